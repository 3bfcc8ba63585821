using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tarkel.Engine.Services;

namespace Tarkel.Engine.Settings;

/// <summary>
/// The settings file format: one JSON object whose values are JSON strings or JSON integers
/// within the range of <see cref="int"/>, e.g. <c>{"theme":"dark","volume":3}</c>.
/// </summary>
internal static class SettingsJson
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keeps non-ASCII text readable in the file; the file is never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Reads <paramref name="bytes"/> into <paramref name="values"/> (text as <see cref="string"/>,
    /// integers as <see cref="int"/>). Returns null when the file is good, otherwise what is wrong
    /// with it, worded to follow "the file ...", and <paramref name="values"/> may hold a part.
    /// </summary>
    public static string? Read(ReadOnlySpan<byte> bytes, Dictionary<string, object> values)
    {
        // Editors on some systems start UTF-8 files with a byte order mark; it is harmless.
        if (bytes.StartsWith(Encoding.UTF8.Preamble))
        {
            bytes = bytes[Encoding.UTF8.Preamble.Length..];
        }

        if (bytes.Trim(" \t\r\n"u8).IsEmpty)
        {
            return "is empty";
        }

        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return $"holds {Describe(ref reader, inObject: false)} instead of a JSON object";
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                reader.Read();
                object? value = reader.TokenType switch
                {
                    JsonTokenType.String => reader.GetString(),
                    JsonTokenType.Number when reader.TryGetInt32(out int i) && !HasFractionOrExponent(reader.ValueSpan) => i,
                    _ => null,
                };
                if (value is null)
                {
                    return $"holds {Describe(ref reader, inObject: true)} under {Quote(key)}, not text or an integer";
                }

                if (!values.TryAdd(key, value))
                {
                    return $"holds the key {Quote(key)} twice";
                }
            }

            // The reader has seen the closing brace; reading on throws on anything but white space after it.
            if (reader.Read())
            {
                return "holds more than one JSON value";
            }
        }
        catch (JsonException e)
        {
            return $"is not valid JSON ({Log.Shorten(e.Message)})";
        }
        catch (InvalidOperationException)
        {
            // GetString on bytes that are not UTF-8, or on an escaped lone surrogate such as "\ud800".
            return "holds text that is not valid Unicode";
        }

        return null;
    }

    /// <summary>The file's bytes for <paramref name="values"/>, keys in ordinal order.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                if (value is int i)
                {
                    writer.WriteNumber(key, i);
                }
                else
                {
                    writer.WriteString(key, (string)value);
                }
            }

            writer.WriteEndObject();
        }

        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// <paramref name="text"/> with each unpaired surrogate replaced by U+FFFD, as the file would
    /// store it, so that what is read back equals what was set.
    /// </summary>
    public static string WellFormed(string text)
    {
        int bad = FirstUnpairedSurrogate(text, 0);
        if (bad < 0)
        {
            return text;
        }

        var chars = text.ToCharArray();
        for (; bad >= 0; bad = FirstUnpairedSurrogate(text, bad + 1))
        {
            chars[bad] = '\uFFFD';
        }

        return new string(chars);
    }

    private static int FirstUnpairedSurrogate(string text, int start)
    {
        for (int i = start; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return i;
            }
        }

        return -1;
    }

    private static string Describe(ref Utf8JsonReader reader, bool inObject) => reader.TokenType switch
    {
        JsonTokenType.StartObject => "a nested object",
        JsonTokenType.Number when !inObject => "a number",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a string",
        JsonTokenType.Number when HasFractionOrExponent(reader.ValueSpan) => "a number with a fraction or exponent",
        JsonTokenType.Number => "an integer outside the int range",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.Null => "null",
        _ => "nothing",
    };

    /// <summary>Whether a JSON number is written with a fraction or an exponent, such as 1.0 or 1e3.</summary>
    private static bool HasFractionOrExponent(ReadOnlySpan<byte> number) => number.IndexOfAny(".eE"u8) >= 0;

    /// <summary>A key as a short JSON string literal, fit for one log line.</summary>
    private static string Quote(string key)
    {
        const int MaxShown = 40;
        string shown = key.Length > MaxShown ? key[..MaxShown] + "…" : key;
        return "\"" + JsonEncodedText.Encode(shown, JavaScriptEncoder.UnsafeRelaxedJsonEscaping) + "\"";
    }
}
