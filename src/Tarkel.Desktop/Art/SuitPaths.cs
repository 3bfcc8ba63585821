/*
 * Builds each suit from hand-set curves and fills it at a requested centre and height. The private
 * builders use only roughly unit-sized coordinates with y growing downwards, and Create evens them
 * out to exactly one unit high about the origin. Draw relies on that: it scales by the height,
 * turns if asked, then moves to the centre. Each call builds and disposes its own paths, so no
 * state is shared.
 */
using SkiaSharp;
using Tarkel.Game.Rules;

namespace Tarkel.Desktop.Art;

/// <summary>The suit symbols as vector outlines, so no font needs the suit glyphs.</summary>
internal static class SuitPaths
{
    /// <summary>
    /// A new outline of the suit, centred on the origin, one unit high; the caller disposes it.
    /// Widths differ by suit, as the eye expects: the diamond is the narrowest.
    /// </summary>
    public static SKPath Create(Suit suit)
    {
        using var raw = suit switch
        {
            Suit.Clubs => Club(),
            Suit.Diamonds => Diamond(),
            Suit.Hearts => Heart(),
            _ => Spade(),
        };
        // Tight bounds follow the curves themselves, not their control points. The heart runs from
        // -0.46 to 0.5, so it is scaled by 1 / 0.96 after moving up 0.02.
        var bounds = raw.TightBounds;
        var path = new SKPath(raw);
        var scale = 1f / bounds.Height;
        // PreConcat makes the move to the origin happen first, in the builder's own units, before
        // the scaling.
        path.Transform(SKMatrix.CreateScale(scale, scale).PreConcat(
            SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY)));
        return path;
    }

    /// <summary>Fills the suit centred at <paramref name="centre"/>, <paramref name="height"/> high.</summary>
    public static void Draw(SKCanvas canvas, Suit suit, SKPoint centre, float height, SKPaint paint, bool upsideDown = false)
    {
        using var path = Create(suit);
        var matrix = SKMatrix.CreateScale(height, height);
        if (upsideDown)
        {
            // The turn comes before the move to the centre, so the symbol spins in place rather
            // than about the canvas origin.
            matrix = matrix.PostConcat(SKMatrix.CreateRotationDegrees(180));
        }
        path.Transform(matrix.PostConcat(SKMatrix.CreateTranslation(centre.X, centre.Y)));
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Runs from the bottom tip up the left side to the cleft at (0, -0.28), then down the right
    /// with the same points mirrored in reverse order; change both halves together.
    /// </summary>
    private static SKPath Heart()
    {
        var p = new SKPath();
        p.MoveTo(0, 0.5f);
        p.CubicTo(-0.1f, 0.36f, -0.5f, 0.14f, -0.5f, -0.14f);
        p.CubicTo(-0.5f, -0.34f, -0.37f, -0.46f, -0.24f, -0.46f);
        p.CubicTo(-0.12f, -0.46f, -0.04f, -0.38f, 0, -0.28f);
        p.CubicTo(0.04f, -0.38f, 0.12f, -0.46f, 0.24f, -0.46f);
        p.CubicTo(0.37f, -0.46f, 0.5f, -0.34f, 0.5f, -0.14f);
        p.CubicTo(0.5f, 0.14f, 0.1f, 0.36f, 0, 0.5f);
        p.Close();
        return p;
    }

    private static SKPath Spade()
    {
        var p = new SKPath();
        p.MoveTo(0, -0.5f);
        p.CubicTo(0.1f, -0.36f, 0.5f, -0.16f, 0.5f, 0.1f);
        p.CubicTo(0.5f, 0.27f, 0.37f, 0.37f, 0.24f, 0.37f);
        p.CubicTo(0.15f, 0.37f, 0.08f, 0.33f, 0.04f, 0.27f);
        p.CubicTo(0.05f, 0.38f, 0.1f, 0.46f, 0.2f, 0.52f);
        p.LineTo(-0.2f, 0.52f);
        p.CubicTo(-0.1f, 0.46f, -0.05f, 0.38f, -0.04f, 0.27f);
        p.CubicTo(-0.08f, 0.33f, -0.15f, 0.37f, -0.24f, 0.37f);
        p.CubicTo(-0.37f, 0.37f, -0.5f, 0.27f, -0.5f, 0.1f);
        p.CubicTo(-0.5f, -0.16f, -0.1f, -0.36f, 0, -0.5f);
        p.Close();
        return p;
    }

    /// <summary>
    /// The side leaves stop 0.03 short of the axis, so the small fourth circle fills the gap
    /// between them. Merging the circles and then the stem leaves one outline without inner edges.
    /// </summary>
    private static SKPath Club()
    {
        using var leaves = new SKPath();
        leaves.AddCircle(0, -0.26f, 0.235f);
        leaves.AddCircle(-0.265f, 0.08f, 0.235f);
        leaves.AddCircle(0.265f, 0.08f, 0.235f);
        leaves.AddCircle(0, 0.02f, 0.14f);
        using var stem = new SKPath();
        stem.MoveTo(0.045f, 0.08f);
        stem.CubicTo(0.05f, 0.3f, 0.1f, 0.44f, 0.2f, 0.52f);
        stem.LineTo(-0.2f, 0.52f);
        stem.CubicTo(-0.1f, 0.44f, -0.05f, 0.3f, -0.045f, 0.08f);
        stem.Close();
        using var simple = leaves.Simplify();
        return simple.Op(stem, SKPathOp.Union);
    }

    /// <summary>
    /// Each control point lies slightly inside the straight edge, which bows the sides inwards. The
    /// width is 0.78 of the height.
    /// </summary>
    private static SKPath Diamond()
    {
        var p = new SKPath();
        p.MoveTo(0, -0.5f);
        p.QuadTo(0.17f, -0.22f, 0.39f, 0);
        p.QuadTo(0.17f, 0.22f, 0, 0.5f);
        p.QuadTo(-0.17f, 0.22f, -0.39f, 0);
        p.QuadTo(-0.17f, -0.22f, 0, -0.5f);
        p.Close();
        return p;
    }
}
