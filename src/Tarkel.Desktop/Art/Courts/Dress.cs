using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>
/// The courts' dress below the head, down past the middle of the card where the other half
/// covers it (<c>half</c> is the half panel's height): the robe over the shoulders, its front,
/// and the collars worn over it.
/// </summary>
internal static class Dress
{
    /// <summary>The robe from the neck over the shoulders, which slope to <paramref name="shoulder"/> from the panel's side and run on past it.</summary>
    public static void Robe(CourtPen pen, Cloth cloth, float half, float shoulder)
    {
        var hem = half + 0.05f;
        pen.Dress(() => SymmetricPath.Closed(0.58f,
            Curve.Line(0.41f, 0.585f),
            Curve.To(0.3f, 0.6f, shoulder + 0.1f, 0.62f, shoulder, 0.68f),
            Curve.To(shoulder - 0.06f, 0.71f, -0.1f, 0.74f, -0.1f, 0.8f),
            Curve.Line(-0.1f, hem),
            Curve.Line(0.5f, hem)), cloth);
    }

    /// <summary>The front of the robe from <paramref name="top"/> down, <paramref name="width"/> across, its edges embroidered.</summary>
    public static void Front(CourtPen pen, Cloth cloth, float top, float half, float width, Stitch stitch)
    {
        var bottom = half + 0.05f;
        using var front = new SKPath();
        front.AddRect(new SKRect(0.5f - (width / 2), top, 0.5f + (width / 2), bottom));
        pen.Dress(front, cloth);
        using var edges = new SKPath();
        foreach (var x in new[] { 0.5f - (width / 2), 0.5f + (width / 2) })
        {
            edges.MoveTo(x, top);
            edges.LineTo(x, bottom);
        }
        Trims.Border(pen, edges, 0.034f, Palette.Gold, stitch, pen.Colours.Ink);
    }

    /// <summary>A belt across the robe at <paramref name="y"/>, sagging a little with the cloth, with a buckle.</summary>
    public static void Belt(CourtPen pen, float y, Stitch stitch)
    {
        using var belt = new SKPath();
        belt.MoveTo(0.02f, y);
        belt.QuadTo(0.5f, y + 0.05f, 0.98f, y);
        Trims.Border(pen, belt, 0.04f, Palette.Gold, stitch, pen.Colours.Ink);
        using var buckle = new SKPath();
        buckle.AddRoundRect(new SKRect(0.465f, y, 0.535f, y + 0.05f), 0.01f, 0.01f);
        pen.Shape(buckle, Palette.GoldLight);
    }

    /// <summary>An ermine cape over the shoulders down to <paramref name="depth"/>, open at the front.</summary>
    public static void ErmineCape(CourtPen pen, float depth)
    {
        pen.Dress(() => SymmetricPath.Closed(0.56f,
            Curve.Line(0.4f, 0.565f),
            Curve.To(0.27f, 0.6f, 0.1f, 0.65f, 0.06f, 0.76f),
            Curve.To(0.04f, depth - 0.04f, 0.1f, depth, 0.2f, depth),
            Curve.To(0.3f, depth - 0.01f, 0.38f, depth - 0.1f, 0.42f, 0.7f),
            Curve.Line(0.5f, 0.7f)), new Cloth(CourtColours.Ermine, CourtPen.OutlineColour, Weaves.Ermine));
    }

    /// <summary>A deep yoke over the shoulders, in <paramref name="cloth"/>, with an embroidered hem.</summary>
    public static void Yoke(CourtPen pen, Cloth cloth, Stitch stitch)
    {
        pen.Dress(() => SymmetricPath.Closed(0.575f,
            Curve.Line(0.41f, 0.58f),
            Curve.To(0.3f, 0.6f, 0.13f, 0.64f, 0.09f, 0.72f),
            Curve.To(0.2f, 0.75f, 0.32f, 0.8f, 0.5f, 0.8f)), cloth);
        using var hem = new SKPath();
        hem.MoveTo(0.09f, 0.72f);
        hem.CubicTo(0.2f, 0.75f, 0.32f, 0.8f, 0.5f, 0.8f);
        hem.CubicTo(0.68f, 0.8f, 0.8f, 0.75f, 0.91f, 0.72f);
        Trims.Border(pen, hem, 0.036f, Palette.Gold, stitch, pen.Colours.Ink);
    }

