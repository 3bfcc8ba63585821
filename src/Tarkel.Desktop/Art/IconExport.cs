using System.Globalization;
using Tarkel.Desktop.Platform;

namespace Tarkel.Desktop.Art;

/// <summary>
/// Writes the game's icon as an installed copy needs it: a PNG at each size of the hicolor
/// theme, in the theme's folder layout, named after the app's identifier. There is no scalable
/// SVG: Skia's SVG canvas writes the felt's radial light and the blurred card shadows as solid
/// black, so the 512 pixel PNG is the largest.
/// </summary>
public static class IconExport
{
    /// <summary>The folder, under the one given, that holds the theme's size folders.</summary>
    public const string ThemeFolder = "icons/hicolor";

    /// <summary>The sizes desktops look for, from the menu's smallest to a software centre's largest.</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>Writes every size under <paramref name="outDir"/>; returns the paths written.</summary>
    /// <exception cref="IOException">A folder or a file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">A folder may not be written.</exception>
    public static IReadOnlyList<string> WriteAll(string outDir)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(outDir);
        var written = new List<string>(Sizes.Count);
        foreach (var size in Sizes)
        {
            var folder = AppsFolder(outDir, string.Create(CultureInfo.InvariantCulture, $"{size}x{size}"));
            using var bitmap = WindowIcon.Render(size);
            written.Add(Png.Write(bitmap, Path.Combine(folder, AppIdentity.Id + ".png")));
        }
        return written;
    }

    private static string AppsFolder(string outDir, string size) =>
        Directory.CreateDirectory(Path.Combine(outDir, ThemeFolder, size, "apps")).FullName;
}
