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

    private static string Reason(string path, Exception e)
    {
        var full = Path.TrimEndingDirectorySeparator(path);
        for (var folder = full; !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder))
            {
                return folder == full ? "it is a file, not a folder" : $"{folder} is a file, not a folder";
            }
        }
        return e switch
        {
            PathTooLongException => "the name is too long",
            UnauthorizedAccessException => "permission denied",
            ArgumentException => "the name holds a character no path may hold",
            _ => e.Message,
        };
    }
}
