using Tarkel.Game.Content;

namespace Tarkel.Desktop.Audio;

/// <summary>Synthesises the game's sound clips, by name, as mono samples in -1..1.</summary>
public static class ClipSynth
{
    internal const double EdgeFadeSeconds = 0.004;

    /// <summary>Each clip's synthesis and the peak it is normalised to.</summary>
    private static readonly Dictionary<string, (Func<int, float[]> Synthesise, float Peak)> Clips = new(StringComparer.Ordinal)
    {
        [Sounds.Table.Name] = (CardSlap, 0.7f),
        [Sounds.SuitSel.Name] = (Swish, 0.6f),
        [Sounds.Error.Name] = (DoubleThud, 0.6f),
        [Sounds.Win.Name] = (RisingArpeggio, 0.75f),
        [Sounds.Lose.Name] = (FallingFigure, 0.65f),
        [Sounds.SmallWin.Name] = (Chime, 0.7f),
    };

    /// <summary>Renders the clip <paramref name="name"/> at <paramref name="sampleRate"/>; the same arguments give the same samples.</summary>
    /// <exception cref="ArgumentException">No clip has that name.</exception>
    public static float[] Render(string name, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (!Clips.TryGetValue(name, out var clip))
        {
            throw new ArgumentException($"No sound clip is named '{name}'.", nameof(name));
        }
        var (synthesise, peak) = clip;
        var samples = synthesise(sampleRate);
        SampleBuffer.FadeEdges(samples, sampleRate, EdgeFadeSeconds);
        SampleBuffer.Normalise(samples, peak);
        return samples;
    }

    /// <summary>A card landing: a burst of dull noise over a short low thump.</summary>
    private static float[] CardSlap(int rate)
    {
        var samples = SampleBuffer.Silence(0.16, rate);
        var noise = new NoiseSource(0x5EED1);
        var filter = new StateVariableFilter(rate, 1.2f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / rate;
            samples[i] = filter.LowPass(noise.Next(), 2800f) * Envelope.AttackDecay(t, 0.0015, 0.022);
        }

        ToneWriter.AddNote(samples, rate, 0, 140, 0.5f, 0.002, 0.03, Timbres.Pure);
        return samples;
    }

    /// <summary>A card flicked out of a hand: noise through a narrow band rising in pitch, swelling and fading.</summary>
    private static float[] Swish(int rate)
    {
        const double length = 0.22;
        var samples = SampleBuffer.Silence(length, rate);
        var noise = new NoiseSource(0x5EED2);
        var first = new StateVariableFilter(rate, 0.8f);
        var second = new StateVariableFilter(rate, 0.8f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / rate;
            var centre = 900f + (3600f * (float)(t / length));
            var band = second.BandPass(first.BandPass(noise.Next(), centre), centre);
            samples[i] = band * Envelope.Hump(t, 0.07, length);
        }

        return samples;
    }

    /// <summary>A refusal: two soft low thuds, the second a little lower.</summary>
    private static float[] DoubleThud(int rate)
    {
        var samples = SampleBuffer.Silence(0.32, rate);
        ToneWriter.AddNote(samples, rate, 0, 185, 1f, 0.006, 0.045, Timbres.Hum);
        ToneWriter.AddNote(samples, rate, 0.13, 155, 1f, 0.006, 0.045, Timbres.Hum);
        return samples;
    }

    /// <summary>Good news: C major climbing to the octave, the last note ringing on.</summary>
    private static float[] RisingArpeggio(int rate)
    {
        var samples = SampleBuffer.Silence(1.3, rate);
        ToneWriter.AddNote(samples, rate, 0.00, 523.25, 0.8f, 0.004, 0.12, Timbres.Bright);
        ToneWriter.AddNote(samples, rate, 0.08, 659.26, 0.8f, 0.004, 0.12, Timbres.Bright);
        ToneWriter.AddNote(samples, rate, 0.16, 783.99, 0.8f, 0.004, 0.12, Timbres.Bright);
        ToneWriter.AddNote(samples, rate, 0.24, 1046.50, 1f, 0.004, 0.3, Timbres.Bright);
        return samples;
    }

    /// <summary>Bad news, gently: three soft notes stepping down a C minor triad.</summary>
    private static float[] FallingFigure(int rate)
    {
        var samples = SampleBuffer.Silence(1.4, rate);
        ToneWriter.AddNote(samples, rate, 0.00, 392.00, 0.9f, 0.02, 0.25, Timbres.Soft);
        ToneWriter.AddNote(samples, rate, 0.22, 311.13, 0.9f, 0.02, 0.25, Timbres.Soft);
        ToneWriter.AddNote(samples, rate, 0.44, 261.63, 1f, 0.02, 0.3, Timbres.Soft);
        return samples;
    }

    /// <summary>A small success: two bell strikes a fifth apart.</summary>
    private static float[] Chime(int rate)
    {
        var samples = SampleBuffer.Silence(0.8, rate);
        ToneWriter.AddNote(samples, rate, 0.00, 783.99, 0.8f, 0.003, 0.2, Timbres.Bell);
        ToneWriter.AddNote(samples, rate, 0.09, 1174.66, 1f, 0.003, 0.2, Timbres.Bell);
        return samples;
    }
}
