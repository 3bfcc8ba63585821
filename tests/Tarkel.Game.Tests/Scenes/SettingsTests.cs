/*
 * Opens the settings scene in a headless runtime and compares what the page shows with what it
 * writes to the store. The face style and the game speed are stored as soon as their button is
 * tapped, while the arrows change only the previewed card back, which is stored by the back
 * button. The MemorySettings object outlives the runtime, so starting a second runtime on it
 * stands for closing and reopening the app. The helpers at the end read the page through its named
 * objects, so those names must match the scene.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Settings;
using Tarkel.Game.Content;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;

namespace Tarkel.Game.Tests.Scenes;

public class SettingsTests
{
    /// <summary>
    /// Backs are numbered from 0, so this is the highest valid index and BackCount itself is
    /// already outside.
    /// </summary>
    private const int LastBack = Sprites.BackCount - 1;

    [Fact]
    public void First_run_previews_back_0_keeps_the_scene_state_and_the_back_button_stores_the_defaults()
    {
        var settings = new MemorySettings();
        var game = Open(settings);

        Assert.Equal(CardImages.Backs[0], Preview(game));
        Assert.Equal($"1 / {Sprites.BackCount}", BackNumber(game));
        // Classic is shown as chosen although the style is still an empty text: with nothing
        // stored, the buttons keep the state the scene gives them.
        AssertShownAsChosen(game, classic: true);
        Assert.Equal("", Behaviour(game).faceType);
        // Opening the page only reads; defaults are not written until the player leaves by the
        // back button.
        Assert.False(settings.HasKey("face"));
        Assert.False(settings.HasKey("cardbg"));

        game.Tap(game.Find("backBtn"));

        Assert.Equal(GameScenes.Menu, game.Scene.Name);
        // The fallbacks "absent" and -1 differ from the defaults, so these reads pass only if the
        // keys were really written.
        Assert.Equal("", settings.GetString("face", "absent"));
        Assert.Equal(0, settings.GetInt("cardbg", -1));
        // The logged line is the style, a space and the back's index; with an empty style and back
        // 0 only " 0" is left.
        Assert.Contains(" 0", game.LogLines);
    }

    [Theory]
    [InlineData(0, "prevBack", LastBack)]
    [InlineData(LastBack, "nextBack", 0)]
    [InlineData(3, "prevBack", 2)]
    [InlineData(3, "nextBack", 4)]
    public void Arrows_step_through_the_backs_and_wrap_at_both_ends(int stored, string arrow, int expected)
    {
        var settings = new MemorySettings();
        settings.SetInt("cardbg", stored);
        var game = Open(settings);

        game.Tap(game.Find(arrow));

        Assert.Equal(expected, Behaviour(game).cardBG);
        Assert.Equal(CardImages.Backs[expected], Preview(game));
        // The label counts from 1 while the index counts from 0, so index 4 reads as 5.
        Assert.Equal($"{expected + 1} / {Sprites.BackCount}", BackNumber(game));
        // Stepping changes the preview alone; the store keeps the index it had when the page
        // opened.
        Assert.Equal(stored, settings.GetInt("cardbg"));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void The_face_style_is_kept_at_once_and_the_back_only_through_the_back_button(bool leaveWithBackButton, int storedBack)
    {
        // Both rows tap the plain style once and the next arrow twice, from back 0 to back 2.
        // Leaving by the back button stores the 2; without it "cardbg" is never written and reads
        // as 0, while "plain" is kept in both rows.
        var settings = new MemorySettings();
        var game = Open(settings);
        game.Tap(game.Find("cardFacesP"));
        game.Tap(game.Find("nextBack"));
        game.Tap(game.Find("nextBack"));
        if (leaveWithBackButton)
        {
            game.Tap(game.Find("backBtn"));
            Assert.Contains("plain 2", game.LogLines);
        }

        // A new runtime on the same settings: the app closed and started again.
        var reopened = Open(settings);

        Assert.Equal("plain", settings.GetString("face"));
        Assert.Equal(storedBack, settings.GetInt("cardbg"));
        AssertShownAsChosen(reopened, classic: false);
        Assert.Equal(CardImages.Backs[storedBack], Preview(reopened));
    }

    [Fact]
    public void Face_buttons_store_the_style_at_once_and_the_chosen_one_takes_no_taps()
    {
        var settings = new MemorySettings();
        var game = Open(settings);

        game.Tap(game.Find("cardFacesP"));
        Assert.Equal("plain", settings.GetString("face"));
        AssertShownAsChosen(game, classic: false);

        // Changes the store behind the page's back. If the second tap on the chosen button were
        // taken, it would write "plain" over this text.
        settings.SetString("face", "changed elsewhere");
        game.Tap(game.Find("cardFacesP"));
        Assert.Equal("changed elsewhere", settings.GetString("face"));

        game.Tap(game.Find("cardFacesC"));
        Assert.Equal("classic", settings.GetString("face"));
        Assert.Equal("classic", Behaviour(game).faceType);
        AssertShownAsChosen(game, classic: true);
        Assert.Equal(GameScenes.Settings, game.Scene.Name);
    }

    [Theory]
    [InlineData("classic", true)]
    [InlineData("plain", false)]
    [InlineData("", true)]
    [InlineData("fancy", true)]
    public void A_stored_style_opens_with_its_button_chosen_and_other_texts_leave_the_scene_state(string stored, bool classicChosen)
    {
        // An empty text and "fancy" match neither style, so the buttons stay as the scene has
        // them, with classic chosen. The text itself is not corrected: the behaviour holds it as
        // read, and the back button stores it unchanged.
        var settings = new MemorySettings();
        settings.SetString("face", stored);
        var game = Open(settings);

        AssertShownAsChosen(game, classicChosen);
        Assert.Equal(stored, Behaviour(game).faceType);
        Assert.Equal(stored, settings.GetString("face"));

        game.Tap(game.Find("backBtn"));
        Assert.Equal(stored, settings.GetString("face"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void Other_face_button_values_change_nothing(int btn)
    {
        var settings = new MemorySettings();
        var game = Open(settings);
        var classic = game.Find("cardFacesC").Require<Button>();
        var plain = game.Find("cardFacesP").Require<Button>();
        // A state the behaviour never makes, so that any change to either button shows.
        plain.Interactable = false;

        // Calls the handler directly, since the point is a value that stands for neither style.
        Behaviour(game).handleCardFaces(btn);
        game.Step();

        Assert.Equal("", Behaviour(game).faceType);
        Assert.False(settings.HasKey("face"));
        // Classic is off because the page opened with it chosen, plain because the test switched
        // it off. A handler that refreshed the pair would free one of them.
        Assert.False(classic.Interactable);
        Assert.False(plain.Interactable);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(Sprites.BackCount)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_stored_back_outside_the_list_previews_back_0_with_one_log_line(int stored)
    {
        // The rows take the first index past the end, one far past it, and two below zero, so both
        // bounds are checked.
        var settings = new MemorySettings();
        settings.SetInt("cardbg", stored);
        var game = Open(settings);

        Assert.Equal(CardImages.Backs[0], Preview(game));
        // Lines about loading the scene are set aside; exactly one other line must remain, the one
        // about the bad index.
        Assert.Single(game.LogLines, l => !l.StartsWith("scene loaded", StringComparison.Ordinal));

        // Stepping starts from the back shown, not from the stored number: one step before 0 wraps
        // to the last back, and leaving then replaces the bad value in the store.
        game.Tap(game.Find("prevBack"));
        Assert.Equal(CardImages.Backs[LastBack], Preview(game));
        game.Tap(game.Find("backBtn"));
        Assert.Equal(LastBack, settings.GetInt("cardbg"));
    }

    /// <summary>"Selected" stands between its style's button and that style's cards, clear of both, so it reads as their mark and nothing else's.</summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    [InlineData(1080, 1080)]
    public void The_selected_mark_stands_between_its_button_and_its_cards(int width, int height)
    {
        var game = GameHarness.Start(GameScenes.Settings, width: width, height: height);
        foreach (var style in (string[])["cardFacesC", "cardFacesP"])
        {
            var button = game.Find(style).Bounds;
            var mark = game.Find(style + "Selected").Bounds;
            // The sample cards are children of the style's button; the highest top edge among them
            // is the limit the mark must stay above.
            var cardsTop = game.Find(style).Children.Where(c => c.Name.StartsWith(style + "Sample", StringComparison.Ordinal)).Max(c => c.Bounds.Top);
            // Heights grow upwards here, so a mark below the button has its top at or under the
            // button's bottom. Touching edges are allowed, overlap is not.
            Assert.True(mark.Top <= button.Bottom && mark.Bottom >= cardsTop, $"{style}: the mark spans {mark.Bottom}..{mark.Top}, between {cardsTop} and {button.Bottom}");
        }
    }

    [Fact]
    public void Privacy_link_opens_the_configured_page_and_stays_in_the_settings()
    {
        var config = GameConfig.Default with { PrivacyPolicyUrl = "https://example.org/privacy" };
        var game = GameHarness.Start(GameScenes.Settings, config: config);

        game.Tap(game.Find("privacyBtn"));

        // The whole list is compared, so opening the page twice would fail as well.
        Assert.Equal(["https://example.org/privacy"], game.Pages.Opened);
        Assert.Equal(GameScenes.Settings, game.Scene.Name);
    }

    [Fact]
    public void The_game_speed_is_stored_the_moment_it_is_chosen_and_shown_as_chosen_on_the_next_visit()
    {
        var settings = new MemorySettings();
        var game = Open(settings);
        // Normal is shown as chosen without being stored; the key appears only once a speed is
        // tapped.
        AssertSpeedShown(game, GameSpeed.Normal);
        Assert.False(settings.HasKey("speed"));

        game.Tap(game.Find(SpeedChoice.ButtonName(GameSpeed.Fast)));

        Assert.Equal((int)GameSpeed.Fast, settings.GetInt("speed", -1));
        AssertSpeedShown(game, GameSpeed.Fast);
        // A second runtime on the same store must show the choice without another tap.
        AssertSpeedShown(Open(settings), GameSpeed.Fast);
    }

    private static void AssertSpeedShown(HeadlessRuntime game, GameSpeed chosen)
    {
        // Goes through all speeds, so that a second button left looking chosen is caught, not just
        // a missing mark on the right one.
        foreach (var speed in GameSpeeds.All)
        {
            var button = game.Find(SpeedChoice.ButtonName(speed));
            Assert.Equal(speed != chosen, button.Require<Button>().Interactable);
            Assert.Equal(speed == chosen ? Sprites.Button : Sprites.ButtonSecondary, button.Require<Image>().Sprite);
        }
    }

    private static HeadlessRuntime Open(ISettings settings) => GameHarness.Start(GameScenes.Settings, settings: settings);

    private static SettingsBehaviour Behaviour(HeadlessRuntime game) => game.Scene.FindComponent<SettingsBehaviour>()!;

    private static Sprite? Preview(HeadlessRuntime game) => game.Find("cardBG").Require<Image>().Sprite;

    private static string BackNumber(HeadlessRuntime game) => game.Find("cardBGNumber").Require<TextLabel>().Text;

    /// <summary>The chosen style's button takes no taps and carries the mark; the other is free.</summary>
    private static void AssertShownAsChosen(HeadlessRuntime game, bool classic)
    {
        // Both buttons and both marks are checked, since a change of style has to free one side as
        // well as mark the other.
        Assert.Equal(!classic, game.Find("cardFacesC").Require<Button>().Interactable);
        Assert.Equal(classic, game.Find("cardFacesP").Require<Button>().Interactable);
        Assert.Equal(classic, game.Find("cardFacesCSelected").Active);
        Assert.Equal(!classic, game.Find("cardFacesPSelected").Active);
    }
}
