using static SDL.SDL3;

namespace Tarkel.Desktop.Platform;

/// <summary>The per-user folder for settings, the log and screenshots.</summary>
internal static class DataFolder
{
    /// <summary>Fixed names, so that every version of the game finds the same folder.</summary>
    private const string Organisation = "Tarkel";
    private const string Application = "Tarkel";

    /// <summary>The folder given with --data-dir, else the platform's per-user data folder; created if missing.</summary>
    public static string Resolve(string? overridePath)
    {
        var path = overridePath is { Length: > 0 } given
            ? Path.GetFullPath(given)
            : SDL_GetPrefPath(Organisation, Application) ?? Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Organisation, Application);
        Directory.CreateDirectory(path);
        return path;
    }
}
