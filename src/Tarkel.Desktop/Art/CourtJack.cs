/*
 * Paints the jack from back to front in half-panel coordinates, where y grows downwards and x =
 * 0.5 is the middle. CourtFigure.Draw calls it with the canvas already scaled and lowered, and it
 * mixes the shared parts from CourtFigure with its own blade, collar, belt and cap. No state is
 * kept between steps: later shapes cover earlier ones, so the order of the calls makes the
 * picture.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>The jack: a young face under a plumed cap, a tunic with a pointed collar and a halberd.</summary>
internal static class CourtJack
{
    public static void Draw(CourtPen pen, float half)
    {
        var colours = pen.Colours;
        // The staff and blade come before the robe, which hides the lower staff; the arm follows
        // later, so its hand lies over the robe on the staff's line.
        CourtFigure.Staff(pen, 0.24f, half, CourtColours.Wood);
        Blade(pen);
        CourtFigure.Robe(pen, half);
        CourtFigure.Placket(pen, 0.8f, half);
        Collar(pen);
        Belt(pen, 1.08f, 0.045f);
        // The pearl sits at the belt's centre: the sag lowers the middle by 0.02, so the band runs
        // there from 1.1 to 1.145.
        pen.Bead(0.5f, 1.122f, 0.03f, CourtColours.Pearl);
        CourtFigure.Arm(pen, colours.Cloth);

        // The hair must precede the neck and face, which cover its middle and leave it showing at
        // the sides; the cap goes last to hide its top edge.
        var hair = CourtColours.Hair(11);
        pen.Shape(() => SymmetricPath.Closed(0.27f,
            Curve.To(0.41f, 0.27f, 0.34f, 0.31f, 0.34f, 0.42f),
            Curve.To(0.33f, 0.52f, 0.32f, 0.6f, 0.33f, 0.64f),
            Curve.To(0.36f, 0.67f, 0.4f, 0.65f, 0.41f, 0.6f),
            Curve.Line(0.5f, 0.6f)), hair);
        CourtFigure.Neck(pen);
        CourtFigure.Face(pen);
        Cap(pen);
    }

    /// <summary>A gold belt across the tunic at <paramref name="y"/>, sagging a little with the cloth.</summary>
    private static void Belt(CourtPen pen, float y, float thickness)
    {
        const float left = 0.04f, right = 1 - left;
        using var band = new SKPath();
        // A quadratic curve moves only half way to its control point, so the 0.04 offset gives a
        // sag of 0.02. Both edges share it, which keeps the thickness even at the middle.
        band.MoveTo(left, y);
        band.QuadTo(0.5f, y + 0.04f, right, y);
        band.LineTo(right, y + thickness);
        band.QuadTo(0.5f, y + thickness + 0.04f, left, y + thickness);
        band.Close();
        pen.Shape(band, Palette.Gold);
    }

    /// <summary>The halberd's head: a steel point with an axe blade and a hook.</summary>
    private static void Blade(CourtPen pen)
    {
        var x = CourtFigure.StaffX;
        using var point = new SKPath();
        // The base is as wide as the staff, 0.018 either side, and ends at 0.26, below the staff's
        // top at 0.24, so the two overlap without a gap.
        point.MoveTo(x, 0.06f);
        point.CubicTo(x + 0.03f, 0.12f, x + 0.03f, 0.2f, x + 0.018f, 0.26f);
        point.LineTo(x - 0.018f, 0.26f);
        point.CubicTo(x - 0.03f, 0.2f, x - 0.03f, 0.12f, x, 0.06f);
        point.Close();
        pen.Shape(point, CourtColours.Steel);
        using var axe = new SKPath();
        // The axe and hook start 0.015 from the staff's centre line, inside its half width, so
        // that they join the shaft.
        axe.MoveTo(x - 0.015f, 0.2f);
        axe.CubicTo(x - 0.07f, 0.19f, x - 0.1f, 0.2f, x - 0.11f, 0.17f);
        axe.CubicTo(x - 0.125f, 0.24f, x - 0.125f, 0.3f, x - 0.11f, 0.36f);
        axe.CubicTo(x - 0.09f, 0.33f, x - 0.05f, 0.33f, x - 0.015f, 0.33f);
        axe.Close();
        pen.Shape(axe, CourtColours.Steel);
        using var hook = new SKPath();
        hook.MoveTo(x + 0.015f, 0.22f);
        hook.CubicTo(x + 0.04f, 0.22f, x + 0.06f, 0.2f, x + 0.07f, 0.17f);
        hook.CubicTo(x + 0.06f, 0.25f, x + 0.04f, 0.28f, x + 0.015f, 0.29f);
        hook.Close();
        pen.Shape(hook, CourtColours.Steel);
    }

    /// <summary>A gold collar with pointed ends, over the shoulders.</summary>
    private static void Collar(CourtPen pen)
    {
        pen.Shape(() => SymmetricPath.Closed(0.63f,
            Curve.Line(0.4f, 0.635f),
            Curve.To(0.3f, 0.645f, 0.2f, 0.68f, 0.13f, 0.76f),
            Curve.To(0.22f, 0.78f, 0.28f, 0.8f, 0.33f, 0.86f),
            Curve.To(0.38f, 0.8f, 0.44f, 0.76f, 0.5f, 0.76f)), Palette.Gold);
        foreach (var (x, y) in new[] { (0.3f, 0.72f), (0.4f, 0.69f) })
        {
            pen.Bead(x, y, 0.014f, pen.Colours.Ink);
            pen.Bead(1 - x, y, 0.014f, pen.Colours.Ink);
        }
    }

    /// <summary>A wide flat cap over a rolled brim, with a long plume sweeping up from its jewel.</summary>
    private static void Cap(CourtPen pen)
    {
        // The brim covers the lower edge of the flat top, and the jewel comes last, over the root
        // of the plume.
        pen.Oval(0.5f, 0.21f, 0.22f, 0.075f, pen.Colours.Cloth);
        using var brim = new SKPath();
        brim.AddRoundRect(new SKRect(0.33f, 0.24f, 0.67f, 0.31f), 0.035f, 0.035f);
        pen.Shape(brim, pen.Colours.Robe);
        using var plume = new SKPath();
        plume.MoveTo(0.6f, 0.25f);
        plume.CubicTo(0.56f, 0.12f, 0.46f, 0.05f, 0.33f, 0.05f);
        plume.CubicTo(0.37f, 0.07f, 0.39f, 0.08f, 0.4f, 0.1f);
        plume.CubicTo(0.37f, 0.1f, 0.34f, 0.11f, 0.32f, 0.12f);
        plume.CubicTo(0.44f, 0.12f, 0.52f, 0.17f, 0.57f, 0.26f);
        plume.Close();
        pen.Shape(plume, CourtColours.Ermine);
        using var quill = new SKPath();
        quill.MoveTo(0.585f, 0.25f);
        quill.CubicTo(0.54f, 0.14f, 0.46f, 0.09f, 0.36f, 0.08f);
        pen.Line(quill, Palette.GoldDark, 0.008f);
        pen.Oval(0.6f, 0.27f, 0.026f, 0.022f, Palette.Gold);
    }
}
