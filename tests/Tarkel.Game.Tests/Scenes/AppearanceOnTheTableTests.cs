using Tarkel.Engine.Services;
using Tarkel.Engine.Settings;
using Tarkel.Game.Content;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;

namespace Tarkel.Game.Tests.Scenes;

/// <summary>What is chosen in the settings scene shows on the table, within a run and after a restart.</summary>
public sealed class AppearanceOnTheTableTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tarkel-look-").FullName;

    private string SettingsPath => Path.Combine(_folder, "settings.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Choices_left_with_the_back_button_show_at_the_next_entry_and_after_a_restart()
    {
        var game = GameHarness.Start(GameScenes.Menu, settings: new FileSettings(SettingsPath, new Log()));
        game.Tap(game.Find("settingsBtn"));
        game.Tap(game.Find("cardFacesP"));
        game.Tap(game.Find("nextBack"));
        game.Tap(game.Find("nextBack"));
        game.Tap(game.Find("backBtn"));
        game.Tap(game.Find("playBtn"));

        AssertLook(game.Scene.FindComponent<GameManager>()!, "plain", 2);

        var restarted = GameHarness.Start(GameScenes.Game, settings: new FileSettings(SettingsPath, new Log()));
        AssertLook(restarted.Scene.FindComponent<GameManager>()!, "plain", 2);
    }

    [Fact]
    public void Plain_faces_survive_a_close_without_the_back_button_and_the_arrows_do_not()
    {
        var game = GameHarness.Start(GameScenes.Settings, settings: new FileSettings(SettingsPath, new Log()));
        game.Tap(game.Find("cardFacesP"));
        game.Tap(game.Find("prevBack"));
        // The program closes here, with the settings scene still open.

        var restarted = GameHarness.Start(GameScenes.Game, settings: new FileSettings(SettingsPath, new Log()));

        AssertLook(restarted.Scene.FindComponent<GameManager>()!, "plain", 0);
    }

    [Fact]
    public void A_first_run_shows_classic_faces_and_back_0()
    {
        var manager = GameHarness.Start(GameScenes.Game, settings: new FileSettings(SettingsPath, new Log())).Scene.FindComponent<GameManager>()!;

        AssertLook(manager, "", 0);
        Assert.Equal(Sprites.ClassicFace(40), manager.getCardFace(40));
    }

    private static void AssertLook(GameManager manager, string faceType, int back)
    {
        Assert.Equal(faceType, manager.faceType);
        Assert.Equal(back, manager.cardBG);
        Assert.Equal(Sprites.Back(back), manager.getCardBack());
        Assert.Equal(faceType == "plain" ? Sprites.PlainFace(27) : Sprites.ClassicFace(27), manager.getCardFace(27));
    }
}
