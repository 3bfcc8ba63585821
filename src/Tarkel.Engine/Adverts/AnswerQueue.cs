using Tarkel.Engine.Timing;

namespace Tarkel.Engine.Adverts;

/// <summary>
/// Answers of the advertising service waiting for their time on the frame clock. Answers fall
/// due in the order they were queued; one queued while answers run waits for a later frame.
/// </summary>
internal sealed class AnswerQueue(FrameClock clock)
{
    private readonly List<(double Due, long QueuedAtFrame, Action Answer)> _pending = [];

    /// <summary>Clock time of the earliest answer, or null when none waits.</summary>
    public double? NextDue => _pending.Count == 0 ? null : _pending.Min(p => p.Due);

    public void After(double seconds, Action answer) =>
        _pending.Add((clock.Time + seconds, clock.Frame, answer));

    /// <summary>Gives every answer that is due, each under <paramref name="guard"/>.</summary>
    public void RunDue(Action<Action> guard)
    {
        var due = _pending.Where(IsDue).ToArray();
        _pending.RemoveAll(IsDue);
        foreach (var (_, _, answer) in due)
        {
            guard(answer);
        }
    }

    private bool IsDue((double Due, long QueuedAtFrame, Action Answer) p) =>
        clock.Frame > p.QueuedAtFrame && clock.Time + RoutineScheduler.Tolerance >= p.Due;
}
