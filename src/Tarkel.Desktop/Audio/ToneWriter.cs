namespace Tarkel.Desktop.Audio;

/// <summary>Mixes decaying tones, built from <see cref="Partial"/>s, into a sample buffer.</summary>
internal static class ToneWriter
{
    /// <summary>
    /// Adds one note starting at <paramref name="start"/> seconds: every partial rises over
    /// <paramref name="attack"/> and falls with time constant <paramref name="decay"/> divided by its decay factor.
    /// </summary>
    public static void AddNote(
        float[] buffer, int sampleRate, double start, double frequency, float level,
        double attack, double decay, ReadOnlySpan<Partial> partials)
    {
        var first = (int)Math.Ceiling(start * sampleRate);
        for (var i = Math.Max(first, 0); i < buffer.Length; i++)
        {
            var t = ((double)i / sampleRate) - start;
            var sum = 0f;
            foreach (var partial in partials)
            {
                var envelope = Envelope.AttackDecay(t, attack, decay / partial.DecayFactor);
                sum += partial.Level * envelope * (float)Math.Sin(2 * Math.PI * frequency * partial.Ratio * t);
            }

            buffer[i] += level * sum;
        }
    }
}
