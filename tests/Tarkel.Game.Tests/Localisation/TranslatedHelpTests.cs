using System.Text.RegularExpressions;
using Tarkel.Game.Content;
using Tarkel.Game.Localisation;
using Tarkel.Game.Tests.Scenes;

namespace Tarkel.Game.Tests.Localisation;

/// <summary>The help of each language quotes its buttons and lines as that language shows them.</summary>
public sealed class TranslatedHelpTests
{
    /// <summary>Each translation and the quotation marks it writes.</summary>
    public static TheoryData<string, string> Quotes => new()
    {
        { "de", "„([^“]+)“" },
        { "fr", "«\u00a0?([^»]+?)\u00a0?»" },
        { "es", "«([^»]+)»" },
        { "pt-BR", "\"([^\"]+)\"" },
    };

    [Theory]
    [MemberData(nameof(Quotes))]
    public void Every_button_and_line_the_help_quotes_is_one_the_game_shows(string code, string quote)
    {
        using var language = Texts.Use(Languages.Find(code)!);
        var shown = MenuAndHelpTests.ShownTexts();

        var quoted = HelpText.Sections.SelectMany(s => Regex.Matches(s.Body, quote)).Select(m => m.Groups[1].Value).ToArray();

        Assert.NotEmpty(quoted);
        Assert.All(quoted, caption => Assert.Contains(caption, shown));
    }
}
