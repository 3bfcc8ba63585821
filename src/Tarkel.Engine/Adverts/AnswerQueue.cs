using Tarkel.Engine.Timing;

namespace Tarkel.Engine.Adverts;

/// <summary>
/// Answers of the advertising service waiting for their time on the frame clock. Answers fall
/// due in the order they were queued; one queued while answers run waits for a later frame.
/// </summary>
internal sealed class AnswerQueue
{
    private readonly FrameClock _clock;
    private readonly List<(double Due, long QueuedAtFrame, Action Answer)> _pending = [];
    private readonly Predicate<(double Due, long QueuedAtFrame, Action Answer)> _isDue;

    public AnswerQueue(FrameClock clock)
    {
        _clock = clock;
        _isDue = IsDue;
    }

    /// <summary>Clock time of the earliest answer, or null when none waits.</summary>
    public double? NextDue => _pending.Count == 0 ? null : _pending.Min(p => p.Due);

    /// <summary>Whether an answer is due in this frame.</summary>
    public bool AnyDue => _pending.Exists(_isDue);

    public void After(double seconds, Action answer) =>
        _pending.Add((_clock.Time + seconds, _clock.Frame, answer));

    /// <summary>Gives every answer that is due, each under <paramref name="guard"/>.</summary>
    public void RunDue(Action<Action> guard)
    {
        var due = _pending.FindAll(_isDue);
        _pending.RemoveAll(_isDue);
        foreach (var (_, _, answer) in due)
        {
            guard(answer);
        }
    }

    private bool IsDue((double Due, long QueuedAtFrame, Action Answer) p) =>
        _clock.Frame > p.QueuedAtFrame && _clock.Time + RoutineScheduler.Tolerance >= p.Due;
}
