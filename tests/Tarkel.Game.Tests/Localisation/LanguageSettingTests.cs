using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Settings;
using Tarkel.Game.Content;
using Tarkel.Game.Localisation;
using Tarkel.Game.Scenes;

namespace Tarkel.Game.Tests.Localisation;

/// <summary>The language button of the settings page: round the choices, stored at once, the page in the new language at once.</summary>
public sealed class LanguageSettingTests
{
    [Fact]
    public void Each_tap_takes_the_next_language_stores_it_and_shows_the_page_in_it()
    {
        // Within this scope only, so that the tests beside it keep to English.
        using var scope = Texts.Use(Languages.English);
        var settings = new MemorySettings();
        settings.SetInt("cardbg", 2);
        var game = new HeadlessRuntime(settings: settings);
        GameScenes.Register(game.Runtime, GameConfig.Default);
        game.Runtime.Boot(GameScenes.Settings);
        game.Step();
        Assert.Equal("Language: as the system", Caption(game));
        game.Tap(game.Find("nextBack"));

        var seen = new List<(string Stored, string Caption, string Title)>();
        for (var tap = 0; tap < LanguageChoice.Codes.Count; tap++)
        {
            game.Tap(game.Find(LanguageChoice.ButtonName));
            game.Step();
            seen.Add((settings.GetString("language", "absent"), Caption(game), game.Find("title").Require<TextLabel>().Text));
        }

        Assert.Equal(
        [
            ("en", "Language: English", "Settings"),
            ("de", "Sprache: Deutsch", "Einstellungen"),
            ("fr", "Langue\u00a0: Français", "Réglages"),
            ("es", "Idioma: Español", "Ajustes"),
            ("pt-BR", "Idioma: Português (Brasil)", "Configurações"),
            ("", "Language: as the system", "Settings"),
        ], seen);
        // The back shown when the language changed is the one kept.
        Assert.Equal(3, settings.GetInt("cardbg", -1));
        Assert.Equal("4 / 8", game.Find(SettingsBehaviour.BackNumberName).Require<TextLabel>().Text);
    }

    [Theory]
    [InlineData("", "en")]
    [InlineData("pt-BR", "")]
    [InlineData("xx", "en")]
    public void The_next_language_goes_round_and_an_unknown_one_starts_again(string code, string next) =>
        Assert.Equal(next, LanguageChoice.Next(code));

    private static string Caption(HeadlessRuntime game) => game.Find(LanguageChoice.ButtonName).Require<TextLabel>().Text;
}
