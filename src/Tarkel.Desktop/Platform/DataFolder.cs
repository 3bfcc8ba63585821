using Tarkel.Game.Localisation;
using static SDL.SDL3;

namespace Tarkel.Desktop.Platform;

/// <summary>The per-user folder for settings, the log and screenshots.</summary>
internal static class DataFolder
{
    /// <summary>Fixed names, so that every version of the game finds the same folder.</summary>
    private const string Organisation = "Tarkel";
    private const string Application = "Tarkel";

    /// <summary>
    /// The folder given with --data-dir, else the per-user data folder, created if missing.
    /// Returns null when <paramref name="path"/> is ready; else one line that names the folder
    /// and why it cannot be used.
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
        if (PerUser(Environment.GetEnvironmentVariable, out path) is { } missing)
        {
            return missing;
        }
        return Folders.Create(path) is { } failure
            ? Texts.Format("problem.dataFolder", ("folder", path), ("problem", failure))
            : null;
    }

    /// <summary>
    /// Where the per-user data folder lies. On Windows and macOS, where the platform's own
    /// folder holds it; elsewhere by the XDG base directory rules: under XDG_DATA_HOME when that
    /// is an absolute path, else under $HOME/.local/share (an empty or relative XDG_DATA_HOME is
    /// ignored). Null when <paramref name="path"/> is known; else why there is none, in one line.
    /// </summary>
    internal static string? PerUser(Func<string, string?> environment, out string path)
    {
        path = "";
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            path = SDL_GetPrefPath(Organisation, Application) ?? Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Organisation, Application);
            return null;
        }
        if (Usable(environment("XDG_DATA_HOME")) is { } dataHome)
        {
            path = Path.Combine(dataHome, Organisation, Application);
            return null;
        }
        var home = environment("HOME");
        if (Usable(home) is { } usableHome)
        {
            path = Path.Combine(usableHome, ".local", "share", Organisation, Application);
            return null;
        }
        var why = home switch
        {
            null or "" => Texts.Get("problem.noHome"),
            _ when !Path.IsPathRooted(home) => Texts.Format("problem.homeRelative", ("home", home)),
            _ => Texts.Format("problem.homeNotUtf8", ("home", home)),
        };
        return Texts.Format("problem.noDataFolder", ("why", why));
    }

    /// <summary>A folder named by the environment, if it is an absolute path of UTF-8 text; the rules ignore any other.</summary>
    private static string? Usable(string? folder) =>
        folder is { Length: > 0 } && Path.IsPathRooted(folder) && !Folders.IsNotUtf8(folder) ? folder : null;
}
