/*
 * Checks that the game menu, the help and the catalogues agree on the name of the control key. The
 * first test puts a language in force and compares the labels shown with the expected ones; the
 * second searches the texts of each translation for a stray "Ctrl+".
 */
using Tarkel.Game.Content;
using Tarkel.Game.Localisation;
using Tarkel.Game.Menu;

namespace Tarkel.Game.Tests.Localisation;

/// <summary>Keys are labelled as the desktop of each language labels them: German "Strg", the others "Ctrl".</summary>
public sealed class KeyLabelTests
{
    [Theory]
    [InlineData("en", "Ctrl+N", "Ctrl+Q")]
    [InlineData("de", "Strg+N", "Strg+Q")]
    [InlineData("fr", "Ctrl+N", "Ctrl+Q")]
    [InlineData("pt-BR", "Ctrl+N", "Ctrl+Q")]
    public void The_game_menu_and_the_help_label_the_keys_as_the_desktop_does(string code, string newRound, string quit)
    {
        // Must be in force before the menu entries and the help are read, as both give their texts
        // in the current language.
        using var language = Texts.Use(Languages.Find(code)!);
        var shown = GameMenuEntry.All.ToDictionary(e => e.Name, e => e.ShownKey);
        Assert.Equal((newRound, quit, "F1"), (shown["menuNewRound"], shown["menuQuit"], shown["menuHelp"]));
        var help = string.Join('\n', HelpText.Sections.Select(s => s.Body));
        Assert.Contains($"({newRound})", help, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(CatalogueTests.Translations), MemberType = typeof(CatalogueTests))]
    public void A_catalogue_writes_the_control_key_as_its_own_label(string code)
    {
        var catalogue = Texts.CatalogueOf(Languages.Find(code)!);
        var ctrl = catalogue.Find("key.ctrl")!;
        // Where the label is "Ctrl" itself the filter leaves no entry and the check passes; for
        // German each other text is searched.
        Assert.All(catalogue.Entries.Where(e => e.Key != "key.ctrl" && ctrl != "Ctrl"), e => Assert.DoesNotContain("Ctrl+", e.Value, StringComparison.Ordinal));
    }
}
