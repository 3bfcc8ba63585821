using System.Text.RegularExpressions;
using Tarkel.Game.Localisation;

namespace Tarkel.Desktop.Cli;

/// <summary>
/// The words of System.CommandLine that its own resources leave in English for some of our
/// languages: its help's "Description:", "[command]", "[options]", "[default: …]" and
/// "(REQUIRED)", and a few of its parse errors. Each is found by its English text, as the English
/// catalogue holds it, and given in the language in force; the words its resources do translate
/// no longer read as English and stay as they are. Under English nothing changes.
/// </summary>
internal static partial class LibraryWords
{
    private static readonly string[] HelpKeys = ["cli.library.description", "cli.library.command", "cli.library.options", "cli.library.default"];

    private static readonly string[] ErrorKeys = ["cli.library.optionRequired", "cli.library.oneArgument", "cli.library.versionAlone"];

    /// <summary>In the first column of the options: its translation keeps the column's width where it is shorter.</summary>
    private const string RequiredKey = "cli.library.required";

    /// <summary>The help as the library wrote it, its English words in the language in force.</summary>
    public static string Help(string help)
    {
        ArgumentNullException.ThrowIfNull(help);
        if (Texts.Current == Languages.English)
        {
            return help;
        }
        foreach (var key in HelpKeys)
        {
            help = Translate(help, key, anchored: false);
        }
        return Translate(help, RequiredKey, anchored: false, keepWidth: true);
    }

    /// <summary>One of the library's parse errors in the language in force, where it is one it leaves in English.</summary>
    public static string Error(string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (Texts.Current == Languages.English)
        {
            return message;
        }
        return ErrorKeys.Aggregate(message, (text, key) => Translate(text, key, anchored: true));
    }

    private static string Translate(string text, string key, bool anchored, bool keepWidth = false)
    {
        var english = Texts.CatalogueOf(Languages.English).Find(key)
            ?? throw new KeyNotFoundException($"The English catalogue has no text '{key}'.");
        var names = Texts.Placeholders(english).ToArray();
        var pattern = Placeholder().Replace(Regex.Escape(english), "(?<$1>.*?)");
        var found = new Regex(anchored ? $"^{pattern}$" : pattern, RegexOptions.CultureInvariant);
        return found.Replace(text, match =>
        {
            var values = names.Select(name => (name, match.Groups[name].Value)).ToArray();
            var translated = Texts.Format(key, values);
            return keepWidth ? translated.PadRight(match.Length) : translated;
        });
    }

    /// <summary>A placeholder as <see cref="Regex.Escape"/> leaves it: <c>\{name}</c>.</summary>
    [GeneratedRegex(@"\\\{(\w+)\}")]
    private static partial Regex Placeholder();
}
