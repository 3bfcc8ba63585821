/*
 * Draws a rank's headpiece into any box the caller gives. Draw picks a path built in a unit box,
 * stretches it to the real box, then paints a gold gradient, a dark edge and a gem in the card's
 * ink. Ranks other than 11 and 12 get the crown.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>The small gold headpiece of each court rank: a cap, a tiara, a crown.</summary>
internal static class CourtOrnaments
{
    public static void Draw(SKCanvas canvas, CardFace face, SKRect box, float unit)
    {
        using var shape = face.Rank switch
        {
            11 => Cap(),
            12 => Tiara(),
            _ => Crown(),
        };
        // Points are scaled first and then moved: in a box at (40, 10) measuring 20 by 10, (0.5,
        // 1) becomes (50, 20). Transforming the path rather than the canvas keeps the edge's width
        // even.
        shape.Transform(SKMatrix.CreateTranslation(box.Left, box.Top).PreConcat(SKMatrix.CreateScale(box.Width, box.Height)));
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
            [Palette.GoldLight, Palette.Gold], SKShaderTileMode.Clamp);
        using var fill = Paints.Fill(shader);
        canvas.DrawPath(shape, fill);
        using var edge = Paints.Stroke(Palette.GoldDark, unit * 0.005f);
        canvas.DrawPath(shape, edge);
        using var gem = Paints.Fill(face.Ink);
        canvas.DrawCircle(box.MidX, box.Top + (box.Height * 0.8f), box.Height * 0.1f, gem);
    }

    // Shapes in a unit box, y down.

    private static SKPath Crown()
    {
        var p = new SKPath();
        p.MoveTo(0.05f, 1);
        p.LineTo(0, 0.2f);
        p.LineTo(0.27f, 0.55f);
        p.LineTo(0.5f, 0);
        p.LineTo(0.73f, 0.55f);
        p.LineTo(1, 0.2f);
        p.LineTo(0.95f, 1);
        p.Close();
        // The balls poke out of the unit box, the middle one to -0.09, so the drawing rises
        // slightly above the box it is given.
        p.AddCircle(0, 0.14f, 0.07f);
        p.AddCircle(0.5f, -0.02f, 0.07f);
        p.AddCircle(1, 0.14f, 0.07f);
        return p;
    }

    private static SKPath Tiara()
    {
        var p = new SKPath();
        p.MoveTo(0.08f, 1);
        p.LineTo(0.04f, 0.5f);
        p.QuadTo(0.3f, 0.55f, 0.5f, 0.12f);
        p.QuadTo(0.7f, 0.55f, 0.96f, 0.5f);
        p.LineTo(0.92f, 1);
        p.Close();
        p.AddCircle(0.04f, 0.42f, 0.07f);
        p.AddCircle(0.5f, 0.04f, 0.08f);
        p.AddCircle(0.96f, 0.42f, 0.07f);
        return p;
    }

    private static SKPath Cap()
    {
        var p = new SKPath();
        p.MoveTo(0.08f, 1);
        p.LineTo(0.08f, 0.7f);
        p.CubicTo(0.08f, 0.3f, 0.3f, 0.2f, 0.5f, 0.2f);
        p.CubicTo(0.7f, 0.2f, 0.92f, 0.3f, 0.92f, 0.7f);
        p.LineTo(0.92f, 1);
        p.Close();
        // The lozenge dips to 0.24, below the cap's top at 0.2. Both contours run the same way
        // round, so the overlap stays filled.
        p.MoveTo(0.5f, -0.08f);
        p.LineTo(0.6f, 0.08f);
        p.LineTo(0.5f, 0.24f);
        p.LineTo(0.4f, 0.08f);
        p.Close();
        return p;
    }
}
