namespace Tarkel.Desktop.Audio;

/// <summary>
/// Chooses which of a fixed set of streams plays the next one-shot: an idle one if any,
/// else the one started longest ago, which is cut off.
/// </summary>
internal sealed class StreamPool(int size)
{
    private readonly long[] _startedAt = new long[size];
    private long _starts;

    /// <summary>Picks a stream and records it as the newest start.</summary>
    public int Take(Func<int, bool> isIdle)
    {
        var chosen = Pick(isIdle);
        _startedAt[chosen] = ++_starts;
        return chosen;
    }

    private int Pick(Func<int, bool> isIdle)
    {
        var oldest = 0;
        for (var i = 0; i < _startedAt.Length; i++)
        {
            if (isIdle(i))
            {
                return i;
            }

            if (_startedAt[i] < _startedAt[oldest])
            {
                oldest = i;
            }
        }

        return oldest;
    }
}
