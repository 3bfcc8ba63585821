namespace Tarkel.Desktop.Audio;

/// <summary>
/// A two-pole state-variable filter giving low-pass and band-pass outputs; the cutoff may
/// change from sample to sample, which is how a swish sweeps.
/// </summary>
internal struct StateVariableFilter(int sampleRate, float damping)
{
    private float _low;
    private float _band;

    /// <summary>Filters one sample at the given cutoff; returns the low-pass output.</summary>
    public float LowPass(float input, float cutoffHz)
    {
        Step(input, cutoffHz);
        return _low;
    }

    /// <summary>Filters one sample at the given centre; returns the band-pass output.</summary>
    public float BandPass(float input, float centreHz)
    {
        Step(input, centreHz);
        return _band;
    }

    private void Step(float input, float cutoffHz)
    {
        // This form is stable only well below the Nyquist frequency.
        var f = 2f * MathF.Sin(MathF.PI * Math.Min(cutoffHz, sampleRate / 6f) / sampleRate);
        _low += f * _band;
        var high = input - _low - (damping * _band);
        _band += f * high;
    }
}
