using System.Diagnostics;
using System.Globalization;

namespace Tarkel.Desktop.Cli;

/// <summary>
/// One line on a terminal, redrawn in place a few times a second: rounds done of the total, rounds
/// per second and the time left. Rounds are counted from any thread; disposing wipes the line, so
/// that what is printed next starts on a clean line.
/// </summary>
internal sealed class ProgressBar : IDisposable
{
    private const int BarWidth = 24;

    /// <summary>Erases from the cursor to the end of the line.</summary>
    private const string ClearToEnd = "\u001b[K";

    /// <summary>Below this, the rate is too young to say how long the rest will take.</summary>
    private static readonly TimeSpan SteadyAfter = TimeSpan.FromSeconds(0.5);

    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(200);

    private readonly TextWriter _terminal;
    private readonly int _total;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Lock _gate = new();
    private readonly Timer _timer;
    private int _done;
    private bool _closed;

    public ProgressBar(TextWriter terminal, int total)
    {
        _terminal = terminal;
        _total = total;
        Draw();
        _timer = new Timer(_ => Draw(), null, Interval, Interval);
    }

    /// <summary>Counts one more round done; safe from any thread.</summary>
    public void Advance() => Interlocked.Increment(ref _done);

    public void Dispose()
    {
        _timer.Dispose();
        lock (_gate)
        {
            if (_closed)
            {
                return;
            }
            _closed = true;
            _terminal.Write("\r" + ClearToEnd);
            _terminal.Flush();
        }
    }

    /// <summary>The text of the bar after <paramref name="done"/> of <paramref name="total"/> rounds in <paramref name="elapsed"/>.</summary>
    internal static string Line(int done, int total, TimeSpan elapsed)
    {
        var filled = total == 0 ? BarWidth : (int)((long)BarWidth * done / total);
        var bar = new string('#', filled) + new string('.', BarWidth - filled);
        var c = CultureInfo.InvariantCulture;
        var counts = string.Create(c, $"[{bar}] {done:N0} / {total:N0} rounds");
        if (elapsed < SteadyAfter || done == 0)
        {
            return counts;
        }
        var rate = done / elapsed.TotalSeconds;
        var left = TimeSpan.FromSeconds(Math.Ceiling((total - done) / rate));
        return string.Create(c, $"{counts}  {rate:N0} rounds/s  {Clock(left)} left");
    }

    private static string Clock(TimeSpan time) => time.TotalHours >= 1
        ? string.Create(CultureInfo.InvariantCulture, $"{(int)time.TotalHours}:{time.Minutes:00}:{time.Seconds:00}")
        : string.Create(CultureInfo.InvariantCulture, $"{time.Minutes}:{time.Seconds:00}");

    private void Draw()
    {
        lock (_gate)
        {
            if (_closed)
            {
                return;
            }
            _terminal.Write("\r" + Line(Volatile.Read(ref _done), _total, _clock.Elapsed) + ClearToEnd);
            _terminal.Flush();
        }
    }
}
