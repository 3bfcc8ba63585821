namespace Tarkel.Desktop.Audio;

/// <summary>Whole-buffer steps that finish a rendered clip.</summary>
internal static class SampleBuffer
{
    /// <summary>A silent buffer long enough for <paramref name="seconds"/>.</summary>
    public static float[] Silence(double seconds, int sampleRate) => new float[(int)Math.Ceiling(seconds * sampleRate)];

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public static void Normalise(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var sample in samples)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }

        if (loudest > 0f)
        {
            var gain = peak / loudest;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        }
    }

    /// <summary>Ramps the first and last <paramref name="seconds"/> in from and out to silence, so no clip clicks.</summary>
    public static void FadeEdges(float[] samples, int sampleRate, double seconds)
    {
        var length = Math.Min((int)(seconds * sampleRate), samples.Length / 2);
        for (var i = 0; i < length; i++)
        {
            var gain = (float)i / length;
            samples[i] *= gain;
            samples[samples.Length - 1 - i] *= gain;
        }
    }
}
