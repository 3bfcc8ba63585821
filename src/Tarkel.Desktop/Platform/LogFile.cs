using System.Text;
using Tarkel.Engine.Services;

namespace Tarkel.Desktop.Platform;

/// <summary>
/// Writes the log to tarkel.log in the data folder (new each run) and, when verbose, to stderr.
/// Whatever lies at that name (a link, a hard link, a FIFO) is replaced by a new file, never
/// written through. When the file cannot be written (the disk is full) the game goes on: one
/// line on stderr says that the file stopped, and the log goes on to stderr alone.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "tarkel.log";

    private readonly TextWriter _stderr;
    private readonly bool _verbose;
    private readonly string _path;
    private Stream? _file;

    public LogFile(Log log, string dataDir, bool verbose)
        : this(log, Path.Combine(dataDir, FileName), verbose, Console.Error, CreateFresh)
    {
    }

    /// <summary>As the public constructor, with the way the file is made and where stderr goes.</summary>
    internal LogFile(Log log, string path, bool verbose, TextWriter stderr, Func<string, Stream> create)
    {
        _path = path;
        _verbose = verbose;
        _stderr = stderr;
        try
        {
            _file = create(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _stderr.WriteLine($"tarkel: no log file at {Log.Escape(path)}: {e.Message}");
        }
        log.LineWritten += Write;
    }

    public void Dispose()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // Nothing is buffered; a failing close loses nothing.
        }
        _file = null;
    }

    /// <summary>A new, empty file at <paramref name="path"/>, made in place of whatever was there.</summary>
    internal static Stream CreateFresh(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            // Removes a link itself, not what it points to.
            File.Delete(path);
            try
            {
                // Made only if nothing is at the name (no link is followed); unbuffered, so each line is written whole.
                return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
            }
            catch (IOException) when (attempt < 3 && Path.Exists(path))
            {
                // Something was made at the name meanwhile: remove it too.
            }
        }
    }

    private void Write(string line)
    {
        var stamped = $"{DateTime.Now:HH:mm:ss.fff} {line}";
        if (_file is { } file)
        {
            try
            {
                file.Write(Encoding.UTF8.GetBytes(stamped + "\n"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Dispose();
                _stderr.WriteLine($"tarkel: stopped writing the log to {Log.Escape(_path)}: {e.Message}");
            }
        }
        if (_verbose)
        {
            _stderr.WriteLine(stamped);
        }
    }
}
