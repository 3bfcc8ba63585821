/*
 * Drives the game menu in a headless runtime, over the front menu and over a table set up by
 * TableRun, by tapping entries and by pressing keys. What an entry does depends on where it is
 * taken: on the front menu it opens its scene at once, during a round it first puts up the leave
 * panel, and after a round has ended a new one is dealt without asking. Panels are never looked up
 * as open or shut; their position tells, at the screen centre or at GameManager.OffScreen. The
 * statistics show whether a round that was left has been counted as unfinished.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Game.Menu;
using Tarkel.Game.Play;
using Tarkel.Game.Scenes;
using Tarkel.Game.Statistics;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Menu;

/// <summary>The game menu over the front menu and over the table: opening and closing it, its entries by tap and by key, and a new round.</summary>
public class GameMenuTests
{
    [Fact]
    public void Over_the_table_the_menu_opens_by_tap_and_by_F10_owns_the_keys_and_leaves_the_round_going()
    {
        var run = TableRun.Playing(seed: 2);
        run.Game.Tap(run.Game.Find(GameMenu.ButtonName));
        Assert.True(Menu(run.Game).IsOpen);
        Assert.Same(run.Game.Find(GameMenu.PanelName).Get<ModalPanel>(), ModalPanel.Topmost(run.Game.Scene));

        // The three hands are summed because a card passing between two computer seats leaves the
        // sum alone; it falls only when cards leave these hands.
        var counts = run.CountOf(2) + run.CountOf(3) + run.CountOf(4);
        Press(run.Game, Key.Sound);
        run.Game.RunFor(3 * Durations.ComputerStep);
        Assert.True(run.Manager.isSoundOn, "M does not reach the table behind the menu");
        Assert.True(run.CountOf(2) + run.CountOf(3) + run.CountOf(4) < counts, "the computer seats play on");

        // Tab starts at the first entry; Escape closes the menu and nothing else.
        Press(run.Game, Key.Next);
        Assert.Equal(GameMenuEntry.All[0].Name, run.Game.Runtime.Keys.Focused!.Owner.Name);
        Press(run.Game, Key.Back);
        Assert.False(Menu(run.Game).IsOpen);
        // With the menu shut, Escape would put up the leave panel. That it is still off screen
        // shows the one key press was used up by the menu.
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.LeavePanel));

        Press(run.Game, Key.Menu);
        Assert.True(Menu(run.Game).IsOpen);
        Press(run.Game, Key.Menu);
        Assert.False(Menu(run.Game).IsOpen);
        run.Game.Tap(run.Game.Find(GameMenu.ButtonName));
        run.Game.Tap(run.Game.Find(GameMenu.CloseName));
        Assert.False(Menu(run.Game).IsOpen);
        Assert.Equal(GameScenes.Game, run.Game.Scene.Name);
    }

    /// <summary>The window's entries ask the host, which carries them out after the frame; the menu is gone first.</summary>
    [Theory]
    [InlineData("menuFullscreen", WindowRequest.ToggleFullscreen)]
    [InlineData("menuScreenshot", WindowRequest.Screenshot)]
    [InlineData("menuQuit", WindowRequest.Quit)]
    public void The_window_entries_ask_the_window(string entry, WindowRequest request)
    {
        // The same entry is tried over the front menu and over a round: a window request needs no
        // leave panel in either.
        foreach (var game in new[] { GameHarness.Start(GameScenes.Menu), TableRun.Playing().Game })
        {
            game.Tap(game.Find(GameMenu.ButtonName));
            game.Tap(game.Find(entry));
            Assert.False(Menu(game).IsOpen);
            Assert.Equal(request, game.Runtime.TakeWindowRequests());
            // Taking the requests also clears them, so a host that asks once a frame carries each
            // out once.
            Assert.Equal(WindowRequest.None, game.Runtime.PendingWindowRequests);
        }
    }

    /// <summary>On the front menu each entry leads where its button does; Hint stands faded, there being no round.</summary>
    [Theory]
    [InlineData("menuNewRound", null, GameScenes.Game)]
    [InlineData("menuStatistics", null, GameScenes.Statistics)]
    [InlineData("menuSettings", null, GameScenes.Settings)]
    [InlineData("menuHelp", null, GameScenes.Help)]
    [InlineData(null, Key.NewRound, GameScenes.Game)]
    [InlineData(null, Key.Help, GameScenes.Help)]
    [InlineData(null, Key.Hint, GameScenes.Menu)]
    public void On_the_front_menu_the_entries_and_their_keys_open_their_scenes(string? entry, Key? key, string scene)
    {
        var game = GameHarness.Start(GameScenes.Menu);
        // Each row gives either an entry to tap or a key to press, and the other is null.
        if (entry is not null)
        {
            game.Tap(game.Find(GameMenu.ButtonName));
            Assert.False(game.Find("menuHint").Require<Button>().Interactable);
            game.Tap(game.Find(entry));
            Assert.Equal(scene, game.Scene.Name);
            return;
        }
        Press(game, key!.Value);
        Assert.Equal(scene, game.Scene.Name);

        // The same key with the menu up takes its entry; one the menu does not offer leaves it up.
        game = GameHarness.Start(GameScenes.Menu);
        Press(game, Key.Menu, key.Value);
        Assert.Equal(scene, game.Scene.Name);
        // For Hint, which is faded here, both sides must be true: the scene stays and the menu is
        // still up. For the other keys both are false, and the && stops before a GameMenu is
        // looked for in a scene that may have none.
        Assert.Equal(scene == GameScenes.Menu, scene == GameScenes.Menu && Menu(game).IsOpen);
    }

    [Fact]
    public void Ctrl_N_in_a_round_asks_first_then_deals_a_fresh_round_and_counts_the_left_one_unfinished()
    {
        var run = TableRun.Playing(seed: 2);
        run.Game.RunFor(2 * Durations.ComputerStep);
        // Shared by both halves of the test. The handlers are attached once a round is in play, so
        // the first deal of either table is not counted.
        var dealt = 0;
        run.Manager.RoundDealt += () => dealt++;

        Press(run.Game, Key.NewRound);
        Assert.Equal(run.Manager.ScreenCentre, run.PlaneOf(TableTags.LeavePanel));
        Press(run.Game, Key.Back);
        // Staying costs nothing: no new deal and no unfinished round, although the panel was up.
        Assert.Equal((GameManager.OffScreen, 0, 0), (run.PlaneOf(TableTags.LeavePanel), dealt, Statistics(run).Unfinished));

        // "Stay" forgets where the menu asked to go: Escape and "Leave" go to the menu again.
        Press(run.Game, Key.Back, Key.Enter);
        // Had the earlier request for a new round been kept, leaving would have dealt again here
        // instead of going to the front menu.
        Assert.Equal(GameScenes.Menu, run.Game.Scene.Name);
        Assert.Equal(1, Statistics(run).Unfinished);

        run = TableRun.Playing(seed: 2);
        run.Manager.RoundDealt += () => dealt++;
        run.Game.Tap(run.Game.Find(GameMenu.ButtonName));
        run.Game.Tap(run.Game.Find("menuNewRound"));
        run.Game.Tap(run.Game.Find(TableTags.LeaveButton));
        Assert.Equal(GameScenes.Game, run.Game.Scene.Name);
        // One deal in all, so the first table added none when it was left for the front menu. The
        // unfinished count is that of the second table alone.
        Assert.Equal((1, 1), (dealt, Statistics(run).Unfinished));
        // The new round has been dealt but its cards are not all out yet; RunDeal brings the deal
        // to its end before the hands are counted.
        Assert.False(run.Manager.dealDone);
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.LeavePanel));
        run.RunDeal();
        Assert.Equal(52, run.CountOf(1) + run.CountOf(2) + run.CountOf(3) + run.CountOf(4));
    }

    [Fact]
    public void After_a_round_played_out_New_round_deals_at_once_as_Play_again_does()
    {
        var run = TableRun.Playing();
        run.GoOut(3, 1, 4);
        // Read after the round has ended, so that it already holds that round; the new deal must
        // then leave it unchanged.
        var played = Statistics(run).RoundsPlayed;
        run.Game.Tap(run.Game.Find(GameMenu.ButtonName));
        run.Game.Tap(run.Game.Find("menuNewRound"));

        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.LeavePanel));
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.RoundEndPanel));
        Assert.False(run.Manager.GameOver || run.Manager.dealDone);
        // A finished round must be counted neither twice nor as left unfinished when the next one
        // is dealt.
        Assert.Equal((played, 0), (Statistics(run).RoundsPlayed, Statistics(run).Unfinished));
    }

    /// <summary>With the round-end panel up Ctrl+N deals the next round as its own button does: "Play again" after a round played out, "Deal again" after a stopped one.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_the_round_end_panel_F10_opens_the_menu_and_Ctrl_N_deals_the_next_round(bool playedOut)
    {
        var run = TableRun.Playing();
        if (playedOut)
        {
            run.GoOut(3, 1, 4);
        }
        else
        {
            // Stops the round without any seat going out, which leads to the other form of the
            // round-end panel.
            run.Manager.roundOver();
        }
        run.Game.Step();
        Press(run.Game, Key.Menu);
        Assert.True(Menu(run.Game).IsOpen, "F10 opens the game menu over the panel");
        // The first key shuts the menu again, so Ctrl+N reaches the round-end panel itself and is
        // not taken as a menu entry.
        Press(run.Game, Key.Menu, Key.NewRound);
        Assert.Equal(GameScenes.Game, run.Game.Scene.Name);
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.RoundEndPanel));
        Assert.False(run.Manager.GameOver || run.Manager.LevelOver || run.Manager.dealDone);
    }

    [Theory]
    [InlineData("menuStatistics", GameScenes.Statistics)]
    [InlineData("menuSettings", GameScenes.Settings)]
    public void From_a_round_the_pages_ask_to_leave_it_first(string entry, string scene)
    {
        var run = TableRun.Playing();
        run.Game.Tap(run.Game.Find(GameMenu.ButtonName));
        run.Game.Tap(run.Game.Find(entry));
        // The entry alone must not change the scene; only Enter, which accepts the leave panel,
        // goes on to the page asked for.
        Assert.Equal(GameScenes.Game, run.Game.Scene.Name);
        Press(run.Game, Key.Enter);
        Assert.Equal(scene, run.Game.Scene.Name);
        Assert.Equal(1, Statistics(run).Unfinished);
    }

    [Fact]
    public void H_with_the_menu_up_takes_the_Hint_entry()
    {
        var run = TableRun.HumanToThrowJack();
        // The hand holds a pair of sevens beside the Jack, so the hint has to choose the throw
        // over the pair.
        run.Give(1, "7c Js 7h");
        run.Game.Step();
        Press(run.Game, Key.Menu, Key.Hint);
        Assert.False(Menu(run.Game).IsOpen);
        Assert.Equal("Hint: throw the Jack of spades", run.Game.Scene.FindComponent<TableGuide>()!.Line);
    }

    private static GameMenu Menu(HeadlessRuntime game) => game.Scene.FindComponent<GameMenu>()!;

    private static PlayerStatistics Statistics(TableRun run) => new(run.Game.Runtime.Statistics);

    /// <summary>
    /// Runs a frame after each key, so each acts on what the one before it did: a menu opened by
    /// F10 is up when the next key arrives.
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
