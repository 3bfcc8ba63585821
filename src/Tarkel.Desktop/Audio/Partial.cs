namespace Tarkel.Desktop.Audio;

/// <summary>One sine component of a tone: frequency as a multiple of the note, its level, and how much faster than the note it dies away.</summary>
internal readonly record struct Partial(double Ratio, float Level, double DecayFactor = 1);
