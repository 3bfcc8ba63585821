using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>
/// The crowns of the kings and queens, each on a jewelled gold band across the brow between
/// <see cref="BandTop"/> and <see cref="BandBottom"/>.
/// </summary>
internal static class Crowns
{
    public const float BandTop = 0.245f;
    public const float BandBottom = 0.295f;
    private const float BandHalf = 0.135f;

    /// <summary>A closed crown: two arches over a velvet cap, an orb and cross on top.</summary>
    public static void Arched(CourtPen pen)
    {
        Cap(pen, 0.1f);
        using var arches = new SKPath();
        arches.MoveTo(0.5f - BandHalf + 0.01f, BandTop);
        arches.CubicTo(0.37f, 0.12f, 0.44f, 0.085f, 0.5f, 0.085f);
        arches.CubicTo(0.56f, 0.085f, 0.63f, 0.12f, 0.5f + BandHalf - 0.01f, BandTop);
        arches.MoveTo(0.5f, 0.085f);
        arches.LineTo(0.5f, BandTop);
        pen.Band(arches, 0.022f, Palette.Gold);
        using var pearls = new SKPath();
        pearls.MoveTo(0.5f, 0.11f);
        pearls.LineTo(0.5f, BandTop - 0.01f);
        using var pearl = Circle(0.006f);
        pen.Stamp(pearls, pearl, 0.028f, CourtColours.Pearl);
        pen.Bead(0.5f, 0.06f, 0.024f, Palette.Gold);
        Cross(pen, 0.5f, 0.035f, 0.012f);
        Points(pen, [0.37f, 0.63f], BandTop - 0.04f, 0.014f);
        Band(pen);
    }

    /// <summary>An open crown of three leaved fleurons and two points between them, over a cap.</summary>
    public static void Fleurons(CourtPen pen, float height)
    {
        Cap(pen, BandTop - (height * 0.7f));
        foreach (var (x, scale) in new[] { (0.5f, 1f), (0.385f, 0.8f), (0.615f, 0.8f) })
        {
            Fleuron(pen, x, BandTop + 0.005f, height * scale);
        }
        Points(pen, [0.44f, 0.56f], BandTop - (height * 0.35f), 0.011f);
        Band(pen);
    }

    /// <summary>A crown of tall spikes, each tipped with a pearl, round a low cap.</summary>
    public static void Spikes(CourtPen pen, int count, float height)
    {
        Cap(pen, BandTop - (height * 0.45f));
        using var spikes = new SKPath();
        var left = 0.5f - BandHalf;
        var width = 2 * BandHalf / count;
        spikes.MoveTo(left, BandTop + 0.01f);
        for (var i = 0; i < count; i++)
        {
            var x = left + (i * width);
            var tall = (i == count / 2 ? 1.15f : 1f) * height;
            spikes.LineTo(x + (width / 2), BandTop - tall);
            spikes.LineTo(x + width, BandTop + 0.01f);
        }
        spikes.Close();
        pen.Shape(spikes, Palette.Gold);
        for (var i = 0; i < count; i++)
        {
            var tall = (i == count / 2 ? 1.15f : 1f) * height;
            pen.Bead(left + ((i + 0.5f) * width), BandTop - tall, 0.013f, CourtColours.Pearl);
        }
        Band(pen);
    }

    /// <summary>A tall velvet bonnet rising to a rounded peak, on a low crown of points.</summary>
    public static void Bonnet(CourtPen pen)
    {
        pen.Dress(() => SymmetricPath.Closed(0.04f,
            Curve.To(0.47f, 0.04f, 0.44f, 0.07f, 0.43f, 0.11f),
            Curve.To(0.41f, 0.17f, 0.38f, 0.2f, 0.375f, BandTop + 0.01f),
            Curve.Line(0.5f, BandTop + 0.01f)), new Cloth(pen.Colours.Cloth, Palette.GoldLight, Weaves.Diaper));
        pen.Bead(0.5f, 0.038f, 0.018f, Palette.Gold);
        Points(pen, [0.39f, 0.5f, 0.61f], BandTop - 0.045f, 0.012f);
        using var points = new SKPath();
        points.MoveTo(0.5f - BandHalf, BandTop + 0.01f);
        foreach (var x in new[] { 0.39f, 0.5f, 0.61f })
        {
            points.LineTo(x - 0.035f, BandTop);
            points.LineTo(x, BandTop - 0.045f);
            points.LineTo(x + 0.035f, BandTop);
        }
        points.LineTo(0.5f + BandHalf, BandTop + 0.01f);
        points.Close();
        pen.Shape(points, Palette.Gold);
        Band(pen);
    }

