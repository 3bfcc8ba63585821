/*
 * Checks the line count that EstimatedTextMeasure gives for a text and a width, using its
 * estimated glyph widths.
 */
using Tarkel.Engine.Services;

namespace Tarkel.Engine.Tests.Services;

/// <summary>
/// With spaces counted, "aaaa bbbb" takes 50.4 and fits 56, while "aaaa bbbbbb" takes 61.6 and
/// wraps.
/// </summary>
public class EstimatedTextMeasureTests
{
    // At font size 10 a glyph counts 5.6 wide: 10 glyphs fill 56.
    [Theory]
    [InlineData("", 100, 1)]
    [InlineData("short", 100, 1)]
    [InlineData("aaaa bbbb", 56, 1)]
    [InlineData("aaaa bbbbbb", 56, 2)]
    [InlineData("aaaa bbbb cccc dddd", 56, 2)]
    [InlineData("one\ntwo\n\nfour", 1000, 4)]
    [InlineData("averyveryverylongword", 20, 1)]
    [InlineData("a averyveryverylongword b", 20, 3)]
    public void Lines_break_at_line_breaks_and_between_words_that_do_not_fit(string text, float width, int lines) =>
        Assert.Equal(lines, new EstimatedTextMeasure().LineCount(text, 10, bold: false, width));
}
