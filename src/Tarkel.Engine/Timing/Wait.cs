namespace Tarkel.Engine.Timing;

/// <summary>What a timed routine yields: resume on the next frame, or once a time has passed.</summary>
public sealed class Wait
{
    private Wait(double duration) => Duration = duration;

    internal double Duration { get; }

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame { get; } = new(0);

    /// <summary>Resume on the first frame at which the frame times summed since the wait reach <paramref name="s"/>.</summary>
    public static Wait Seconds(double s) => new(Math.Max(0, s));
}
