namespace Tarkel.Engine.Services;

/// <summary>How many lines a label's text takes when the host draws it wrapped to a width.</summary>
public interface ITextMeasure
{
    /// <summary>
    /// The lines <paramref name="text"/> takes at <paramref name="fontSize"/> in a box
    /// <paramref name="width"/> wide: each "\n" starts a line, and lines wrap between words.
    /// </summary>
    int LineCount(string text, float fontSize, bool bold, float width);
}

/// <summary>
/// The measure of a host without fonts: every glyph taken as wide as a generous average, so a
/// block laid out by it holds the text of any ordinary face.
/// </summary>
public sealed class EstimatedTextMeasure : ITextMeasure
{
    /// <summary>Average glyph width of a sans face as a share of the font size, rounded up.</summary>
    public const float GlyphWidth = 0.56f;

    public int LineCount(string text, float fontSize, bool bold, float width)
    {
        ArgumentNullException.ThrowIfNull(text);
        var glyph = fontSize * GlyphWidth;
        var lines = 0;
        // Paragraphs and words are walked in place: a scene's layout measures every label it builds.
        foreach (var paragraphRange in text.AsSpan().Split('\n'))
        {
            var paragraph = text.AsSpan()[paragraphRange];
            lines++;
            var used = 0f;
            foreach (var wordRange in paragraph.Split(' '))
            {
                var length = wordRange.End.GetOffset(paragraph.Length) - wordRange.Start.GetOffset(paragraph.Length);
                var needed = (used > 0 ? length + 1 : length) * glyph;
                if (used > 0 && used + needed > width)
                {
                    lines++;
                    used = length * glyph;
                }
                else
                {
                    used += needed;
                }
            }
        }
        return lines;
    }
}
