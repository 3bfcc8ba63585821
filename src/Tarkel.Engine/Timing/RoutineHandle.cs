namespace Tarkel.Engine.Timing;

/// <summary>A running timed routine; it can be stopped before it ends by itself.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(object owner, IEnumerator<Wait?> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal object Owner { get; }
    internal IEnumerator<Wait?> Steps { get; }

    /// <summary>Runs the next step of the routine it is given; one delegate for every routine, so that a step allocates nothing.</summary>
    internal static Action<RoutineHandle> Step { get; } = static routine =>
    {
        // A step that throws has not yielded.
        routine.Stepped = false;
        routine.Stepped = routine.Steps.MoveNext();
    };

    /// <summary>Whether the last step yielded (the routine goes on) rather than ended.</summary>
    internal bool Stepped { get; private set; }
    internal double Due { get; set; }
    internal long YieldedAtFrame { get; set; }

    /// <summary>True while one of the routine's steps is running.</summary>
    internal bool InStep { get; set; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>
    /// Ends the routine and runs its pending finally blocks; a routine that stops itself finishes
    /// its current step first.
    /// </summary>
    public void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            if (!InStep)
            {
                Steps.Dispose();
            }
        }
    }

    /// <summary>Ends the routine after a step: it finished, failed or was stopped during the step.</summary>
    internal void End()
    {
        IsRunning = false;
        Steps.Dispose();
    }
}
