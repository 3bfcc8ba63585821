using SkiaSharp;

namespace Tarkel.Desktop.Rendering;

/// <summary>
/// The edge that marks a control: warm gold around what the pointer would tap and, as faint as
/// its <see cref="Tarkel.Engine.Components.Image.Glow"/>, around what a hint points at; pale
/// blue-white around the keyboard focus. It follows the outline of the art, soft on the
/// outside, with nothing drawn inside the art, so no colour of the art changes.
/// </summary>
internal static class GlowEdge
{
    /// <summary>How far the edge reaches out from the art, in logical pixels.</summary>
    public const float Margin = 12f;

    private const float Spread = 7f;
    private const float Softness = 3f;
    /// <summary>Under the pointer.</summary>
    public static readonly SKColor Warm = new(255, 206, 84);

    /// <summary>The keyboard focus.</summary>
    public static readonly SKColor Focus = new(190, 228, 255);

    /// <summary>Draws the edge of the art that <paramref name="drawArt"/> paints at <paramref name="width"/> x <paramref name="height"/> from the canvas's origin; the edge reaches <see cref="Margin"/> beyond it.</summary>
    public static void Draw(SKCanvas canvas, Action<SKCanvas> drawArt, float width, float height, SKColor color)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(drawArt);
        using var recorder = new SKPictureRecorder();
        drawArt(recorder.BeginRecording(new SKRect(0, 0, width, height)));
        using var art = recorder.EndRecording();

        using var dilate = SKImageFilter.CreateDilate(Spread, Spread);
        using var blur = SKImageFilter.CreateBlur(Softness, Softness, dilate);
        using var gold = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn);
        using var edge = new SKPaint { ImageFilter = SKImageFilter.CreateColorFilter(gold, blur) };
        canvas.DrawPicture(art, edge);
        using var inside = new SKPaint { BlendMode = SKBlendMode.DstOut };
        canvas.DrawPicture(art, inside);
    }
}