    /// <summary>A pleated ruff standing round the neck.</summary>
    public static void Ruff(CourtPen pen)
    {
        const float cy = 0.595f, rx = 0.19f, ry = 0.06f;
        using var ruff = new SKPath();
        const int folds = 18;
        for (var i = 0; i <= folds; i++)
        {
            var a = MathF.PI * i / folds;
            var x = 0.5f - (MathF.Cos(a) * rx);
            var y = cy + (MathF.Sin(a) * ry);
            if (i == 0)
            {
                ruff.MoveTo(x, y - 0.02f);
                continue;
            }
            var mid = MathF.PI * (i - 0.5f) / folds;
            ruff.QuadTo(0.5f - (MathF.Cos(mid) * rx * 1.1f), cy + (MathF.Sin(mid) * ry * 1.35f), x, y);
        }
        ruff.LineTo(0.5f + rx, cy - 0.02f);
        ruff.CubicTo(0.6f, cy - 0.05f, 0.4f, cy - 0.05f, 0.5f - rx, cy - 0.02f);
        ruff.Close();
        pen.Shape(ruff, CourtColours.Ermine);
        using var pleats = new SKPath();
        for (var i = 1; i < folds; i++)
        {
            var a = MathF.PI * i / folds;
            pleats.MoveTo(0.5f - (MathF.Cos(a) * rx * 0.45f), cy + (MathF.Sin(a) * ry * 0.2f));
            pleats.LineTo(0.5f - (MathF.Cos(a) * rx * 0.98f), cy + (MathF.Sin(a) * ry * 0.98f));
        }
        pen.Line(pleats, CourtColours.Steel, CourtPen.ThreadWidth);
    }

    /// <summary>A gown's low neckline edged with a band of <paramref name="stitch"/>: round, or cut square.</summary>
    public static void Neckline(CourtPen pen, bool square, Stitch stitch)
    {
        using var skin = square
            ? SymmetricPath.Closed(0.74f, Curve.Line(0.39f, 0.74f), Curve.Line(0.39f, 0.6f), Curve.Line(0.5f, 0.6f))
            : SymmetricPath.Closed(0.76f, Curve.To(0.44f, 0.76f, 0.38f, 0.7f, 0.375f, 0.6f), Curve.Line(0.5f, 0.6f));
        pen.Fill(skin, CourtColours.Skin);
        using var edge = new SKPath();
        if (square)
        {
            edge.MoveTo(0.39f, 0.6f);
            edge.LineTo(0.39f, 0.745f);
            edge.LineTo(0.61f, 0.745f);
            edge.LineTo(0.61f, 0.6f);
        }
        else
        {
            edge.MoveTo(0.37f, 0.6f);
            edge.CubicTo(0.38f, 0.71f, 0.44f, 0.768f, 0.5f, 0.768f);
            edge.CubicTo(0.56f, 0.768f, 0.62f, 0.71f, 0.63f, 0.6f);
        }
        Trims.Border(pen, edge, 0.032f, Palette.Gold, stitch, pen.Colours.Ink);
    }

    /// <summary>A necklace of pearls hanging in a curve across the throat, with a drop jewel.</summary>
    public static void Necklace(CourtPen pen, float y)
    {
        for (var i = 0; i <= 8; i++)
        {
            var t = (i / 8f * 2) - 1;
            pen.Bead(0.5f + (t * 0.085f), y - (t * t * 0.045f), 0.011f, CourtColours.Pearl);
        }
        using var drop = Lozenge.Path(new SKPoint(0.5f, y + 0.03f), 0.016f, 0.024f);
        pen.Shape(drop, pen.Colours.Cloth);
    }

    /// <summary>A chain of office: gold links over the shoulders meeting at a pendant.</summary>
    public static void Chain(CourtPen pen)
    {
        using var chain = new SKPath();
        chain.MoveTo(0.2f, 0.66f);
        chain.CubicTo(0.28f, 0.8f, 0.4f, 0.86f, 0.5f, 0.86f);
        chain.CubicTo(0.6f, 0.86f, 0.72f, 0.8f, 0.8f, 0.66f);
        Trims.Border(pen, chain, 0.026f, Palette.Gold, Stitch.Pearls, Palette.GoldLight);
        pen.Bead(0.5f, 0.89f, 0.035f, Palette.Gold);
        using var suit = SuitPaths.Create(pen.Suit);
        suit.Transform(SKMatrix.CreateScale(0.035f, 0.035f).PostConcat(SKMatrix.CreateTranslation(0.5f, 0.89f)));
        pen.Fill(suit, pen.Colours.Ink);
    }

    /// <summary>A jack's collar: white linen with points falling over the shoulders, stitched along its hem, and a gold stud.</summary>
    public static void PointedCollar(CourtPen pen)
    {
        pen.Shape(() => SymmetricPath.Closed(0.585f,
            Curve.Line(0.41f, 0.59f),
            Curve.To(0.36f, 0.6f, 0.3f, 0.61f, 0.26f, 0.635f),
            Curve.To(0.29f, 0.67f, 0.32f, 0.7f, 0.34f, 0.735f),
            Curve.To(0.38f, 0.7f, 0.44f, 0.675f, 0.5f, 0.675f)), CourtColours.Ermine);
        using var hems = new SKPath();
        hems.MoveTo(0.275f, 0.64f);
        hems.CubicTo(0.3f, 0.67f, 0.32f, 0.695f, 0.338f, 0.722f);
        hems.CubicTo(0.38f, 0.69f, 0.44f, 0.665f, 0.5f, 0.665f);
        using var both = SymmetricPath.Pair(hems);
        pen.Line(both, CourtColours.Steel, CourtPen.ThreadWidth);
        pen.Bead(0.5f, 0.675f, 0.016f, Palette.Gold);
    }
}
