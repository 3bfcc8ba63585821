using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>
/// A dark navy panel with a thin gold edge and a soft drop shadow. It is opaque: whatever lies
/// under a panel stays hidden, so no text behind it shows through.
/// </summary>
internal static class Panel
{
    public static void Draw(SKCanvas canvas, float width, float height)
    {
        var side = Math.Min(width, height);
        DrawShape(canvas, width, height, _ => Math.Min(side * 0.12f, 22f));
    }

    /// <summary>The panel as a pill: its ends fully round.</summary>
    public static void DrawPill(SKCanvas canvas, float width, float height) =>
        DrawShape(canvas, width, height, body => body.Height / 2);

    /// <summary>
    /// The face of a panel drawn at <paramref name="width"/> x <paramref name="height"/>, inside
    /// its gold edge: the drop shadow takes a margin around it, widest below.
    /// </summary>
    public static SKRect Face(float width, float height)
    {
        var (body, _, line) = Body(width, height);
        body.Inflate(-line, -line);
        return body;
    }

    private static void DrawShape(SKCanvas canvas, float width, float height, Func<SKRect, float> radius)
    {
        var (body, margin, line) = Body(width, height);
        using var shape = new SKRoundRect(body, radius(body));
        SoftShadow.Draw(canvas, shape, margin / 2.5f, margin * 0.35f, 130);

        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
            [new SKColor(0x23, 0x31, 0x52), new SKColor(0x12, 0x1A, 0x30)], SKShaderTileMode.Clamp);
        using var fill = Paints.Fill(shader);
        canvas.DrawRoundRect(shape, fill);

        using var sheen = new SKRoundRect(shape);
        sheen.Inflate(-line * 2, -line * 2);
        using var light = Paints.Stroke(SKColors.White.WithAlpha(22), line);
        canvas.DrawRoundRect(sheen, light);
        using var rim = new SKRoundRect(shape);
        rim.Inflate(-line / 2, -line / 2);
        using var gold = Paints.Stroke(Palette.Gold.WithAlpha(220), line);
        canvas.DrawRoundRect(rim, gold);
    }

    /// <summary>The panel's body, the shadow's margin around it and the width of the gold edge.</summary>
    private static (SKRect Body, float Margin, float Line) Body(float width, float height)
    {
        var side = Math.Min(width, height);
        var margin = Math.Clamp(side * 0.05f, 1.5f, 14f);
        var line = Math.Clamp(side * 0.008f, 1f, 2.5f);
        return (new SKRect(margin, margin * 0.6f, width - margin, height - (margin * 1.4f)), margin, line);
    }
}
