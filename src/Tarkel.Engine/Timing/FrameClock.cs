namespace Tarkel.Engine.Timing;

/// <summary>The game's time: the sum of the frame times so far. Advanced once per frame by the runtime.</summary>
public sealed class FrameClock
{
    /// <summary>Seconds of frame time since the runtime started.</summary>
    public double Time { get; private set; }

    /// <summary>The time of the last frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Number of the frame in progress; 0 before the first frame.</summary>
    public long Frame { get; private set; }

    internal void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        Time += deltaTime;
        Frame++;
    }
}
