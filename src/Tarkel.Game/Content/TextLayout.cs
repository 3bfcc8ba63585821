using System.Text;

namespace Tarkel.Game.Content;

/// <summary>Breaks text into lines for a width, assuming a generous glyph width so that lines always fit.</summary>
public static class TextLayout
{
    /// <summary>Average glyph width of the sans face as a share of the font size, rounded up.</summary>
    public const float GlyphWidth = 0.56f;

    public const float LineHeight = 1.22f;

    public static int CharsPerLine(float width, float fontSize) => Math.Max(8, (int)(width / (fontSize * GlyphWidth)));

    /// <summary>Wraps each paragraph of <paramref name="text"/> at word boundaries to <paramref name="maxChars"/>.</summary>
    public static string Wrap(string text, int maxChars)
    {
        ArgumentNullException.ThrowIfNull(text);
        var result = new StringBuilder();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                if (line.Length > 0 && line.Length + 1 + word.Length > maxChars)
                {
                    result.Append(line).Append('\n');
                    line.Clear();
                }
                line.Append(line.Length > 0 ? " " : "").Append(word);
            }
            result.Append(line).Append('\n');
        }
        return result.ToString().TrimEnd('\n');
    }

    /// <summary>The height of <paramref name="lines"/> lines at <paramref name="fontSize"/>.</summary>
    public static float Height(int lines, float fontSize) => lines * fontSize * LineHeight;
}
