namespace Tarkel.Desktop.Platform;

/// <summary>
/// One game window per data folder: an exclusive lock on tarkel.lock in the folder, held while
/// the game runs. The system drops the lock with the process, however it ends, so a crash never
/// leaves a stale lock behind. The file holds nothing; only its lock counts.
/// </summary>
internal sealed class InstanceLock : IDisposable
{
    public const string FileName = "tarkel.lock";

    private readonly FileStream? _file;

    private InstanceLock(FileStream? file) => _file = file;

    /// <summary>
    /// Takes the lock of <paramref name="dataDir"/>: null when another game holds it. When the
    /// lock cannot be taken for another reason (a folder that may not be written) the game runs
    /// without it, and <paramref name="note"/> says why.
    /// </summary>
    public static InstanceLock? Take(string dataDir, out string? note)
    {
        var path = Path.Combine(dataDir, FileName);
        note = null;
        try
        {
            // Unshared, the file is locked exclusively (flock on Unix), and a second open fails at once.
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            note = $"no lock on the data folder, so a second game could share it: {e.Message}";
            return new InstanceLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
