using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>The jacks' hats, and the queens' veils and wimple, on a head centred as in <see cref="Face"/>.</summary>
internal static class Hats
{
    /// <summary>A flat cap over a rolled brim, with a long plume sweeping up from its jewel.</summary>
    public static void PlumedCap(CourtPen pen, Cloth crown)
    {
        pen.Dress(() => Face.Oval(0.5f, 0.17f, 0.17f, 0.065f), crown);
        using var brim = new SKPath();
        brim.AddRoundRect(new SKRect(0.37f, 0.205f, 0.63f, 0.27f), 0.03f, 0.03f);
        pen.Shape(brim, pen.Colours.Robe);
        Feather(pen, new(0.6f, 0.21f), new(0.56f, 0.08f), new(0.46f, 0.02f), new(0.31f, 0.02f), 0.07f);
        pen.Oval(0.6f, 0.23f, 0.024f, 0.02f, Palette.Gold);
    }

    /// <summary>A wide beret worn tilted, its feather laid back along the crown.</summary>
    public static void Beret(CourtPen pen, Cloth cloth)
    {
        using var beret = new SKPath();
        beret.MoveTo(0.33f, 0.26f);
        beret.CubicTo(0.26f, 0.2f, 0.32f, 0.1f, 0.5f, 0.1f);
        beret.CubicTo(0.7f, 0.1f, 0.78f, 0.17f, 0.7f, 0.22f);
        beret.CubicTo(0.67f, 0.245f, 0.64f, 0.25f, 0.64f, 0.27f);
        beret.LineTo(0.36f, 0.275f);
        beret.Close();
        pen.Dress(beret, cloth);
        using var band = new SKPath();
        band.MoveTo(0.36f, 0.262f);
        band.LineTo(0.64f, 0.258f);
        Trims.Border(pen, band, 0.03f, Palette.Gold, Stitch.Dots, pen.Colours.Ink);
        Feather(pen, new(0.375f, 0.2f), new(0.46f, 0.1f), new(0.6f, 0.07f), new(0.72f, 0.1f), 0.05f);
        pen.Bead(0.385f, 0.21f, 0.018f, Palette.Gold);
    }

    /// <summary>A padded roll round the head with folds of cloth over it, and a tail hanging down one side.</summary>
    public static void Chaperon(CourtPen pen, Cloth cloth)
    {
        using var tail = new SKPath();
        tail.MoveTo(0.38f, 0.2f);
        tail.CubicTo(0.28f, 0.26f, 0.27f, 0.42f, 0.3f, 0.58f);
        tail.LineTo(0.36f, 0.6f);
        tail.CubicTo(0.34f, 0.44f, 0.35f, 0.32f, 0.4f, 0.26f);
        tail.Close();
        pen.Dress(tail, cloth);
        pen.Dress(() => SymmetricPath.Closed(0.07f,
            Curve.To(0.44f, 0.07f, 0.38f, 0.1f, 0.37f, 0.17f),
            Curve.Line(0.5f, 0.17f)), cloth);
        using var roll = new SKPath();
        roll.AddRoundRect(new SKRect(0.345f, 0.16f, 0.655f, 0.275f), 0.055f, 0.055f);
        pen.Shape(roll, pen.Colours.Cloth);
        using var twists = new SKPath();
        for (var x = 0.38f; x < 0.64f; x += 0.045f)
        {
            twists.MoveTo(x, 0.165f);
            twists.QuadTo(x + 0.03f, 0.215f, x + 0.01f, 0.27f);
        }
        pen.Line(twists, Hair.Darker(pen.Colours.Cloth), CourtPen.ThreadWidth);
        pen.Bead(0.5f, 0.2f, 0.02f, Palette.Gold);
    }

    /// <summary>A tall hat with a flat top and a deep fur brim.</summary>
    public static void Toque(CourtPen pen, Cloth cloth)
    {
        pen.Dress(() => SymmetricPath.Closed(0.095f,
            Curve.To(0.45f, 0.09f, 0.4f, 0.095f, 0.385f, 0.11f),
            Curve.Line(0.375f, 0.2f),
            Curve.Line(0.5f, 0.2f)), cloth);
        pen.Dress(() => SymmetricPath.Closed(0.175f,
            Curve.To(0.43f, 0.17f, 0.35f, 0.17f, 0.345f, 0.2f),
            Curve.To(0.34f, 0.24f, 0.345f, 0.27f, 0.36f, 0.28f),
            Curve.To(0.42f, 0.27f, 0.46f, 0.265f, 0.5f, 0.265f)), new Cloth(CourtColours.Ermine, CourtPen.OutlineColour, Weaves.Ermine));
        pen.Bead(0.5f, 0.15f, 0.02f, Palette.Gold);
        using var brooch = Lozenge.Path(new SKPoint(0.5f, 0.15f), 0.012f, 0.02f);
        pen.Shape(brooch, pen.Colours.Ink);
    }

    /// <summary>A veil falling from behind the crown over the shoulders, drawn before the hair.</summary>
    public static void Veil(CourtPen pen)
    {
        pen.Dress(() => SymmetricPath.Closed(0.2f,
            Curve.To(0.36f, 0.2f, 0.3f, 0.3f, 0.29f, 0.45f),
            Curve.To(0.28f, 0.6f, 0.22f, 0.72f, 0.16f, 0.8f),
            Curve.Line(0.5f, 0.8f)), new Cloth(CourtColours.Ermine, CourtColours.Steel, Weaves.Scales));
    }

    /// <summary>A white wimple framing the face and covering the neck.</summary>
    public static void Wimple(CourtPen pen)
    {
        pen.Dress(() => SymmetricPath.Closed(0.21f,
            Curve.To(0.38f, 0.21f, 0.34f, 0.3f, 0.34f, 0.42f),
            Curve.To(0.34f, 0.52f, 0.37f, 0.6f, 0.4f, 0.66f),
            Curve.Line(0.5f, 0.68f)), new Cloth(CourtColours.Ermine, CourtColours.Steel, Weaves.Chevrons));
    }

    /// <summary>A white feather from its quill curving up to its tip, <paramref name="width"/> at its widest, with a gold rib.</summary>
    private static void Feather(CourtPen pen, SKPoint quill, SKPoint bend, SKPoint turn, SKPoint tip, float width)
    {
        using var feather = new SKPath();
        feather.MoveTo(quill);
        feather.CubicTo(bend, turn, tip);
        feather.CubicTo(turn + new SKPoint(0, width), bend + new SKPoint(0, width * 0.7f), quill + new SKPoint(0, 0.02f));
        feather.Close();
        pen.Shape(feather, CourtColours.Ermine);
        using var rib = new SKPath();
        rib.MoveTo(quill + new SKPoint(0, 0.008f));
        rib.CubicTo(bend + new SKPoint(0, width * 0.35f), turn + new SKPoint(0, width * 0.4f), tip + new SKPoint(0, 0.006f));
        pen.Line(rib, Palette.GoldDark, CourtPen.ThreadWidth);
    }
}
