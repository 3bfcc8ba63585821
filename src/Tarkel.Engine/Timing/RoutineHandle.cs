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
