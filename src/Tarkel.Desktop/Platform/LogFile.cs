using Tarkel.Engine.Services;

namespace Tarkel.Desktop.Platform;

/// <summary>Writes the log to tarkel.log in the data folder (new each run) and, when verbose, to stderr.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly StreamWriter? _file;
    private readonly bool _verbose;

    public LogFile(Log log, string dataDir, bool verbose)
    {
        _verbose = verbose;
        try
        {
            _file = new StreamWriter(Path.Combine(dataDir, "tarkel.log"), append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"tarkel: no log file: {e.Message}");
        }
        log.LineWritten += Write;
    }

    public void Dispose() => _file?.Dispose();

    private void Write(string line)
    {
        var stamped = $"{DateTime.Now:HH:mm:ss.fff} {line}";
        _file?.WriteLine(stamped);
        if (_verbose)
        {
            Console.Error.WriteLine(stamped);
        }
    }
}