    /// <summary>A queen's open crown of three rounded arches, set with pearls.</summary>
    public static void Arches(CourtPen pen)
    {
        pen.Shape(() => SymmetricPath.Closed(0.12f,
            Curve.To(0.46f, 0.18f, 0.43f, 0.2f, 0.405f, 0.18f),
            Curve.To(0.385f, 0.165f, 0.37f, 0.18f, 0.37f, 0.215f),
            Curve.Line(0.37f, BandTop + 0.01f),
            Curve.Line(0.5f, BandTop + 0.01f)), Palette.Gold);
        pen.Bead(0.5f, 0.11f, 0.02f, CourtColours.Pearl);
        pen.Bead(0.405f, 0.165f, 0.014f, CourtColours.Pearl);
        pen.Bead(0.595f, 0.165f, 0.014f, CourtColours.Pearl);
        pen.Oval(0.5f, 0.2f, 0.018f, 0.024f, pen.Colours.Cloth);
        Band(pen);
    }

    /// <summary>A narrow circlet with one jewel, for a veiled queen.</summary>
    public static void Circlet(CourtPen pen)
    {
        using var band = new SKPath();
        band.AddRoundRect(new SKRect(0.5f - BandHalf, BandTop + 0.015f, 0.5f + BandHalf, BandBottom - 0.005f), 0.01f, 0.01f);
        pen.Shape(band, Palette.Gold);
        Points(pen, [0.5f], BandTop - 0.02f, 0.016f);
        pen.Oval(0.5f, BandTop + 0.005f, 0.02f, 0.026f, pen.Colours.Cloth);
    }

    /// <summary>The band across the brow, set with an oval jewel between two round ones.</summary>
    private static void Band(CourtPen pen)
    {
        using var band = new SKPath();
        band.AddRect(new SKRect(0.5f - BandHalf, BandTop, 0.5f + BandHalf, BandBottom));
        pen.Shape(band, Palette.Gold);
        pen.Oval(0.5f, (BandTop + BandBottom) / 2, 0.02f, 0.016f, pen.Colours.Cloth);
        pen.Bead(0.42f, (BandTop + BandBottom) / 2, 0.011f, pen.Colours.Ink);
        pen.Bead(0.58f, (BandTop + BandBottom) / 2, 0.011f, pen.Colours.Ink);
    }

    /// <summary>The velvet cap inside a crown, up to <paramref name="top"/>.</summary>
    private static void Cap(CourtPen pen, float top)
    {
        pen.Shape(() => SymmetricPath.Closed(top,
            Curve.To(0.42f, top, 0.375f, top + 0.05f, 0.37f, BandTop + 0.01f),
            Curve.Line(0.5f, BandTop + 0.01f)), pen.Colours.Cloth);
    }

    /// <summary>A fleuron: a tall middle leaf between two curled ones, on the band at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private static void Fleuron(CourtPen pen, float x, float y, float height)
    {
        var h = height;
        using var leaf = new SKPath();
        leaf.MoveTo(x, y - h);
        leaf.CubicTo(x + (h * 0.3f), y - (h * 0.7f), x + (h * 0.2f), y - (h * 0.4f), x + (h * 0.08f), y - (h * 0.3f));
        leaf.CubicTo(x + (h * 0.3f), y - (h * 0.55f), x + (h * 0.55f), y - (h * 0.45f), x + (h * 0.4f), y - (h * 0.15f));
        leaf.CubicTo(x + (h * 0.3f), y - (h * 0.25f), x + (h * 0.2f), y - (h * 0.15f), x + (h * 0.15f), y);
        leaf.LineTo(x - (h * 0.15f), y);
        leaf.CubicTo(x - (h * 0.2f), y - (h * 0.15f), x - (h * 0.3f), y - (h * 0.25f), x - (h * 0.4f), y - (h * 0.15f));
        leaf.CubicTo(x - (h * 0.55f), y - (h * 0.45f), x - (h * 0.3f), y - (h * 0.55f), x - (h * 0.08f), y - (h * 0.3f));
        leaf.CubicTo(x - (h * 0.2f), y - (h * 0.4f), x - (h * 0.3f), y - (h * 0.7f), x, y - h);
        leaf.Close();
        pen.Shape(leaf, Palette.Gold);
    }

    /// <summary>Pearls on the points of the crown at <paramref name="y"/>.</summary>
    private static void Points(CourtPen pen, float[] xs, float y, float r)
    {
        foreach (var x in xs)
        {
            pen.Bead(x, y, r, CourtColours.Pearl);
        }
    }

    /// <summary>A small cross standing on (<paramref name="x"/>, <paramref name="y"/>), <paramref name="arm"/> to each side.</summary>
    public static void Cross(CourtPen pen, float x, float y, float arm)
    {
        using var cross = new SKPath();
        cross.AddRect(new SKRect(x - (arm * 0.45f), y - (arm * 1.8f), x + (arm * 0.45f), y + (arm * 0.8f)));
        cross.AddRect(new SKRect(x - arm, y - (arm * 1.15f), x + arm, y - (arm * 0.3f)));
        using var solid = cross.Simplify();
        pen.Shape(solid ?? cross, Palette.Gold);
    }

    public static SKPath Circle(float r)
    {
        var path = new SKPath();
        path.AddCircle(0, 0, r);
        return path;
    }
}
