/*
 * Builds a new SkiaSharp paint on each call, so that the drawing code shares one set of edge, cap
 * and join settings.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>Anti-aliased paints; the caller disposes them.</summary>
internal static class Paints
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    public static SKPaint Fill(SKShader shader) => new() { IsAntialias = true, Shader = shader };

    /// <summary>
    /// Round caps carry an open line half the width past each end.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        Color = color,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}
