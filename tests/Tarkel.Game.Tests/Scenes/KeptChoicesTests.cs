/*
 * Checks that the choices made on the settings page are stored, survive a restart and take effect
 * at the table. A MemorySettings object stands for the settings file: a test fills it by tapping
 * buttons or by SetInt, then starts another game on the same object to see what is read back. Open
 * starts the settings page, TableRun the table, and AssertChosen tells from a button's look
 * whether its choice is in force.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Engine.Settings;
using Tarkel.Game.Content;
using Tarkel.Game.Rules;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Scenes;

/// <summary>The table's choices on the settings page: stored when chosen, kept over a restart, and what the table and the pages make of them.</summary>
public class KeptChoicesTests
{
    /// <summary>A choice, the button that makes it, and what it stores under which key.</summary>
    public static TheoryData<string, string, int> Choices() => new()
    {
        { TableChoicesPanel.SoundName(false), "tableSound", 0 },
        { TableChoicesPanel.HandOrderName(HandArrangement.ByRank), "handOrder", (int)HandArrangement.ByRank },
        { TableChoicesPanel.ColourName(TableColour.Blue), "tableColour", (int)TableColour.Blue },
        { TableChoicesPanel.ColourName(TableColour.Charcoal), "tableColour", (int)TableColour.Charcoal },
        { TableChoicesPanel.ReadAloudName(true), "readAloud", 1 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_choice_is_stored_when_made_and_shown_as_chosen_after_a_restart(string button, string key, int stored)
    {
        var settings = new MemorySettings();
        var game = Open(settings);
        // The key must be missing first; otherwise the value read after the tap could have been
        // there all along.
        Assert.False(settings.HasKey(key), "nothing is stored before a choice");
        AssertDefaultsShown(game, except: null);

        game.Tap(game.Find(TableChoicesPanel.OpenName));
        Assert.True(game.Find(TableChoicesPanel.PanelName).Active);
        game.Tap(game.Find(button));
        // The fallback of -1 differs from the values in Choices, so a missing key cannot pass for
        // a stored 0 such as sound off.
        Assert.Equal(stored, settings.GetInt(key, -1));
        AssertChosen(game, button);

        // A new run on the same settings file.
        AssertChosen(Open(settings), button);
    }

    [Fact]
    public void The_panel_works_by_keys_and_Escape_closes_it_before_it_leaves_the_page()
    {
        var settings = new MemorySettings();
        var game = Open(settings);
        game.Find(TableChoicesPanel.OpenName).Require<Button>().Click();
        game.Step();
        Assert.Same(game.Find(TableChoicesPanel.PanelName).Get<ModalPanel>(), ModalPanel.Topmost(game.Scene));

        // The first Tab lands on the first choice that can be made: "Off", "On" being in force.
        Press(game, Key.Next);
        Assert.Equal(TableChoicesPanel.SoundName(false), game.Runtime.Keys.Focused!.Owner.Name);
        Press(game, Key.Enter);
        Assert.Equal(0, settings.GetInt("tableSound", -1));

        // Two separate Escapes are needed: the first is taken by the open panel and leaves the
        // scene alone, the second goes back to the menu.
        Press(game, Key.Back);
        Assert.False(game.Find(TableChoicesPanel.PanelName).Active);
        Assert.Equal(GameScenes.Settings, game.Scene.Name);
        Press(game, Key.Back);
        Assert.Equal(GameScenes.Menu, game.Scene.Name);
    }

    [Fact]
    public void The_felt_takes_the_colour_on_the_settings_page_at_once_and_on_every_page_and_the_table()
    {
        var settings = new MemorySettings();
        var game = Open(settings);
        Assert.Equal(Sprites.Felt, FeltOf(game));
        game.Tap(game.Find(TableChoicesPanel.OpenName));
        game.Tap(game.Find(TableChoicesPanel.ColourName(TableColour.Wine)));
        // The page that is already open must change as well, without being loaded again.
        Assert.Equal(Sprites.FeltIn(TableColour.Wine), FeltOf(game));

        // Each scene is started as a new game on the same settings, so the colour can only come
        // from what was stored, not from the page that set it.
        foreach (var scene in GameScenes.Names)
        {
            Assert.Equal(Sprites.FeltIn(TableColour.Wine), FeltOf(GameHarness.Start(scene, settings: settings)));
        }
    }

    /// <summary>
    /// One number below the range of choices and two above it. The same number goes under three
    /// keys, so each of the three must fall back to its default separately.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(int.MaxValue)]
    public void A_stored_number_that_names_no_choice_is_the_default(int stored)
    {
        var settings = new MemorySettings();
        settings.SetInt("tableColour", stored);
        settings.SetInt("handOrder", stored);
        settings.SetInt("tableSound", stored);
        var game = Open(settings);
        AssertDefaultsShown(game, except: null);
        // The table reads the colour in its own scene, so it is checked besides the settings page.
        Assert.Equal(Sprites.Felt, FeltOf(GameHarness.Start(GameScenes.Game, settings: settings)));
    }

    [Fact]
    public void With_the_table_sound_off_each_visit_starts_silent_and_the_button_and_M_still_switch_it_for_the_visit()
    {
        var settings = new MemorySettings();
        settings.SetInt("tableSound", 0);
        var run = TableRun.Open(settings: settings);
        run.Game.Step();
        Assert.False(run.Manager.isSoundOn);
        // The button on show is the one for the opposite state: with the sound off, the sound-off
        // button is off screen and the sound-on button is in place.
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.SoundOffButton));
        Assert.NotEqual(GameManager.OffScreen, run.PlaneOf(TableTags.SoundOnButton));
        Assert.DoesNotContain(run.Game.Sounds.Played, p => p.Clip == "table");

        // The advert panel has to go first, since a panel that takes the screen keeps M from
        // reaching the table.
        run.Game.Tap(run.Game.Find("adLater"));
        Press(run.Game, Key.Sound);
        Assert.True(run.Manager.isSoundOn);
        // M changes the sound for this visit and must leave the stored 0 untouched. The second
        // visit below, on the same settings, is therefore silent again.
        Assert.Equal(0, settings.GetInt("tableSound", -1));

        run = TableRun.Open(settings: settings);
        run.Game.Step();
        Assert.False(run.Manager.isSoundOn);
    }

    [Fact]
    public void By_rank_lays_the_hand_out_rank_by_rank_with_pairs_side_by_side_and_by_suit_is_the_rules_order()
    {
        var settings = new MemorySettings();
        settings.SetInt("handOrder", (int)HandArrangement.ByRank);
        var byRank = Sorted(settings, "Ks 2c Kh 2h 9d Ac Js 5s 2s 9h 4c Qd 7h");
        // The ace counts low, and cards of one rank follow the suit order hearts, spades,
        // diamonds, clubs: the three twos come out as 2h 2s 2c and the nines as 9h 9d.
        Assert.Equal("Ac 2h 2s 2c 4c 5s 7h 9h 9d Js Qd Kh Ks", byRank);

        var bySuit = Sorted(new MemorySettings(), "Ks 2c Kh 2h 9d Ac Js 5s 2s 9h 4c Qd 7h");
        // The same thirteen cards with no stored order fall into the same four suits, each running
        // upwards from the ace: four hearts, four spades, two diamonds, then Ac 2c 4c.
        Assert.Equal("2h 7h 9h Kh 2s 5s Js Ks 9d Qd Ac 2c 4c", bySuit);
    }

    /// <summary>
    /// The hand is given unsorted and read back after the message is dismissed, so the order
    /// returned is the game's own work under the given settings.
    /// </summary>
    private static string Sorted(ISettings settings, string hand)
    {
        var run = TableRun.Dealt(settings: settings);
        run.GiveHuman(hand);
        run.DismissMessage();
        return run.HumanCards();
    }

    /// <summary>
    /// With except null no name is left out, and sound on, order by suit and green must all be in
    /// force.
    /// </summary>
    private static void AssertDefaultsShown(HeadlessRuntime game, string? except)
    {
        foreach (var name in new[] { TableChoicesPanel.SoundName(true), TableChoicesPanel.HandOrderName(HandArrangement.BySuit), TableChoicesPanel.ColourName(TableColour.Green) })
        {
            if (name != except)
            {
                AssertChosen(game, name);
            }
        }
    }

    /// <summary>The button of a choice in force takes no taps; a row's button is lit, a colour's swatch glows.</summary>
    private static void AssertChosen(HeadlessRuntime game, string name)
    {
        var button = game.Find(name);
        Assert.False(button.Require<Button>().Interactable, name);
        // The kind of button is told by its object name: those starting with "tableColour" are
        // judged by the glow of their swatch, the rest by their sprite.
        if (name.StartsWith("tableColour", StringComparison.Ordinal))
        {
            Assert.Equal(1f, button.Require<Image>().Glow);
        }
        else
        {
            Assert.Equal(Sprites.Button, button.Require<Image>().Sprite);
        }
    }

    private static Sprite? FeltOf(HeadlessRuntime game) => game.Find(Widgets.FeltName).Require<Image>().Sprite;

    /// <summary>
    /// Starts a separate game on each call. Calling it twice with one settings object is what a
    /// restart means in these tests.
    /// </summary>
    private static HeadlessRuntime Open(ISettings settings) => GameHarness.Start(GameScenes.Settings, settings: settings);

    private static void Press(HeadlessRuntime game, params Key[] keys)
    {
        foreach (var key in keys)
        {
            game.Runtime.Keys.Press(key);
            game.Step();
        }
    }
}
