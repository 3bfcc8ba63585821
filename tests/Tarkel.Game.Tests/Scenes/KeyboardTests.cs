using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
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

        var counts = run.Manager.ai1CardCtr + run.Manager.ai2CardCtr + run.Manager.ai3CardCtr;
        run.Game.RunFor(3);
        Assert.True(run.Manager.ai1CardCtr + run.Manager.ai2CardCtr + run.Manager.ai3CardCtr < counts, "the computer seats play on");

        Press(run.Game, Key.Back);
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.LeavePanel));
        Assert.Equal(GameScenes.Game, run.Game.Scene.Name);

        Press(run.Game, Key.Back, Key.Enter);
        Assert.Equal(GameScenes.Menu, run.Game.Scene.Name);
    }

    [Fact]
    public void Before_the_deal_Escape_leaves_at_once()
    {
        var run = TableRun.Open();
        Press(run.Game, Key.Back);
        Assert.Equal(GameScenes.Menu, run.Game.Scene.Name);
    }

    [Fact]
    public void Enter_dismisses_the_deal_message_and_M_switches_the_sound_both_ways()
    {
        var run = TableRun.Dealt();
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
        var acting = run.Manager.WhatHumanMayDoNow().Cards;
        Press(run.Game, Key.Next);
        Assert.Contains(FocusedCard(run), acting);
        Press(run.Game, Key.Enter);
        Assert.Equal(GameScenes.Game, run.Game.Scene.Name);
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.LeavePanel));
        Assert.True(drawing ? run.Manager.picked >= 0 : run.Manager.sel1 >= 0, "the card acted");

        // Shift+Tab from nothing lands on the last of the table's own targets; past it come the corners.
        run = Turn(drawing, width, height);
        Press(run.Game, Key.Previous);
        Assert.False(Focused(run.Game).Chrome, Focused(run.Game).Owner.Name);
        Press(run.Game, Key.Next);
        Assert.Equal(RoundRecorder.BackButtonName, Focused(run.Game).Owner.Name);
        Press(run.Game, Key.Next);
        Assert.Equal(TableTags.SoundOffButton, Focused(run.Game).Owner.Name);
        Press(run.Game, Key.Next);
        Assert.Contains(FocusedCard(run), acting);
    }

    [Fact]
    public void While_the_computer_seats_play_Tab_and_Enter_leave_the_round_alone()
    {
        // Only the corner buttons could act: a player pressing keys while waiting keeps the round.
        var run = TableRun.Playing(seed: 2);
        Assert.Equal(HumanPhase.OtherSeatsTurn, run.Manager.WhatHumanMayDoNow().Phase);
        Assert.Empty(run.Manager.WhatHumanMayDoNow().Cards);
        foreach (var key in (Key[])[Key.Next, Key.Enter, Key.Previous, Key.Enter, Key.Up, Key.Space])
        {
            Press(run.Game, key);
            Assert.Null(run.Game.Runtime.Keys.Focused);
        }
        Assert.Equal(GameScenes.Game, run.Game.Scene.Name);
        Assert.True(run.Manager.isSoundOn);
    }

    [Theory]
    [InlineData(GameScenes.Menu, "playBtn", "settingsBtn")]
    [InlineData(GameScenes.Settings, "cardFacesP", "backBtn")]
    [InlineData(GameScenes.Statistics, "resetBtn", "backBtn")]
    public void On_a_page_the_first_Tab_lands_on_its_content_and_the_back_button_comes_last(string page, string first, string last)
    {
        var game = GameHarness.Start(page);
        Press(game, Key.Next);
        Assert.Equal(first, Focused(game).Owner.Name);
        Press(game, Key.Previous);
        Assert.Equal(last, Focused(game).Owner.Name);
    }

    private static TableRun Turn(bool drawing, int width, int height)
    {
        var run = drawing ? TableRun.HumanDrawing(width, height) : TableRun.HumanPairing(width, height);
        run.Game.Step();
        return run;
    }

    private static Engine.Components.Button Focused(HeadlessRuntime game) =>
        game.Runtime.Keys.Focused ?? throw new InvalidOperationException("Nothing has the focus.");

    private static int FocusedCard(TableRun run) => Array.FindIndex(run.Manager.cards, c => c == Focused(run.Game).Owner);

    private static void Press(HeadlessRuntime game, params Key[] keys)
    {
        foreach (var key in keys)
        {
            game.Runtime.Keys.Press(key);
            game.Step();
        }
    }
}
