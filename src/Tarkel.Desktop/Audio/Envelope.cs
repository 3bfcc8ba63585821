namespace Tarkel.Desktop.Audio;

/// <summary>Amplitude envelopes as functions of time in seconds; each starts from silence.</summary>
internal static class Envelope
{
    /// <summary>A smooth rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float AttackDecay(double t, double attack, double decay)
    {
        if (t <= 0)
        {
            return 0f;
        }

        if (t < attack)
        {
            var s = Math.Sin(t / attack * Math.PI / 2);
            return (float)(s * s);
        }

        return (float)Math.Exp(-(t - attack) / decay);
    }

    /// <summary>A smooth hump from silence to a peak at <paramref name="peakAt"/> and back to silence at <paramref name="length"/>.</summary>
    public static float Hump(double t, double peakAt, double length)
    {
        if (t <= 0 || t >= length)
        {
            return 0f;
        }

        var phase = t < peakAt ? t / peakAt : 1 + ((t - peakAt) / (length - peakAt));
        var s = Math.Sin(phase * Math.PI / 2);
        return (float)(s * s);
    }
}
