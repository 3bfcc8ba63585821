using Tarkel.Game.Localisation;

namespace Tarkel.Desktop.Platform;

/// <summary>Makes the folders the game writes into, and says in a few words why one cannot be made.</summary>
internal static class Folders
{
    /// <summary>
    /// Makes the folder at <paramref name="path"/> (and its parents) if missing. Null when it is
    /// a folder now; else why it cannot be one, such as "/tmp/x is a file, not a folder".
    /// </summary>
    public static string? Create(string path)
    {
        if (IsNotUtf8(path))
        {
            return NotUtf8;
        }
        try
        {
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Reason(path, e);
        }
    }

    /// <summary>Why a name that arrived as bytes which are not UTF-8 is refused.</summary>
    public static string NotUtf8 => Texts.Get("problem.notUtf8");

    /// <summary>
    /// Whether <paramref name="path"/> came from bytes that are not UTF-8: the runtime reads the
    /// command line and the environment as UTF-8 and puts U+FFFD for each bad byte, and a folder
    /// made from that text would be another folder than the one given.
    /// </summary>
    public static bool IsNotUtf8(string path) => path.Contains('\uFFFD', StringComparison.Ordinal);

    private static string Reason(string path, Exception e)
    {
        var full = Path.TrimEndingDirectorySeparator(path);
        for (var folder = full; !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder))
            {
                return folder == full ? Texts.Get("problem.isFile") : Texts.Format("problem.parentIsFile", ("folder", folder));
            }
        }
        return e switch
        {
            PathTooLongException => Texts.Get("problem.tooLong"),
            UnauthorizedAccessException => Texts.Get("problem.denied"),
            ArgumentException => Texts.Get("problem.badCharacter"),
            _ => e.Message,
        };
    }
}
