namespace Tarkel.TestSupport;

/// <summary>
/// What a piece of work that does the same every time it runs (a frame of a table at rest, a
/// redraw from cached textures) allocates on this thread. The thread's own counter is read, so
/// the tests running beside it count for nothing; yet now and then, in a loaded run, the counter
/// shows a few bytes once that no run of the work repeats (the runtime's own doing on this
/// thread, as far as can be seen). So a reading that shows bytes is taken once more: the work's
/// own cost comes back in the second, a one-off does not.
/// </summary>
public static class SteadyAllocation
{
    /// <summary>The reading of <paramref name="measure"/>, taken again when <paramref name="isNone"/> says the first shows bytes.</summary>
    public static T Read<T>(Func<T> measure, Func<T, bool> isNone)
    {
        ArgumentNullException.ThrowIfNull(measure);
        ArgumentNullException.ThrowIfNull(isNone);
        var first = measure();
        return isNone(first) ? first : measure();
    }
}
