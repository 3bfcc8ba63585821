using static SDL.SDL3;

namespace Tarkel.Desktop.Platform;

/// <summary>The per-user folder for settings, the log and screenshots.</summary>
internal static class DataFolder
{
    /// <summary>Fixed names, so that every version of the game finds the same folder.</summary>
    private const string Organisation = "Tarkel";
    private const string Application = "Tarkel";

    /// <summary>
    /// The folder given with --data-dir, else the platform's per-user data folder, created if
    /// missing. Returns null when <paramref name="path"/> is ready; else one line that names the
    /// folder and why it cannot be used.
    /// </summary>
    public static string? Resolve(string? overridePath, out string path)
    {
        if (overridePath is { Length: > 0 } given)
        {
            path = given;
            if (Folders.Create(given) is { } problem)
            {
                return $"--data-dir {given}: {problem}";
            }
            // Absolute, so that nothing moves when the working folder changes.
            path = Path.GetFullPath(given);
            return null;
        }
        path = SDL_GetPrefPath(Organisation, Application) ?? Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Organisation, Application);
        return Folders.Create(path) is { } failure
            ? $"the data folder {path} cannot be used: {failure}; give another with --data-dir"
            : null;
    }
}
