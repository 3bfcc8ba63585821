/*
 * Draws an embroidered border in two layers: a band in the ground colour, then a small motif
 * stamped along the same line. Motifs are built around the origin and sized from the band's width,
 * so a border keeps its proportions at any width.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>The stitch worked along an embroidered border.</summary>
internal enum Stitch
{
    Dots,
    Lozenges,
    Chevrons,
    /// <summary>
    /// Drawn by the default branch of Border, which also takes any value without a case of its own.
    /// </summary>
    Pearls,
}

/// <summary>Embroidered borders: a band along a line of the dress, outlined, with a stitch worked along it.</summary>
internal static class Trims
{
    public static void Border(CourtPen pen, SKPath line, float width, SKColor ground, Stitch stitch, SKColor thread)
    {
        pen.Band(line, width, ground);
        var r = width * 0.3f;
        using var motif = new SKPath();
        switch (stitch)
        {
            case Stitch.Dots:
                motif.AddCircle(0, 0, r);
                pen.Stamp(line, motif, width * 1.1f, thread);
                break;
            case Stitch.Lozenges:
                using (var lozenge = Lozenge.Path(default, r * 1.5f, r * 1.1f))
                {
                    pen.Stamp(line, lozenge, width * 1.4f, thread);
                }
                break;
            case Stitch.Chevrons:
                // The lower edge repeats the upper one exactly r further down, 0.4r to 1.4r at the
                // tip, so both arms are equally thick.
                motif.MoveTo(-r * 1.2f, -r * 1.2f);
                motif.LineTo(0, r * 0.4f);
                motif.LineTo(r * 1.2f, -r * 1.2f);
                motif.LineTo(r * 1.2f, -r * 0.2f);
                motif.LineTo(0, r * 1.4f);
                motif.LineTo(-r * 1.2f, -r * 0.2f);
                motif.Close();
                pen.Stamp(line, motif, width * 1.2f, thread);
                break;
            default:
                motif.AddCircle(0, 0, width * 0.42f);
                pen.Stamp(line, motif, width * 1.05f, CourtPen.OutlineColour);
                // The smaller thread disc covers the dark one but for a rim OutlineWidth thick;
                // both stamps need the same spacing to stay concentric.
                using (var pearl = new SKPath())
                {
                    pearl.AddCircle(0, 0, (width * 0.42f) - CourtPen.OutlineWidth);
                    pen.Stamp(line, pearl, width * 1.05f, thread);
                }
                break;
        }
    }
}
