using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>
/// Card ranks and letters as bold outlines, sized by their cap height so that "Q" keeps its tail
/// and "10" is set tight (and condensed if need be) to the width of one index column.
/// </summary>
internal static class RankGlyphs
{
    private const float DesignSize = 100f;
    private const float Tracking = 0.04f;

    /// <summary>
    /// Fills <paramref name="text"/> with its cap line at <paramref name="top"/>, centred on
    /// <paramref name="centreX"/>, no wider than <paramref name="maxWidth"/>.
    /// </summary>
    public static void Draw(SKCanvas canvas, string text, float centreX, float top, float capHeight, float maxWidth, SKPaint paint)
    {
        using var path = Outline(text, out var capTop, out var designCap);
        var bounds = path.TightBounds;
        var scale = capHeight / designCap;
        var scaleX = Math.Min(scale, maxWidth / bounds.Width);
        var matrix = SKMatrix.CreateTranslation(centreX, top)
            .PreConcat(SKMatrix.CreateScale(scaleX, scale))
            .PreConcat(SKMatrix.CreateTranslation(-bounds.MidX, -capTop));
        path.Transform(matrix);
        canvas.DrawPath(path, paint);
    }

    private static SKPath Outline(string text, out float capTop, out float capHeight)
    {
        using var font = new SKFont(Fonts.Bold, DesignSize) { Subpixel = true };
        using (var h = font.GetTextPath("H", SKPoint.Empty))
        {
            capTop = h.TightBounds.Top;
            capHeight = h.TightBounds.Height;
        }
        var path = new SKPath();
        var x = 0f;
        foreach (var c in text)
        {
            using var glyph = font.GetTextPath(c.ToString(), SKPoint.Empty);
            var b = glyph.TightBounds;
            path.AddPath(glyph, x - b.Left, 0);
            x += b.Width + (Tracking * DesignSize);
        }
        return path;
    }
}
