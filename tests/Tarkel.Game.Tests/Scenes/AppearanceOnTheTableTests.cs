/*
 * Plays through the menu, settings and table scenes to check that a chosen look reaches the table
 * and outlasts a restart. Open starts a new runtime on the settings file of the test, so calling
 * it a second time stands for closing and restarting the program. AssertLook then compares the
 * table's GameManager with the expected faces and back.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Services;
using Tarkel.Engine.Settings;
using Tarkel.Game.Content;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;

namespace Tarkel.Game.Tests.Scenes;

/// <summary>What is chosen in the settings scene shows on the table, within a run and after a restart.</summary>
public sealed class AppearanceOnTheTableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one begins with an empty folder and no
    /// stored settings.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tarkel-look-").FullName;

    private string SettingsPath => Path.Combine(_folder, "settings.json");

    /// <summary>
    /// Runs after each test and takes the settings file with it.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Choices_left_with_the_back_button_show_at_the_next_entry_and_after_a_restart()
    {
        var game = Open(GameScenes.Menu);
        game.Tap(game.Find("settingsBtn"));
        game.Tap(game.Find("cardFacesP"));
        // Two steps on from back 0, which a first run shows, give back 2.
        game.Tap(game.Find("nextBack"));
        game.Tap(game.Find("nextBack"));
        // Leaving by this button is what stores the chosen back; the next test leaves it out and
        // finds back 0 again.
        game.Tap(game.Find("backBtn"));
        game.Tap(game.Find("playBtn"));

        AssertLook(game.Scene.FindComponent<GameManager>()!, "plain", 2);

        // A new FileSettings reads the same path, so the look can only have come from the file.
        var restarted = Open(GameScenes.Game);
        AssertLook(restarted.Scene.FindComponent<GameManager>()!, "plain", 2);
    }

    [Fact]
    public void Plain_faces_survive_a_close_without_the_back_button_and_the_arrows_do_not()
    {
        var game = Open(GameScenes.Settings);
        // The face choice is stored at the tap itself, unlike the choice made with the arrows.
        game.Tap(game.Find("cardFacesP"));
        game.Tap(game.Find("prevBack"));
        // The program closes here, with the settings scene still open.

        var restarted = Open(GameScenes.Game);

        AssertLook(restarted.Scene.FindComponent<GameManager>()!, "plain", 0);
    }

    [Fact]
    public void A_first_run_shows_classic_faces_and_back_0()
    {
        var manager = Open(GameScenes.Game).Scene.FindComponent<GameManager>()!;

        AssertLook(manager, "", 0);
        Assert.Equal(Sprites.ClassicFace(40), manager.getCardFace(40));
    }

    [Fact]
    public void The_four_colour_deck_is_off_at_first_and_shows_on_the_table_from_the_next_visit_on()
    {
        var game = Open(GameScenes.Menu);
        game.Tap(game.Find("playBtn"));
        var manager = game.Scene.FindComponent<GameManager>()!;
        Assert.Equal(Sprites.ClassicFace(14), manager.getCardFace(14));

        // The switch is in the settings scene, so the table has to be left and entered again
        // before a change shows there.
        game.Tap(game.Find("backBtn"));
        game.Tap(game.Find("settingsBtn"));
        var button = game.Find(SettingsBehaviour.FourColourButtonName);
        Assert.Equal("Four-colour deck: off", button.Require<TextLabel>().Text);
        game.Tap(button);
        Assert.Equal("Four-colour deck: on", button.Require<TextLabel>().Text);
        // The sample card in the settings scene changes at once, while the faces are still
        // classic.
        Assert.Equal(Sprites.ClassicFace(14, fourColour: true), game.Find("fourColourAce1").Require<Image>().Sprite);
        game.Tap(game.Find("cardFacesP"));
        // The program closes here, with the settings scene still open: the switch is stored already.

        var restarted = Open(GameScenes.Game);
        var table = restarted.Scene.FindComponent<GameManager>()!;
        // Both choices hold together: the faces are plain and in four colours.
        Assert.Equal(Sprites.PlainFace(14, fourColour: true), table.getCardFace(14));
        Assert.Equal(Sprites.PlainFace(1, fourColour: true), table.getCardFace(1));

        restarted.Tap(restarted.Find("backBtn"));
        restarted.Tap(restarted.Find("settingsBtn"));
        var again = restarted.Find(SettingsBehaviour.FourColourButtonName);
        Assert.Equal("Four-colour deck: on", again.Require<TextLabel>().Text);
        restarted.Tap(again);
        restarted.Tap(restarted.Find("backBtn"));
        restarted.Tap(restarted.Find("playBtn"));
        // Switching off brings back the ordinary face of the same card and leaves the plain faces
        // chosen.
        Assert.Equal(Sprites.PlainFace(14), restarted.Scene.FindComponent<GameManager>()!.getCardFace(14));
    }

    /// <summary>Starts <paramref name="scene"/> on the settings file of this test, as a fresh start of the program would.</summary>
    private HeadlessRuntime Open(string scene) => GameHarness.Start(scene, settings: new FileSettings(SettingsPath, new Log()));

    /// <summary>
    /// Compares both the stored fields and the sprites made from them. Any face type but "plain" is
    /// expected to show classic faces, and the face is the ordinary one, so this fits only tables
    /// with the four-colour deck off.
    /// </summary>
    private static void AssertLook(GameManager manager, string faceType, int back)
    {
        Assert.Equal(faceType, manager.faceType);
        Assert.Equal(back, manager.cardBG);
        Assert.Equal(Sprites.Back(back), manager.getCardBack());
        Assert.Equal(faceType == "plain" ? Sprites.PlainFace(27) : Sprites.ClassicFace(27), manager.getCardFace(27));
    }
}
