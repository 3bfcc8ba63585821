namespace Tarkel.Desktop.Hosting;

/// <summary>
/// When the next frame is due. Frames that follow one another keep to a fixed grid of
/// <paramref name="interval"/>, so a wake-up that comes a little late never delays the frames
/// after it; after a pause, or a frame that came a whole interval late, the grid starts again.
/// </summary>
internal sealed class FramePacer(double interval)
{
    private double _scheduled = double.NegativeInfinity;
    private double _lastRun = double.NegativeInfinity;

    /// <summary>
    /// The time of the next frame, or null when none is needed until an event comes: with
    /// <paramref name="input"/> waiting, the next place on the grid; with work due in
    /// <paramref name="work"/> seconds after the last frame, that time, never before the grid.
    /// </summary>
    public double? Next(double? work, bool input)
    {
        var onGrid = _scheduled + interval;
        if (input)
        {
            return onGrid;
        }
        return work is double w ? Math.Max(onGrid, _lastRun + w) : null;
    }

    /// <summary>Notes a frame run at <paramref name="now"/> that was due at <paramref name="scheduled"/>.</summary>
    public void Ran(double now, double scheduled)
    {
        _scheduled = now - scheduled < interval ? scheduled : now;
        _lastRun = now;
    }
}
