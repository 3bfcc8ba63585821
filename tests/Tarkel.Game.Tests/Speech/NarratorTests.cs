/*
 * Checks which lines go to the speech output as keys are pressed and rounds end, and that nothing
 * goes there while reading aloud is off. The tests turn it on by its key, through the Narrator or
 * in the settings store, then press keys and look at the newest entry of Speech.Said. An entry is
 * a line with its text, weight and, in another language, a language code; a null entry is what
 * switching off leaves to hush the voice. The switch is kept in the settings, so a scene started
 * later on the same store follows it.
 */
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Engine.Settings;
using Tarkel.Engine.Speech;
using Tarkel.Game.Content;
using Tarkel.Game.Localisation;
using Tarkel.Game.Scenes;
using Tarkel.Game.Settings;
using Tarkel.Game.Speech;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Speech;

/// <summary>The "Read aloud" switch and its keys: off says nothing at all; Ctrl+R, R and C at the table and past its panels.</summary>
public class NarratorTests
{
    [Fact]
    public void With_reading_aloud_off_nothing_is_said_or_logged_and_its_keys_do_nothing()
    {
        var run = TableRun.Playing(seed: 9);
        foreach (var key in (Key[])[Key.Next, Key.Next, Key.Repeat, Key.SayHand, Key.Previous])
        {
            Press(run.Game, key);
        }
        // Lets the table go on by itself, so that events of play, and not only keys, get the
        // chance to be spoken.
        run.Game.RunFor(20);
        Assert.Empty(run.Game.Speech.Said);
        Assert.DoesNotContain(run.Game.LogLines, l => l.StartsWith("speech", StringComparison.Ordinal));
        Assert.False(PlayerSettings.ReadAloud.Read(run.Game.Runtime.Settings));
    }

