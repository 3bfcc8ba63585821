namespace Tarkel.Desktop.Platform;

/// <summary>The name of the operating system the game runs on.</summary>
internal static class DesktopPlatform
{
    public static string Name { get; } =
        OperatingSystem.IsLinux() ? "Linux"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : "Desktop";
}
