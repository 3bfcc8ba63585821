using System.Text.RegularExpressions;

namespace Tarkel.Desktop.Tests.Packaging;

/// <summary>
/// Reads the manual page as far as the tests need: the tagged paragraphs of OPTIONS (tarkel's
/// own) and of each command's subsection under COMMANDS, and each command's first paragraph.
/// </summary>
internal sealed partial class ManPage
{
    private ManPage(IReadOnlyList<Entry> options, IReadOnlyDictionary<string, string> commands)
    {
        Options = options;
        Commands = commands;
    }

    /// <summary>An option as the page lists it: the command it belongs to ("" for tarkel's own), its names, its text.</summary>
    public sealed record Entry(string Command, string Names, string Text);

    public IReadOnlyList<Entry> Options { get; }

    /// <summary>Each command's first paragraph, by name.</summary>
    public IReadOnlyDictionary<string, string> Commands { get; }

    public static ManPage Load() => Parse(File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "packaging", "tarkel.6")));

    public static ManPage Parse(IReadOnlyList<string> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var options = new List<Entry>();
        var commands = new Dictionary<string, string>();
        string? section = null;
        var command = "";
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (Macro(line, "SH") is { } heading)
            {
                (section, command) = (heading, "");
            }
            else if (Macro(line, "SS") is { } name && section == "COMMANDS")
            {
                command = name;
                commands[command] = Paragraph(lines, ref i);
            }
            else if (Macro(line, "TP") is not null && section is "OPTIONS" or "COMMANDS" && i + 1 < lines.Count)
            {
                i++;
                var tag = Unescape(lines[i][(lines[i].IndexOf(' ', StringComparison.Ordinal) + 1)..]).Replace("\"", "", StringComparison.Ordinal);
                var names = string.Join(", ", tag.Split(',', StringSplitOptions.TrimEntries).Select(n => n.Split(' ')[0]));
                options.Add(new Entry(command, names, Paragraph(lines, ref i)));
            }
        }
        return new ManPage(options, commands);
    }

    /// <summary>The arguments of a request such as ".SH NAME", or null when the line is another.</summary>
    private static string? Macro(string line, string request) =>
        line == "." + request ? "" : line.StartsWith("." + request + " ", StringComparison.Ordinal) ? line[(request.Length + 2)..].Trim('"') : null;

    /// <summary>The text lines after <paramref name="i"/> up to the next request, joined; leaves <paramref name="i"/> on the last.</summary>
    private static string Paragraph(IReadOnlyList<string> lines, ref int i)
    {
        var text = new List<string>();
        while (i + 1 < lines.Count && !lines[i + 1].StartsWith('.'))
        {
            text.Add(Unescape(lines[++i]));
        }
        return string.Join(' ', text);
    }

    private static string Unescape(string roff) => FontChange().Replace(roff, "").Replace("\\&", "", StringComparison.Ordinal).Replace("\\-", "-", StringComparison.Ordinal);

    [GeneratedRegex(@"\\f[BIRP]")]
    private static partial Regex FontChange();
}
