namespace Tarkel.Desktop.Audio;

/// <summary>The tone colours the clips are played in, as sets of partials.</summary>
internal static class Timbres
{
    /// <summary>A plain sine.</summary>
    public static readonly Partial[] Pure = [new(1, 1f)];

    /// <summary>A low, slightly buzzing tone whose overtones die quickly.</summary>
    public static readonly Partial[] Hum = [new(1, 1f), new(2, 0.3f, 1.5), new(3, 0.12f, 2)];

    /// <summary>A plucked, bright tone with a row of harmonics.</summary>
    public static readonly Partial[] Bright = [new(1, 1f), new(2, 0.4f, 1.8), new(3, 0.15f, 2.5), new(4, 0.06f, 3)];

    /// <summary>A mellow tone, nearly a sine.</summary>
    public static readonly Partial[] Soft = [new(1, 1f), new(2, 0.2f, 1.5), new(3, 0.05f, 2)];

    /// <summary>A small bell: inharmonic overtones that fade before the note.</summary>
    public static readonly Partial[] Bell = [new(1, 1f), new(2.76, 0.35f, 2), new(5.4, 0.12f, 3.5)];
}
