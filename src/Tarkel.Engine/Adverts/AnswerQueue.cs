using Tarkel.Engine.Scenes;
using Tarkel.Engine.Timing;

namespace Tarkel.Engine.Adverts;

/// <summary>
/// Answers of the advertising service waiting for their time on the frame clock. Answers fall
/// due in the order they were queued; one queued while answers run waits for a later frame. An
/// answer belongs to the scene that was loaded when it was asked for: once that scene has gone,
/// its listeners have gone with it, and the answer is dropped.
/// </summary>
internal sealed class AnswerQueue
{
    private readonly FrameClock _clock;
    private readonly Func<Scene?> _scene;
    private readonly List<(double Due, long QueuedAtFrame, Scene? Scene, Action Answer)> _pending = [];
    private readonly Predicate<(double Due, long QueuedAtFrame, Scene? Scene, Action Answer)> _isDue;

    /// <summary>A queue on <paramref name="clock"/> whose answers go to the scene <paramref name="scene"/> gives.</summary>
    public AnswerQueue(FrameClock clock, Func<Scene?> scene)
    {
        _clock = clock;
        _scene = scene;
        _isDue = IsDue;
    }

    /// <summary>Clock time of the earliest answer, or null when none waits.</summary>
    public double? NextDue => _pending.Count == 0 ? null : _pending.Min(p => p.Due);

    /// <summary>Whether an answer is due in this frame.</summary>
    public bool AnyDue => _pending.Exists(_isDue);

    public void After(double seconds, Action answer) =>
        _pending.Add((_clock.Time + seconds, _clock.Frame, _scene(), answer));

    /// <summary>Gives every answer that is due to a scene still loaded, each under <paramref name="guard"/>.</summary>
    public void RunDue(Action<Action> guard)
    {
        var due = _pending.FindAll(_isDue);
        _pending.RemoveAll(_isDue);
        var scene = _scene();
        foreach (var (_, _, askedIn, answer) in due)
        {
            if (askedIn == scene)
            {
                guard(answer);
            }
        }
    }

    private bool IsDue((double Due, long QueuedAtFrame, Scene? Scene, Action Answer) p) =>
        _clock.Frame > p.QueuedAtFrame && _clock.Time + RoutineScheduler.Tolerance >= p.Due;
}
