using SkiaSharp;
using Tarkel.Desktop.Art;
using Tarkel.Engine.Components;

namespace Tarkel.Desktop.Rendering;

/// <summary>
/// Draws a label's text in white (with an optional dark shadow) into a rectangle: lines break
/// at "\n" and wrap at the width, the block is centred vertically. The label's colour is applied
/// later as a texture colour, so a colour or fade change needs no new raster.
/// </summary>
public static class TextRaster
{
    public static void Draw(SKCanvas canvas, TextLabel label, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(label);
        using var font = new SKFont(label.Bold ? Fonts.Bold : Fonts.Regular, label.FontSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var lines = Wrap(label.Text, font, width);
        var lineHeight = label.FontSize * 1.22f;
        var top = ((height - (lineHeight * lines.Count)) / 2f) + (lineHeight * 0.8f);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var shadow = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(0, 0, 0, 150),
            ImageFilter = SKImageFilter.CreateBlur(label.FontSize * 0.06f, label.FontSize * 0.06f),
        };
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var lineWidth = font.MeasureText(line);
            var x = label.Align switch
            {
                TextAlign.Left => 0f,
                TextAlign.Right => width - lineWidth,
                _ => (width - lineWidth) / 2f,
            };
            var y = top + (i * lineHeight);
            if (label.Shadow)
            {
                var offset = label.FontSize * 0.05f;
                canvas.DrawText(line, x + offset, y + offset, font, shadow);
            }
            canvas.DrawText(line, x, y, font, paint);
        }
    }

    /// <summary>Splits at line breaks, then wraps each line word by word to <paramref name="width"/>.</summary>
    internal static List<string> Wrap(string text, SKFont font, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && font.MeasureText(candidate) > width)
                {
                    lines.Add(current);
                    current = word;
                }
                else
                {
                    current = candidate;
                }
            }
            lines.Add(current);
        }
        return lines;
    }
}
