/*
 * Checks what the keys do on the pages and at the table: where Tab and the arrows put the focus,
 * and what Enter, Escape, M and Space act on. A test brings the game to a known state through
 * TableRun, Turn or WithPanelUp, sends keys with Press, and compares the focused button, the scene
 * name and the manager's fields. A panel counts as shown when its plane is at ScreenCentre and as
 * hidden when it is at OffScreen. Cards are handled by their index in the manager's card array,
 * which FocusedCard finds from the focused object.
 */
using Tarkel.Engine.Adverts;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Game.Menu;
using Tarkel.Game.Rules;
using Tarkel.Game.Scenes;
using Tarkel.Game.Statistics;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Scenes;

/// <summary>The focus order on the game's pages, and the keys beside the focus: Escape, Enter on a panel, M.</summary>
public class KeyboardTests
{
    [Theory]
    [InlineData(GameScenes.Help)]
    [InlineData(GameScenes.Settings)]
    public void Escape_goes_back_one_scene_from_a_page(string page)
    {
        var game = GameHarness.Start(page);
        Press(game, Key.Back);
        Assert.Equal(GameScenes.Menu, game.Scene.Name);
    }

    [Fact]
    public void Escape_in_a_round_asks_first_and_a_second_Escape_stays_while_the_round_goes_on()
    {
        var run = TableRun.Playing(seed: 2);
        Press(run.Game, Key.Back);
        Assert.Equal(run.Manager.ScreenCentre, run.PlaneOf(TableTags.LeavePanel));
        Assert.Equal(GameManager.LeaveQuestionText, run.Game.Find("leaveTitle").Require<Engine.Components.TextLabel>().Text);

        // The three counters are added up so that a fall shows play going on behind the question,
        // whichever seat has moved.
        var counts = run.Manager.ai1CardCtr + run.Manager.ai2CardCtr + run.Manager.ai3CardCtr;
        run.Game.RunFor(3 * Durations.ComputerStep);
        Assert.True(run.Manager.ai1CardCtr + run.Manager.ai2CardCtr + run.Manager.ai3CardCtr < counts, "the computer seats play on");

        // This Escape answers the question with "stay": the panel goes and the scene remains.
        Press(run.Game, Key.Back);
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.LeavePanel));
        Assert.Equal(GameScenes.Game, run.Game.Scene.Name);

        // Escape puts the question up again and Enter, a step later, says yes to it. Sent within
        // one step, Enter might come before the panel is there.
        Press(run.Game, Key.Back, Key.Enter);
        Assert.Equal(GameScenes.Menu, run.Game.Scene.Name);
    }

    [Fact]
    public void Before_the_deal_Escape_closes_the_advert_panel_and_asks_nothing_more()
    {
        // No cards are dealt yet, so there is no round to ask about. One Escape must close the
        // advert panel without bringing up the leave question in its place.
        var run = TableRun.Open();
        Press(run.Game, Key.Back);
        Assert.Equal(GameScenes.Game, run.Game.Scene.Name);
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.AdPanel));
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.LeavePanel));
    }

    /// <summary>A panel that takes the screen, and what Enter and Escape there do: the panel's own buttons, and nothing behind it.</summary>
    public static TheoryData<string, Key, string> PanelKeys() => new()
    {
        { TableTags.AdPanel, Key.Enter, "advert asked for" },
        { TableTags.AdPanel, Key.Back, "panel gone" },
        { TableTags.LeavePanel, Key.Enter, GameScenes.Menu },
        { TableTags.LeavePanel, Key.Back, "panel gone" },
        { TableTags.RoundEndPanel, Key.Enter, "round dealt again" },
        { TableTags.RoundEndPanel, Key.Back, GameScenes.Menu },
    };

    [Theory]
    [MemberData(nameof(PanelKeys))]
    public void A_panel_that_takes_the_screen_takes_the_keys(string panel, Key key, string outcome)
    {
        var run = WithPanelUp(panel);
        // These values are kept to show that M and Space change nothing: had a key got through,
        // the deal, the turn or the set of panels shown could differ.
        var (dealDone, turn, shown) = (run.Manager.dealDone, run.Manager.turn, CentrePanelsShown(run));

        // M and Space with nothing focused reach nothing behind the panel.
        Press(run.Game, Key.Sound, Key.Space);
        Assert.True(run.Manager.isSoundOn);
        Assert.Equal((dealDone, turn, shown), (run.Manager.dealDone, run.Manager.turn, CentrePanelsShown(run)));

        Press(run.Game, key);
        // Waits just past the load delay, so that an advert asked for by Enter has had time to
        // write its line to the log.
        run.Game.RunFor(AdvertTiming.LoadDelay + 0.1);
        // The order of these checks matters. The scene comes first because the table's planes mean
        // nothing once the menu is loaded. A new deal is tested before "panel gone" because it
        // also takes the round-end panel off the screen: Enter there would otherwise read as
        // "panel gone".
        var seen = run.Game.Scene.Name == GameScenes.Menu ? GameScenes.Menu
            : run.Game.LogLines.Contains("Load Success: rewardedVideo") ? "advert asked for"
            : panel == TableTags.RoundEndPanel && !run.Manager.LevelOver ? "round dealt again"
            : run.PlaneOf(panel) == GameManager.OffScreen ? "panel gone"
            : "nothing";
        Assert.Equal(outcome, seen);
        if (run.Game.Scene.Name == GameScenes.Game)
        {
            Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.LeavePanel));
            // The condition binds for the advert panel alone: if that was the panel, the deal must
            // not be done. For the other panels the first half is already true.
            Assert.True(panel != TableTags.AdPanel || !run.Manager.dealDone, "the round started behind the advert panel");
        }
    }

    /// <summary>Enter on the round-end panel takes its main button, "Play again" after a round played out and "Deal again" after a stopped one, never "Menu".</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Enter_on_the_round_end_panel_deals_the_next_round(bool playedOut)
    {
        var run = playedOut ? TableRun.PlayedOut() : WithPanelUp(TableTags.RoundEndPanel);
        Assert.Equal(run.Manager.ScreenCentre, run.PlaneOf(TableTags.RoundEndPanel));
        // The two ways to this panel differ in GameOver: true after a round played out, false
        // after one stopped by roundOver. That makes sure the cases really test different states.
        Assert.Equal(playedOut, run.Manager.GameOver);

        Press(run.Game, Key.Enter);

        Assert.Equal(GameScenes.Game, run.Game.Scene.Name);
        Assert.False(run.Manager.GameOver || run.Manager.LevelOver, "no new round was dealt");
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.RoundEndPanel));
    }

    [Theory]
    [InlineData(TableTags.AdPanel)]
    [InlineData(TableTags.LeavePanel)]
    [InlineData(TableTags.RoundEndPanel)]
    public void Tab_and_the_arrows_go_round_the_buttons_of_a_panel_that_takes_the_screen(string panel)
    {
        var run = WithPanelUp(panel);
        // Seven moves, forwards and back, give the focus several chances to slip out to the table
        // or the corners. Focused throws if it is lost altogether.
        foreach (var move in (Key[])[Key.Next, Key.Next, Key.Next, Key.Previous, Key.Left, Key.Down, Key.Right])
        {
            Press(run.Game, move);
            Assert.True(IsWithin(Focused(run.Game).Owner, run.Tagged(panel)), $"{move} took the focus to {Focused(run.Game).Owner.Name}");
        }
    }

    /// <summary>
    /// A dealt table with <paramref name="panel"/> up: the advert panel over the deal message, the
    /// leave question in the human's turn, or the round-end panel of a stopped round.
    /// </summary>
    private static TableRun WithPanelUp(string panel)
    {
        var run = TableRun.Dealt();
        // A dealt table already has the advert panel up, so that case needs nothing more. For the
        // other two the message must go and the turn must be the human's before the panel is
        // called up.
        if (panel != TableTags.AdPanel)
        {
            run.DismissMessage();
            run.Manager.turn = Seats.Human;
        }
        if (panel == TableTags.LeavePanel)
        {
            Press(run.Game, Key.Back);
        }
        if (panel == TableTags.RoundEndPanel)
        {
            // Ends the round by a direct call instead of playing it out, which leaves GameOver
            // false. The step lets the panel take its place before it is checked.
            run.Manager.roundOver();
            run.Game.Step();
        }
        // Callers rely on the panel being at the centre, so a setup that failed shows here and not
        // as a puzzling key result.
        Assert.Equal(run.Manager.ScreenCentre, run.PlaneOf(panel));
        return run;
    }

    [Fact]
    public void Enter_dismisses_the_deal_message_and_M_switches_the_sound_both_ways()
    {
        var run = TableRun.Dealt();
        // With the advert panel still up, Enter would go to its button and ask for an advert
        // instead of dismissing the deal message.
        run.Game.Tap(run.Game.Find("adLater"));

        Press(run.Game, Key.Enter);
        Assert.True(run.Manager.dealDone);

        Press(run.Game, Key.Sound);
        Assert.False(run.Manager.isSoundOn);
        Press(run.Game, Key.Sound);
        Assert.True(run.Manager.isSoundOn);
    }

    [Theory]
    [InlineData(false, 1080, 1920)]
    [InlineData(false, 1280, 720)]
    [InlineData(true, 1080, 1920)]
    [InlineData(true, 1280, 720)]
    public void In_the_players_turn_Tab_and_Enter_take_a_card_and_the_corner_buttons_come_after_everything_else(bool drawing, int width, int height)
    {
        var run = Turn(drawing, width, height);
        // Read before any key, since Enter changes what may be done. The list is used again for
        // the second run below, so Turn has to build the same position both times.
        var acting = run.Manager.WhatHumanMayDoNow().Cards;
        Press(run.Game, Key.Next);
        Assert.Contains(FocusedCard(run), acting);
        Press(run.Game, Key.Enter);
        Assert.Equal(GameScenes.Game, run.Game.Scene.Name);
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.LeavePanel));
        // A drawn card shows in picked and a card chosen for a pair in sel1; a negative index
        // would mean that no card acted.
        Assert.True(drawing ? run.Manager.picked >= 0 : run.Manager.sel1 >= 0, "the card acted");

        // Shift+Tab from nothing lands on the last of the table's own targets; past it come the corners.
        run = Turn(drawing, width, height);
        Press(run.Game, Key.Previous);
        Assert.False(Focused(run.Game).Chrome, Focused(run.Game).Owner.Name);
        // From here the focus walks the rest of the circle: back button, game menu, sound button,
        // and then round again to a card that may act. The corners thus come after the table's own
        // targets.
        Press(run.Game, Key.Next);
        Assert.Equal(RoundRecorder.BackButtonName, Focused(run.Game).Owner.Name);
        Press(run.Game, Key.Next);
        Assert.Equal(GameMenu.ButtonName, Focused(run.Game).Owner.Name);
        Press(run.Game, Key.Next);
        Assert.Equal(TableTags.SoundOffButton, Focused(run.Game).Owner.Name);
        Press(run.Game, Key.Next);
        Assert.Contains(FocusedCard(run), acting);
    }

    [Fact]
    public void After_a_pair_thrown_by_keys_the_focus_stays_in_the_row()
    {
        var run = TableRun.HumanPairing();
        // The hand holds fives at places 0 and 1, sevens at 2 and 3, and a lone nine, so a pair is
        // still left after the first is thrown.
        run.Give(Seats.Human, "5c 5d 7h 7s 9c");
        run.Manager.ShowAtCentre(TableTags.PairPanel);
        run.Game.Step();
        Press(run.Game, Key.Next);
        Assert.Equal("pairOk", Focused(run.Game).Owner.Name);
        Press(run.Game, Key.Next);
        Assert.Equal(run.At(Seats.Human, 0), FocusedCard(run));

        // Enter chooses the first five, Right moves to the second and Enter completes the pair, so
        // five cards become three. The focused cards have left the hand, and the focus must move
        // to one that may still act.
        Press(run.Game, Key.Enter, Key.Right, Key.Enter);
        Assert.Equal(3, run.Manager.myCardCtr);
        var focused = FocusedCard(run);
        Assert.Contains(focused, run.Manager.WhatHumanMayDoNow().Cards);

        // The next Enter takes that card, not the pair panel's button.
        Press(run.Game, Key.Enter);
        // Had the focus jumped to the pair panel, this Enter would have pressed its button. The
        // card in sel1 and the panel still at the centre show that it did not.
        Assert.Equal(focused, run.Manager.sel1);
        Assert.Equal(run.Manager.ScreenCentre, run.PlaneOf(TableTags.PairPanel));
    }

    [Fact]
    public void A_card_chosen_by_keys_keeps_its_place_in_the_row_for_Tab_and_Shift_Tab()
    {
        // The chosen card stands out above the row; the focus still reads it where it lies in the row.
        var run = TableRun.HumanPairing();
        run.Give(Seats.Human, "5c 7h 9c 5d");
        run.Game.Step();
        // Two Tabs reach place 1, the seven, and Enter chooses it. Tab must then go on to place 2,
        // and two Shift+Tabs from there back over 1 to 0, as if the card had not been raised.
        Press(run.Game, Key.Next, Key.Next, Key.Enter);
        Assert.Equal(run.At(Seats.Human, 1), run.Manager.sel1);
        Assert.Equal(run.At(Seats.Human, 1), FocusedCard(run));

        Press(run.Game, Key.Next);
        Assert.Equal(run.At(Seats.Human, 2), FocusedCard(run));
        Press(run.Game, Key.Previous, Key.Previous);
        Assert.Equal(run.At(Seats.Human, 0), FocusedCard(run));
    }

    [Fact]
    public void While_the_computer_seats_play_Tab_and_Enter_leave_the_round_alone()
    {
        // Only the corner buttons could act: a player pressing keys while waiting keeps the round.
        var run = TableRun.Playing(seed: 2);
        // The two checks on phase and cards make sure the keys below really fall in a time when
        // the human has no card to act on.
        Assert.Equal(HumanPhase.OtherSeatsTurn, run.Manager.WhatHumanMayDoNow().Phase);
        Assert.Empty(run.Manager.WhatHumanMayDoNow().Cards);
        foreach (var key in (Key[])[Key.Next, Key.Enter, Key.Previous, Key.Enter, Key.Up, Key.Space])
        {
            Press(run.Game, key);
            Assert.Null(run.Game.Runtime.Keys.Focused);
        }
        // Had a corner button taken the focus, Enter or Space could have left the scene or
        // switched the sound; both are checked as unchanged.
        Assert.Equal(GameScenes.Game, run.Game.Scene.Name);
        Assert.True(run.Manager.isSoundOn);
    }

    [Theory]
    [InlineData(GameScenes.Menu, "playBtn", GameMenu.ButtonName)]
    [InlineData(GameScenes.Settings, "cardFacesP", "backBtn")]
    [InlineData(GameScenes.Statistics, "resetBtn", "backBtn")]
    public void On_a_page_the_first_Tab_lands_on_its_content_and_the_back_button_comes_last(string page, string first, string last)
    {
        var game = GameHarness.Start(page);
        Press(game, Key.Next);
        Assert.Equal(first, Focused(game).Owner.Name);
        // The focus goes round in a circle, so one step back from the first target shows which one
        // is last.
        Press(game, Key.Previous);
        Assert.Equal(last, Focused(game).Owner.Name);
    }

    /// <summary>The keyboard outlives the scenes: a page left behind must not answer the focus of the next one.</summary>
    [Theory]
    [InlineData(GameScenes.Settings)]
    [InlineData(GameScenes.Help)]
    [InlineData(GameScenes.Statistics)]
    public void After_a_page_is_left_Tab_on_the_menu_moves_the_focus(string page)
    {
        var game = GameHarness.Start(page);
        // Each key gets its own step, so the menu is already loaded when Tab arrives. A target
        // left over from the old page would keep the focus from landing on "playBtn".
        Press(game, Key.Back, Key.Next);
        Assert.Equal(GameScenes.Menu, game.Scene.Name);
        Assert.Equal("playBtn", Focused(game).Owner.Name);
    }

    /// <summary>
    /// Builds a fresh table in the human's turn, to draw or to pair. The step runs one frame before
    /// the first key is sent.
    /// </summary>
    private static TableRun Turn(bool drawing, int width, int height)
    {
        var run = drawing ? TableRun.HumanDrawing(width, height) : TableRun.HumanPairing(width, height);
        run.Game.Step();
        return run;
    }

    /// <summary>
    /// The tags are gone through in a fixed order, so two results are equal exactly when the same
    /// panels are at the centre.
    /// </summary>
    private static string CentrePanelsShown(TableRun run) =>
        string.Join(' ', ((string[])[TableTags.MessagePanel, TableTags.PairPanel, TableTags.LeavePanel, TableTags.RoundEndPanel, TableTags.AdPanel])
            .Where(tag => run.PlaneOf(tag) == run.Manager.ScreenCentre));

    /// <summary>
    /// Climbs from the object through its parents; the panel counts as within itself, and an object
    /// without a parent ends the search with false.
    /// </summary>
    private static bool IsWithin(Engine.Scenes.SceneObject obj, Engine.Scenes.SceneObject panel) =>
        obj == panel || (obj.Parent is { } parent && IsWithin(parent, panel));

    /// <summary>
    /// Throws when nothing is focused, so a lost focus fails with a clear message instead of a null
    /// reference later.
    /// </summary>
    private static Engine.Components.Button Focused(HeadlessRuntime game) =>
        game.Runtime.Keys.Focused ?? throw new InvalidOperationException("Nothing has the focus.");

    /// <summary>
    /// Gives -1 when the focused button is not a card, which then fails a check against the cards
    /// that may act.
    /// </summary>
    private static int FocusedCard(TableRun run) => Array.FindIndex(run.Manager.cards, c => c == Focused(run.Game).Owner);

    /// <summary>
    /// Keys are sent one to a step, so a panel opened by one key is there to receive the next.
    /// </summary>
    private static void Press(HeadlessRuntime game, params Key[] keys)
    {
        foreach (var key in keys)
        {
            game.Runtime.Keys.Press(key);
            game.Step();
        }
    }
}
