using SkiaSharp;
using Tarkel.Desktop.Art;
using Tarkel.Engine.Components;

namespace Tarkel.Desktop.Rendering;

/// <summary>
/// Draws a label's text in white (with an optional dark shadow) into a rectangle: lines break
/// at "\n" and wrap at the width, a word wider than the width shrinks the text until it fits,
/// the block is centred vertically. The label's colour is applied
/// later as a texture colour, so a colour or fade change needs no new raster.
/// </summary>
public static class TextRaster
{
    public static void Draw(SKCanvas canvas, TextLabel label, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(label);
        var size = FittedSize(label.Text, label.FontSize, label.Bold, width);
        using var font = new SKFont(label.Bold ? Fonts.Bold : Fonts.Regular, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var lines = Wrap(label.Text, font, width);
        var lineHeight = size * 1.22f;
        var top = ((height - (lineHeight * lines.Count)) / 2f) + (lineHeight * 0.8f);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var shadow = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(0, 0, 0, 150),
            ImageFilter = SKImageFilter.CreateBlur(size * 0.06f, size * 0.06f),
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
                var offset = size * 0.05f;
                canvas.DrawText(line, x + offset, y + offset, font, shadow);
            }
            canvas.DrawText(line, x, y, font, paint);
        }
    }

    /// <summary>
    /// The size the text is drawn at: <paramref name="fontSize"/>, or smaller where one of its
    /// words alone is wider than <paramref name="width"/>, so that the word shows whole (a long
    /// word of another language on a button made for the English one).
    /// </summary>
    public static float FittedSize(string text, float fontSize, bool bold, float width)
    {
        ArgumentNullException.ThrowIfNull(text);
        using var font = new SKFont(bold ? Fonts.Bold : Fonts.Regular, fontSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var words = text.Split('\n', ' ');
        // Widths do not scale quite in step with the size, so a second look may take a little more off.
        for (var look = 0; look < 3 && width > 0; look++)
        {
            var widest = words.Max(word => font.MeasureText(word));
            if (widest <= width)
            {
                break;
            }
            font.Size *= width / widest * 0.995f;
        }
        return font.Size;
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
