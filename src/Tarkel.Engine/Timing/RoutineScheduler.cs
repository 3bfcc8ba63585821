using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Timing;

/// <summary>
/// Runs timed routines against the frame clock. A routine resumes at most once per frame, never
/// in the frame in which it yielded, and in the order the routines were started.
/// </summary>
internal sealed class RoutineScheduler(FrameClock clock)
{
    /// <summary>Slack for sums of frame times such as 30 × 1/60 that fall a rounding error short.</summary>
    public const double Tolerance = 1e-6;

    private readonly List<RoutineHandle> _routines = [];

    /// <summary>The routines at the start of <see cref="RunDue"/>: a step may start or stop others.</summary>
    private readonly List<RoutineHandle> _running = [];

    /// <summary>Set by the runtime to run game code under its fault policy.</summary>
    public Action<Action<RoutineHandle>, RoutineHandle> Guard { get; set; } = static (step, routine) => step(routine);

    public int Count => _routines.Count;

    public RoutineHandle Start(Behaviour owner, IEnumerator<Wait?> steps)
    {
        var handle = new RoutineHandle(owner, steps);
        _routines.Add(handle);
        if (!Advance(handle))
        {
            _routines.Remove(handle);
        }
        return handle;
    }

    /// <summary>Resumes every routine that is due in the current frame.</summary>
    public void RunDue()
    {
        _running.AddRange(_routines);
        try
        {
            foreach (var r in _running)
            {
                if (r.IsRunning && clock.Frame > r.YieldedAtFrame && clock.Time + Tolerance >= r.Due && !Advance(r))
                {
                    _routines.Remove(r);
                }
            }
        }
        finally
        {
            _running.Clear();
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }

    /// <summary>Clock time of the earliest resumption, or null when no routine runs.</summary>
    public double? NextDue
    {
        get
        {
            double? next = null;
            foreach (var r in _routines)
            {
                if (r.IsRunning && (next is null || r.Due < next))
                {
                    next = r.Due;
                }
            }
            return next;
        }
    }

    public void StopOwnedBy(object owner)
    {
        // Most objects that go (a popup, a card's part) own no routine: those cost no copy.
        if (!Owns(owner))
        {
            return;
        }
        foreach (var r in _routines.Where(r => ReferenceEquals(r.Owner, owner)).ToArray())
        {
            r.Stop();
            _routines.Remove(r);
        }
    }

    private bool Owns(object owner)
    {
        foreach (var r in _routines)
        {
            if (ReferenceEquals(r.Owner, owner))
            {
                return true;
            }
        }
        return false;
    }

    public void StopAll()
    {
        foreach (var r in _routines)
        {
            r.Stop();
        }
        _routines.Clear();
    }

    /// <summary>Runs one step; false once the routine has ended.</summary>
    private bool Advance(RoutineHandle r)
    {
        var more = false;
        r.InStep = true;
        try
        {
            Guard(RoutineHandle.Step, r);
            more = r.Stepped;
        }
        finally
        {
            r.InStep = false;
        }
        if (!more || !r.IsRunning)
        {
            r.End();
            return false;
        }
        var wait = r.Steps.Current ?? Wait.NextFrame;
        r.YieldedAtFrame = clock.Frame;
        r.Due = clock.Time + wait.Duration;
        return true;
    }
}
