using Tarkel.Engine.Services;

namespace Tarkel.Desktop.Hosting;

/// <summary>
/// What went wrong, written to the log before the game ends: the player sees one line on the
/// terminal, and a bug report's log still holds the whole trace.
/// </summary>
public static class FaultLog
{
    /// <summary>
    /// Writes <paramref name="fault"/> with its trace, a log line per line of it, and answers false,
    /// so that it can sit in an exception filter and leave the fault to go on its way.
    /// </summary>
    public static bool Write(Log log, Exception fault)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(fault);
        foreach (var line in fault.ToString().Split('\n'))
        {
            log.Write("fault: " + line.TrimEnd('\r'));
        }
        return false;
    }
}
