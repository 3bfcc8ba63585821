namespace Tarkel.Engine.Tests.Fixtures;

/// <summary>The frame times and durations that timing tests step through.</summary>
internal static class FrameTiming
{
    /// <summary>Frames of 1/60, 1/30, 0.05, 0.1 and 0.25 seconds.</summary>
    public static readonly int[] FrameRates = [60, 30, 20, 10, 4];

    /// <summary>The game's durations.</summary>
    public static readonly double[] Durations = [0.05, 0.1, 0.5, 0.9, 1.0];

    /// <summary>Every frame rate with every duration.</summary>
    public static TheoryData<int, double> RatesAndDurations()
    {
        var data = new TheoryData<int, double>();
        foreach (var rate in FrameRates)
        {
            foreach (var duration in Durations)
            {
                data.Add(rate, duration);
            }
        }
        return data;
    }

    /// <summary>How many frames of 1/<paramref name="framesPerSecond"/> s it takes for their exact sum to reach <paramref name="seconds"/>.</summary>
    public static long FramesToReach(double seconds, int framesPerSecond) =>
        (long)Math.Ceiling((decimal)seconds * framesPerSecond);
}
