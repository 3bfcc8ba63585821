using SkiaSharp;
using Tarkel.Desktop.Art;
using Tarkel.Engine.Services;

namespace Tarkel.Desktop.Rendering;

/// <summary>Counts lines as <see cref="TextRaster"/> will draw them: the same faces, the same wrapping.</summary>
public sealed class SkiaTextMeasure : ITextMeasure
{
    public int LineCount(string text, float fontSize, bool bold, float width)
    {
        ArgumentNullException.ThrowIfNull(text);
        using var font = new SKFont(bold ? Fonts.Bold : Fonts.Regular, TextRaster.FittedSize(text, fontSize, bold, width)) { Subpixel = true, Edging = SKFontEdging.Antialias };
        return TextRaster.Wrap(text, font, width).Count;
    }
}
