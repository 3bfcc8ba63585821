/*
 * Paints the queen's figure for one half of the panel, in panel units with the centre line at x =
 * 0.5. Draw is the entry point and works from back to front, so whatever is painted later covers
 * what it overlaps. Its own helpers alternate with the robe, arm, neck and face from CourtFigure,
 * whose hand and head positions also place the rose and the fringe.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>The queen: long hair under an open crown, a pearl necklace, a laced bodice and a rose.</summary>
internal static class CourtQueen
{
    public static void Draw(CourtPen pen, float half)
    {
        var colours = pen.Colours;
        // The back hair goes first so that robe and face cover its middle. Fringe uses the same
        // Hair(12), so change both together.
        pen.Shape(() => SymmetricPath.Closed(0.25f,
            Curve.To(0.4f, 0.25f, 0.31f, 0.31f, 0.31f, 0.45f),
            Curve.To(0.3f, 0.58f, 0.27f, 0.7f, 0.22f, 0.8f),
            Curve.To(0.3f, 0.83f, 0.38f, 0.78f, 0.41f, 0.7f),
            Curve.Line(0.5f, 0.7f)), CourtColours.Hair(12));
        CourtFigure.Robe(pen, half);
        Neckline(pen);
        Bodice(pen, half);
        Rose(pen);
        // Painted after the rose, so the arm lies over the stem where they cross.
        CourtFigure.Arm(pen, colours.Cloth);
        CourtFigure.Neck(pen);
        CourtFigure.Face(pen);
        Fringe(pen);
        Crown(pen);
    }

    /// <summary>The low round neckline, edged in gold, with its string of pearls.</summary>
    private static void Neckline(CourtPen pen)
    {
        pen.Shape(() => SymmetricPath.Closed(0.82f,
            Curve.To(0.44f, 0.82f, 0.38f, 0.76f, 0.37f, 0.655f),
            Curve.Line(0.5f, 0.655f)), CourtColours.Skin);
        // Runs 0.015 below the skin's lowest point, half the line's width, so the gold starts at
        // 0.82 and ends at 0.85, where the bodice begins.
        using var edge = new SKPath();
        edge.MoveTo(0.36f, 0.655f);
        edge.CubicTo(0.37f, 0.78f, 0.44f, 0.835f, 0.5f, 0.835f);
        edge.CubicTo(0.56f, 0.835f, 0.63f, 0.78f, 0.64f, 0.655f);
        pen.Line(edge, Palette.Gold, 0.03f);
        for (var i = 0; i <= 8; i++)
        {
            // Runs from -1 to 1 and bends the string into a parabola: i = 0 gives (0.4, 0.695), i
            // = 4 the lowest pearl at (0.5, 0.755). The float divisor prevents integer division.
            var t = (i / 8f * 2) - 1;
            pen.Bead(0.5f + (t * 0.1f), 0.755f - (t * t * 0.06f), 0.013f, CourtColours.Pearl);
        }
    }

    /// <summary>The stomacher down the front, in the second cloth, laced with gold.</summary>
    private static void Bodice(CourtPen pen, float half)
    {
        pen.Shape(() => SymmetricPath.Closed(0.85f,
            Curve.Line(0.38f, 0.85f),
            Curve.To(0.4f, 0.98f, 0.44f, half - 0.1f, 0.46f, half + 0.05f),
            Curve.Line(0.5f, half + 0.05f)), pen.Colours.Cloth);
        using var lacing = new SKPath();
        // The number of laces follows the height: half = 1.2 gives y = 0.9, 0.97 and 1.04, while
        // 1.0 or less gives none.
        for (var y = 0.9f; y < half - 0.1f; y += 0.07f)
        {
            var w = 0.06f - ((y - 0.9f) * 0.06f);
            lacing.MoveTo(0.5f - w, y);
            lacing.QuadTo(0.5f, y + 0.03f, 0.5f + w, y);
        }
        pen.Line(lacing, Palette.Gold, 0.014f);
    }

    /// <summary>A rose on a curved stem, held up in the right hand.</summary>
    private static void Rose(CourtPen pen)
    {
        var x = CourtFigure.StaffX;
        using var stem = new SKPath();
        stem.MoveTo(x, CourtFigure.HandY + 0.06f);
        stem.CubicTo(x - 0.04f, 0.86f, x + 0.04f, 0.72f, x, 0.6f);
        pen.Line(stem, CourtColours.Leaf, 0.03f);
        using var leaf = new SKPath();
        leaf.MoveTo(x, 0.8f);
        leaf.CubicTo(x + 0.05f, 0.74f, x + 0.1f, 0.75f, x + 0.12f, 0.77f);
        leaf.CubicTo(x + 0.08f, 0.81f, x + 0.04f, 0.82f, x, 0.8f);
        leaf.Close();
        pen.Shape(leaf, CourtColours.Leaf);
        // On a red robe the petals take the second cloth's colour, to stand out.
        var petals = pen.Colours.Robe == Palette.Red ? pen.Colours.Cloth : Palette.Red;
        for (var i = 0; i < 5; i++)
        {
            // Starting at -90 degrees puts the first petal straight up, as y grows downwards.
            var angle = (i * 72 - 90) * MathF.PI / 180;
            pen.Bead(x + (MathF.Cos(angle) * 0.04f), 0.55f + (MathF.Sin(angle) * 0.04f), 0.036f, petals);
        }
        // Painted last to hide the gap the petals leave, 0.004 from the centre.
        pen.Bead(x, 0.55f, 0.026f, Palette.GoldLight);
    }

    /// <summary>The parted hair over the forehead.</summary>
    private static void Fringe(CourtPen pen)
    {
        // The fringe follows the face if it moves; the crown's coordinates are fixed.
        var top = CourtFigure.HeadY - CourtFigure.FaceRy;
        pen.Shape(() => SymmetricPath.Closed(top + 0.05f,
            Curve.To(0.46f, top + 0.02f, 0.4f, top + 0.04f, 0.37f, top + 0.12f),
            Curve.To(0.36f, top + 0.04f, 0.42f, top - 0.01f, 0.5f, top - 0.01f)), CourtColours.Hair(12));
    }

    /// <summary>An open crown of three rounded arches, set with pearls and a jewel.</summary>
    private static void Crown(CourtPen pen)
    {
        pen.Shape(() => SymmetricPath.Closed(0.14f,
            Curve.To(0.46f, 0.2f, 0.42f, 0.22f, 0.4f, 0.2f),
            Curve.To(0.38f, 0.18f, 0.36f, 0.2f, 0.36f, 0.24f),
            Curve.Line(0.37f, 0.31f),
            Curve.To(0.42f, 0.295f, 0.46f, 0.29f, 0.5f, 0.29f)), Palette.Gold);
        // Each pearl sits 0.015 above its arch's peak.
        pen.Bead(0.5f, 0.125f, 0.022f, CourtColours.Pearl);
        pen.Bead(0.4f, 0.185f, 0.016f, CourtColours.Pearl);
        pen.Bead(0.6f, 0.185f, 0.016f, CourtColours.Pearl);
        pen.Oval(0.5f, 0.255f, 0.02f, 0.024f, pen.Colours.Cloth);
    }
}
