/*
 * Draws the button backgrounds, without text or icon, at the size given and from the canvas
 * origin. DrawMain and DrawSecondary share DrawPill and differ only in their ButtonLook, while
 * DrawRound works out a circle of its own. All end in Draw, which paints shadow, body, gloss and
 * rim in that order, since each layer lies over the one before.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>
/// The buttons: the main action in a warm vermilion, the lesser ones in quiet translucent
/// slate, each with a soft shadow, a rim and a gloss on the upper half.
/// </summary>
internal static class Buttons
{
    private static readonly ButtonLook Main = new(
        new SKColor(0xF4, 0x7A, 0x3C), new SKColor(0xC4, 0x3C, 0x1A), new SKColor(0x7A, 0x22, 0x0C, 0xE0), 70);

    private static readonly ButtonLook Quiet = new(
        new SKColor(0x3A, 0x4B, 0x66, 0xE0), new SKColor(0x1D, 0x29, 0x3E, 0xE0), SKColors.White.WithAlpha(90), 30);

    public static void DrawMain(SKCanvas canvas, float width, float height) => DrawPill(canvas, width, height, Main);

    public static void DrawSecondary(SKCanvas canvas, float width, float height) => DrawPill(canvas, width, height, Quiet);

    /// <summary>A circle as large as the smaller side allows, centred.</summary>
    public static void DrawRound(SKCanvas canvas, float width, float height)
    {
        var side = Math.Min(width, height);
        var margin = Math.Clamp(side * 0.07f, 1f, 8f);
        var diameter = side - (margin * 2);
        // Centred across but raised by 0.3 of the margin, which leaves more room for the shadow
        // below: a 60 by 60 button has margin 4.2, with about 2.9 above and 5.5 below.
        var body = SKRect.Create((width - diameter) / 2, (height - diameter) / 2 - (margin * 0.3f), diameter, diameter);
        using var shape = new SKRoundRect(body, diameter / 2);
        Draw(canvas, shape, margin, Quiet);
    }

    private static void DrawPill(SKCanvas canvas, float width, float height, ButtonLook look)
    {
        var margin = Math.Clamp(Math.Min(width, height) * 0.08f, 1f, 8f);
        var body = new SKRect(margin, margin * 0.6f, width - margin, height - (margin * 1.4f));
        // The radius follows the height but stops at half the width, so the corners of a tall,
        // narrow button cannot overlap.
        using var shape = new SKRoundRect(body, Math.Min(body.Height * 0.32f, body.Width / 2));
        Draw(canvas, shape, margin, look);
    }

    private static void Draw(SKCanvas canvas, SKRoundRect shape, float margin, ButtonLook look)
    {
        var body = shape.Rect;
        SoftShadow.Draw(canvas, shape, margin / 2.5f, margin * 0.4f, 110);
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [look.Top, look.Bottom], SKShaderTileMode.Clamp))
        using (var fill = Paints.Fill(shader))
        {
            canvas.DrawRoundRect(shape, fill);
        }

        canvas.Save();
        // The gloss is a plain rectangle, so without this clip its square top corners would show
        // outside the rounded body. The clip is lifted again before the rim is drawn.
        canvas.ClipRoundRect(shape, antialias: true);
        var gloss = new SKRect(body.Left, body.Top, body.Right, body.MidY);
        // The white fades out exactly at the middle, where the rectangle ends, so no seam shows
        // there.
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, body.Top), new SKPoint(0, body.MidY),
            [SKColors.White.WithAlpha(look.Gloss), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp))
        using (var fill = Paints.Fill(shader))
        {
            canvas.DrawRect(gloss, fill);
        }
        canvas.Restore();

        var line = Math.Clamp(body.Height * 0.03f, 1f, 2.5f);
        using var rim = new SKRoundRect(shape);
        // Half the line inwards, so that the stroke's outer side meets the body's edge instead of
        // passing it.
        rim.Inflate(-line / 2, -line / 2);
        using var edge = Paints.Stroke(look.Rim, line);
        canvas.DrawRoundRect(rim, edge);
    }

    /// <summary>
    /// Gloss is the alpha, out of 255, of the white at the top edge.
    /// </summary>
    private sealed record ButtonLook(SKColor Top, SKColor Bottom, SKColor Rim, byte Gloss);
}
