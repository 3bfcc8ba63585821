/*
 * Checks that Log escapes control characters before passing a value to its listeners, so one write
 * stays one line, while accented letters and emoji go through unchanged.
 */
using Tarkel.Engine.Services;

namespace Tarkel.Engine.Tests.Services;

public sealed class LogTests
{
    [Theory]
    [InlineData("classic\nforged: window closed", "classic\\nforged: window closed")]
    [InlineData("a\r\nb", "a\\r\\nb")]
    [InlineData("red \u001b[31m bell \u0007 nul \0", "red \\u001b[31m bell \\u0007 nul \\u0000")]
    [InlineData("csi \u009b2J del \u007f tab\t", "csi \\u009b2J del \\u007f tab\\t")]
    [InlineData("plain text, é and 😀 as they are", "plain text, é and 😀 as they are")]
    public void A_logged_value_with_control_characters_reaches_the_sinks_as_one_printable_line(string value, string written)
    {
        var log = new Log();
        var lines = new List<string>();
        // Subscribed before the write, so the list receives whatever that call raises.
        log.LineWritten += lines.Add;

        log.Write(value);

        Assert.Equal([written], lines);
    }
}
