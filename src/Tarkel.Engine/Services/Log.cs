using System.Globalization;
using System.Text;

namespace Tarkel.Engine.Services;

/// <summary>
/// The diagnostic log. Sinks (a file, stderr, a test) subscribe to <see cref="LineWritten"/>.
/// Every line reaches them as exactly one line of printable text: control characters in it
/// (a line break or a terminal escape in a value read from a file) are written as escapes.
/// </summary>
public sealed class Log
{
    private readonly object _gate = new();

    public event Action<string>? LineWritten;

    /// <summary>Writes <paramref name="line"/>; from any thread, the sinks taking one line at a time.</summary>
    public void Write(string line)
    {
        var escaped = Escape(line);
        lock (_gate)
        {
            LineWritten?.Invoke(escaped);
        }
    }

    /// <summary>The most of one value (an address, a parser's message) that a log line shows.</summary>
    public const int ShownLength = 200;

    /// <summary><paramref name="value"/> cut to <see cref="ShownLength"/> characters and an ellipsis, fit for a log line.</summary>
    public static string Shorten(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value.Length <= ShownLength ? value : string.Concat(value.AsSpan(0, ShownLength), "…");
    }

    /// <summary><paramref name="text"/> with each control character written as \n, \r, \t or \uXXXX.</summary>
    public static string Escape(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!HasControl(text))
        {
            return text;
        }
        var escaped = new StringBuilder(text.Length + 16);
        foreach (var c in text)
        {
            escaped.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) => string.Create(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"),
                _ => c.ToString(),
            });
        }
        return escaped.ToString();
    }

    /// <summary>Whether <paramref name="text"/> holds a control character; asked of every line, so without an enumerator.</summary>
    private static bool HasControl(string text)
    {
        foreach (var c in text)
        {
            if (char.IsControl(c))
            {
                return true;
            }
        }
        return false;
    }
}
