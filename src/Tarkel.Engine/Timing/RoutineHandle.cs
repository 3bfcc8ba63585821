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

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            Steps.Dispose();
        }
    }
}