    [Fact]
    public void Ctrl_R_turns_reading_aloud_on_and_off_and_the_settings_keep_it()
    {
        var settings = new MemorySettings();
        var run = TableRun.Open(settings: settings);
        run.Game.Step();
        Press(run.Game, Key.ReadAloud);
        Assert.True(PlayerSettings.ReadAloud.Read(settings));
        Assert.Equal(new SpeechLine(SpokenLines.On, SpeechWeight.Focus), run.Game.Speech.Said[^1]);
        Assert.Contains("speech: " + SpokenLines.On, run.Game.LogLines);

        Press(run.Game, Key.ReadAloud);
        Assert.False(PlayerSettings.ReadAloud.Read(settings));
        // Switching off adds a null entry and no spoken line, which is why the count below is
        // taken only after it.
        Assert.Null(run.Game.Speech.Said[^1]);
        var count = run.Game.Speech.Said.Count;
        run.Game.RunFor(10);
        Assert.Equal(count, run.Game.Speech.Said.Count);

        // The menu reads the setting the table stored.
        PlayerSettings.ReadAloud.Write(settings, true);
        var menu = GameHarness.Start(GameScenes.Menu, settings: settings);
        Press(menu, Key.Next);
        // Exactly one line: the menu says nothing on opening, and the first focus move names its
        // first button.
        Assert.Equal("Play", Assert.Single(menu.Speech.Said)!.Value.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_focus_move_after_the_scene_changed_reaches_only_the_new_scene(bool readAloud)
    {
        var settings = new MemorySettings();
        PlayerSettings.ReadAloud.Write(settings, readAloud);
        var game = GameHarness.Start(GameScenes.Menu, settings: settings);
        Press(game, Key.Next);
        game.Runtime.LoadScene(GameScenes.Help);
        game.Step();
        // Counted after the new scene is up, so whatever was said on the way there does not blur
        // the result.
        var said = game.Speech.Said.Count;

        // The menu's narrator is still listening to the keyboard, which outlives its scene.
        Press(game, Key.Next, Key.Previous);
        game.Step();

        Assert.Equal(GameScenes.Help, game.Scene.Name);
        // Two key presses give two lines, one from the new scene for each. If the menu's narrator
        // answered too, there would be more than two; with reading aloud off there must be none.
        Assert.Equal(readAloud ? said + 2 : said, game.Speech.Said.Count);
    }

    [Fact]
    public void On_the_settings_page_Ctrl_R_lights_the_choice_in_force_and_Off_there_hushes_the_voice()
    {
        var game = GameHarness.Start(GameScenes.Settings);
        Press(game, Key.ReadAloud);
        // The key must update the page as well as the setting: the button of the choice in force
        // takes no taps.
        Assert.False(game.Find(TableChoicesPanel.ReadAloudName(true)).Require<Engine.Components.Button>().Interactable);
        Assert.Equal(SpokenLines.On, game.Speech.Said[^1]!.Value.Text);
        // A choice is read with the row it belongs to.
        Assert.Equal("Read aloud: Off", Narrator.NameOf(game.Find(TableChoicesPanel.ReadAloudName(false)).Require<Engine.Components.Button>()));

        game.Find(TableChoicesPanel.ReadAloudName(false)).Require<Engine.Components.Button>().Click();
        // Turning it off by the page's button hushes the voice just as the key does.
        Assert.Null(game.Speech.Said[^1]);
        Assert.False(PlayerSettings.ReadAloud.Read(game.Runtime.Settings));
        Assert.False(game.Find(TableChoicesPanel.ReadAloudName(false)).Require<Engine.Components.Button>().Interactable);
    }

    [Fact]
    public void R_says_the_last_line_again_and_C_the_hand_in_row_order_also_over_the_round_end_panel()
    {
        var run = TableRun.HumanPairing();
        run.Give(Seats.Human, "Kh 5c 5d 9s");
        run.Game.Scene.FindComponent<Narrator>()!.Switch(true);
        run.Game.Step();
        Press(run.Game, Key.SayHand);
        // The hand is read in the order it was given, King first, and is not sorted by rank; the
        // count comes before the cards.
        Assert.Equal("Your cards, 4: King of hearts, five of clubs, five of diamonds, nine of spades", run.Game.Speech.Said[^1]!.Value.Text);

        run.Manager.roundOver();
        run.Game.Step();
        Assert.Equal(SpeechWeight.RoundEnd, run.Game.Speech.Said[^1]!.Value.Weight);
        var end = run.Game.Speech.Said[^1]!.Value.Text;
        Assert.StartsWith("Round stopped. Still holding cards: You", end, StringComparison.Ordinal);
        Press(run.Game, Key.Repeat);
        // The repeated line keeps its text but not its weight: it was announced as RoundEnd and
        // comes back as Focus, being an answer to a key.
        Assert.Equal(new SpeechLine(end, SpeechWeight.Focus), run.Game.Speech.Said[^1]);
        Press(run.Game, Key.SayHand);
        Assert.StartsWith("Your cards, 4:", run.Game.Speech.Said[^1]!.Value.Text, StringComparison.Ordinal);
        Assert.True(run.Manager.LevelOver, "the keys of reading aloud changed nothing behind the panel");
    }

    [Fact]
    public void A_card_in_the_focus_says_what_a_tap_on_it_does_and_an_icon_button_its_name()
    {
        var run = TableRun.HumanPairing();
        // Two sevens around a two give a card with a partner and one without. The focus starts on
        // the first seven, goes right to the two and the other seven, then back to the first and
        // one step past it to the sound button.
        run.Give(Seats.Human, "7h 2c 7c");
        run.Game.Scene.FindComponent<Narrator>()!.Switch(true);
        run.Game.Step();
        Press(run.Game, Key.Next);
        Assert.Equal("Seven of hearts, pairs with the seven of clubs", run.Game.Speech.Said[^1]!.Value.Text);
        // Enter raises the focused seven, and from then on the other cards are described by
        // whether they pair with it.
        Press(run.Game, Key.Enter, Key.Next);
        Assert.Equal("Two of clubs, does not pair with the raised seven of hearts", run.Game.Speech.Said[^1]!.Value.Text);
        Press(run.Game, Key.Next);
        Assert.Equal("Seven of clubs, pairs with the raised seven of hearts: lay off the pair", run.Game.Speech.Said[^1]!.Value.Text);
        Press(run.Game, Key.Previous, Key.Previous);
        // Two steps back return to the raised card itself, where a press would lower it and not
        // lay off a pair.
        Assert.Equal("Seven of hearts, raised: press again to lower it", run.Game.Speech.Said[^1]!.Value.Text);
        Press(run.Game, Key.Previous);
        Assert.Equal("Sound off", run.Game.Speech.Said[^1]!.Value.Text);
    }

    [Fact]
    public void In_another_language_the_lines_and_the_icon_buttons_are_said_in_it_by_its_voice()
    {
        // German is chosen before the table opens and stays in force until the test ends.
        using var german = Texts.Use(Languages.Find("de")!);
        var run = TableRun.HumanPairing();
        run.Give(Seats.Human, "7h 2c 7c");
        run.Game.Scene.FindComponent<Narrator>()!.Switch(true);
        // The language code travels with the line, so that a matching voice can speak it.
        Assert.Equal(new SpeechLine("Vorlesen an", SpeechWeight.Focus, "de"), run.Game.Speech.Said[^1]);
        run.Game.Step();
        Press(run.Game, Key.Next);
        Assert.Equal(new SpeechLine("Herz-Sieben, Partner: die Kreuz-Sieben", SpeechWeight.Focus, "de"), run.Game.Speech.Said[^1]);
        Press(run.Game, Key.Enter, Key.Next);
        Assert.Equal("Kreuz-Zwei, kein Paar mit der gehobenen Karte Herz-Sieben", run.Game.Speech.Said[^1]!.Value.Text);
        // From the two, the first step back reaches the raised seven and the second the sound
        // button, whose spoken name is translated too.
        Press(run.Game, Key.Previous, Key.Previous);
        Assert.Equal("Ton aus", run.Game.Speech.Said[^1]!.Value.Text);
        // The log holds what was said, as it was said.
        Assert.Contains("speech: Ton aus", run.Game.LogLines);
    }

    private static void Press(HeadlessRuntime game, params Key[] keys)
    {
        // A frame runs after each key, so a pair such as Enter and Next is handled in that order:
        // the card is raised before the focus moves on.
        foreach (var key in keys)
        {
            game.Runtime.Keys.Press(key);
            game.Step();
        }
    }
}
