/*
 * Draws button glyphs in white. Each public method passes its drawing steps to the private Draw,
 * which moves the origin to the middle of the area, scales one unit to the smaller side less a
 * margin, runs the steps and restores the canvas. Coordinates and stroke widths are therefore
 * fractions of that box, with y pointing down. Speaker and Chevron hold the shapes that more than
 * one icon uses.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>
/// White line icons on a clear ground, centred and sized to the smaller side. Each is drawn in a
/// box one unit wide around the origin.
/// </summary>
internal static class Icons
{
    /// <summary>
    /// Stroke width in box units, so it grows with the icon: in a 40 by 100 area it comes to 0.1 *
    /// 40 * 0.8 = 3.2.
    /// </summary>
    private const float Line = 0.1f;

    // The glyphs leave a margin, so that an icon drawn over a round button sits inside it.
    private const float GlyphScale = 0.8f;

    public static void SoundOn(SKCanvas canvas, float width, float height) => Draw(canvas, width, height, c =>
    {
        Speaker(c);
        using var wave = Paints.Stroke(SKColors.White, Line * 0.8f);
        // Angles run clockwise from the right, so a sweep of 100 from -50 opens evenly above and
        // below the middle line. The two waves reach x = 0.2 and x = 0.36.
        c.DrawArc(SKRect.Create(-0.14f, -0.17f, 0.34f, 0.34f), -50, 100, false, wave);
        c.DrawArc(SKRect.Create(-0.24f, -0.3f, 0.6f, 0.6f), -50, 100, false, wave);
    });

    public static void SoundOff(SKCanvas canvas, float width, float height) => Draw(canvas, width, height, c =>
    {
        Speaker(c);
        using var cross = Paints.Stroke(SKColors.White, Line * 0.8f);
        // The cross is centred on x = 0.22, where SoundOn has its waves, clear of the speaker's
        // front at -0.04.
        c.DrawLine(0.1f, -0.12f, 0.34f, 0.12f, cross);
        c.DrawLine(0.1f, 0.12f, 0.34f, -0.12f, cross);
    });

    public static void Back(SKCanvas canvas, float width, float height) => Draw(canvas, width, height, c =>
    {
        using var stroke = Paints.Stroke(SKColors.White, Line);
        // The shaft starts at the chevron's tip, x = -0.3, so that the two strokes join there.
        c.DrawLine(-0.3f, 0, 0.32f, 0, stroke);
        using var head = Chevron(-0.3f, 0.26f, pointsLeft: true);
        c.DrawPath(head, stroke);
    });

    public static void Close(SKCanvas canvas, float width, float height) => Draw(canvas, width, height, c =>
    {
        using var stroke = Paints.Stroke(SKColors.White, Line);
        c.DrawLine(-0.26f, -0.26f, 0.26f, 0.26f, stroke);
        c.DrawLine(-0.26f, 0.26f, 0.26f, -0.26f, stroke);
    });

    public static void Left(SKCanvas canvas, float width, float height) => Draw(canvas, width, height, c =>
    {
        using var stroke = Paints.Stroke(SKColors.White, Line * 1.1f);
        // Spans x from -0.1 to 0.2; Right mirrors it, from -0.2 to 0.1.
        using var chevron = Chevron(-0.1f, 0.3f, pointsLeft: true);
        c.DrawPath(chevron, stroke);
    });

    public static void Right(SKCanvas canvas, float width, float height) => Draw(canvas, width, height, c =>
    {
        using var stroke = Paints.Stroke(SKColors.White, Line * 1.1f);
        using var chevron = Chevron(0.1f, 0.3f, pointsLeft: false);
        c.DrawPath(chevron, stroke);
    });

    public static void Menu(SKCanvas canvas, float width, float height) => Draw(canvas, width, height, c =>
    {
        using var stroke = Paints.Stroke(SKColors.White, Line);
        // Bars 0.1 thick and 0.2 apart leave gaps as wide as the bars.
        foreach (var y in (ReadOnlySpan<float>)[-0.2f, 0f, 0.2f])
        {
            c.DrawLine(-0.26f, y, 0.26f, y, stroke);
        }
    });

    private static void Draw(SKCanvas canvas, float width, float height, Action<SKCanvas> glyph)
    {
        var side = Math.Min(width, height);
        canvas.Save();
        canvas.Translate(width / 2, height / 2);
        canvas.Scale(side * GlyphScale, side * GlyphScale);
        glyph(canvas);
        canvas.Restore();
    }

    private static void Speaker(SKCanvas canvas)
    {
        using var body = new SKPath();
        body.MoveTo(-0.36f, -0.1f);
        body.LineTo(-0.22f, -0.1f);
        body.LineTo(-0.04f, -0.27f);
        body.LineTo(-0.04f, 0.27f);
        body.LineTo(-0.22f, 0.1f);
        body.LineTo(-0.36f, 0.1f);
        body.Close();
        using var fill = Paints.Fill(SKColors.White);
        canvas.DrawPath(body, fill);
        // The round joins of this thin stroke soften the body's corners and widen it by 0.02 all
        // round.
        using var edge = Paints.Stroke(SKColors.White, Line * 0.4f);
        canvas.DrawPath(body, edge);
    }

    /// <summary>An open "&lt;" or "&gt;" with its point at <paramref name="tipX"/>, <paramref name="half"/> high above and below.</summary>
    private static SKPath Chevron(float tipX, float half, bool pointsLeft)
    {
        // The arms trail away from the tip: pointing left from -0.3 with a half of 0.26, they end
        // at x = -0.04. The caller disposes the path.
        var arm = pointsLeft ? half : -half;
        var p = new SKPath();
        p.MoveTo(tipX + arm, -half);
        p.LineTo(tipX, 0);
        p.LineTo(tipX + arm, half);
        return p;
    }
}
