/*
 * Plays rounds on a headless table and checks what the round-end panel shows and which count each
 * ending reaches. TableRun sets up the table at a chosen point, GoOut empties seats in the order
 * given, and the figures are read back from the runtime's statistics store. A round ends up
 * finished, stopped or unfinished. One that was dealt but whose message was never dismissed has
 * not begun and counts as none of these.
 */
using Tarkel.Engine.Components;
using Tarkel.Game.Content;
using Tarkel.Game.Scenes;
using Tarkel.Game.Statistics;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Statistics;

public class RoundRecorderTests
{
    [Fact]
    public void The_round_end_panel_shows_the_finishing_order_and_play_again_deals_the_next_round_a_seat_on()
    {
        var run = TableRun.Playing();
        var m = run.Manager;
        var adverts = (m.adCtr, m.adShown, m.optShown);
        // Three seats going out ends the round, and the seat left over, here 2, is the Tarkel.
        // Seat 1 is "You" and seat n is "Player n - 1", so the order 3, 1, 4 reads Player 2, You,
        // Player 3.
        run.GoOut(3, 1, 4);

        Assert.Equal(GameManager.LoserText(2), run.Text(TableTags.RoundEndText));
        Assert.Equal("First out: Player 2\nSecond out: You\nThird out: Player 3\nThe Tarkel: Player 1", Label(run, RoundEndDetails.OrderName));
        Assert.Equal(RoundEndDetails.MenuCaption, Label(run, RoundEndDetails.MainButtonName));
        Assert.True(run.Game.Find(RoundEndDetails.PlayAgainName).ActiveInHierarchy);
        var statistics = Statistics(run);
        Assert.Equal((1, 1, 1, 0), (statistics.RoundsPlayed, statistics.TimesInPlace(2), statistics.TimesSeatTarkel(2), statistics.Unfinished));

        run.Game.Tap(run.Game.Find(RoundEndDetails.PlayAgainName));

        Assert.Equal(GameScenes.Game, run.Game.Scene.Name);
        Assert.Equal((3, 3, true), (m.turn, m.turner, m.ai1Dealing));
        Assert.False(m.GameOver || m.dealDone);
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.RoundEndPanel));
        // Playing again must leave the advert fields as they were when the round began.
        Assert.Equal(adverts, (m.adCtr, m.adShown, m.optShown));
        Assert.Equal(RoundEndDetails.DealAgainCaption, Label(run, RoundEndDetails.MainButtonName));
        Assert.False(run.Game.Find(RoundEndDetails.PlayAgainName).ActiveInHierarchy);
        Assert.Equal("", Label(run, RoundEndDetails.OrderName));
        // The new deal adds nothing yet: the finished round stays at 1 and the round just dealt is
        // not unfinished.
        Assert.Equal((1, 0), (Statistics(run).RoundsPlayed, Statistics(run).Unfinished));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stopped_round_says_only_that_it_stopped_and_who_holds_cards_and_counts_as_stopped_once(bool afterPlayAgain)
    {
        var run = TableRun.Playing();
        if (afterPlayAgain)
        {
            // The second case first plays a whole round and begins another, to show that nothing
            // left from the finished round leaks into the stopped one's panel or count.
            run.GoOut(3, 1, 4);
            run.Game.Tap(run.Game.Find(RoundEndDetails.PlayAgainName));
            run.RunDeal();
            run.Game.Tap(run.Tagged(TableTags.MessagePanel));
        }
        run.GoOut(2);
        run.Manager.roundOver();
        run.Game.Step(2);

        Assert.Equal(RoundEndDetails.StoppedTitle, run.Text(TableTags.RoundEndText));
        // Seat 2 went out before the stop, so the panel names seats 1, 3 and 4 without any places
        // or a Tarkel.
        Assert.Equal("Still holding cards:\nYou, Player 2, Player 3", Label(run, RoundEndDetails.OrderName));
        Assert.Equal(RoundEndDetails.DealAgainCaption, Label(run, RoundEndDetails.MainButtonName));
        Assert.False(run.Game.Find(RoundEndDetails.PlayAgainName).ActiveInHierarchy);

        // The next round is dealt and begun before the figures are read, so a stop counted again
        // at the new deal, or also taken as unfinished, would show.
        run.Game.Tap(run.Game.Find(RoundEndDetails.MainButtonName));
        run.RunDeal();
        run.Game.Tap(run.Tagged(TableTags.MessagePanel));

        var statistics = Statistics(run);
        Assert.Equal((afterPlayAgain ? 1 : 0, 1, 0), (statistics.RoundsPlayed, statistics.Stopped, statistics.Unfinished));
    }

    [Fact]
    public void A_stop_dealt_again_before_a_frame_showed_it_still_counts()
    {
        var run = TableRun.Playing();
        // No frame runs between the stop and handleLO, so the count cannot depend on a frame
        // having seen the stopped state.
        run.Manager.roundOver();
        run.Manager.handleLO();
        run.Game.Step();

        Assert.Equal((1, 0), (Statistics(run).Stopped, Statistics(run).Unfinished));
    }

    [Fact]
    public void The_finishing_order_is_the_order_the_seats_went_out_in_though_two_go_out_between_frames()
    {
        // Player 3 lays off its last pair at the end of one frame; at the start of the next the
        // human draws the last card of Player 1.
        var run = TableRun.HumanDrawing();
        run.Give(1, "5d 9s");
        run.Give(2, "5c");
        run.Give(3, "2c 3c 4c");
        run.Give(4, "7d 7h");
        run.Manager.turn = 4;
        run.Manager.aiPicked = 0;
        run.StartComputerStep();
        // The loop ends on the very frame that empties seat 4, so the human's tap follows with no
        // further frame in between.
        while (run.CountOf(4) > 0)
        {
            run.Game.Step();
        }
        Assert.Equal(Seats.Human, run.Manager.turn);

        run.Game.Tap(run.Manager.cards[run.At(2, 0)]);

        Assert.Equal(0, run.CountOf(2));
        // Seat 4 emptied first. Looking for empty hands in seat order after both events would give
        // 2 before 4.
        Assert.Equal([4, 2], run.Game.Scene.FindComponent<RoundRecorder>()!.Outs);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Leaving_for_the_menu_leaves_a_begun_round_unfinished(bool dismissed, int unfinished)
    {
        // Dismissing the deal message is what begins a round: leaving after it gives 1 unfinished,
        // leaving before it gives 0.
        var run = TableRun.Dealt();
        if (dismissed)
        {
            run.DismissMessage();
        }

        run.Game.Tap(run.Game.Find(RoundRecorder.BackButtonName));

        Assert.Equal(GameScenes.Menu, run.Game.Scene.Name);
        Assert.Equal(unfinished, Statistics(run).Unfinished);
    }

    [Fact]
    public void Leaving_by_the_question_Escape_asks_leaves_the_round_unfinished()
    {
        var run = TableRun.Playing();

        run.Game.Runtime.Keys.Press(Engine.Input.Key.Back);
        run.Game.Step();
        run.Game.Tap(run.Game.Find(TableTags.LeaveButton));

        Assert.Equal(GameScenes.Menu, run.Game.Scene.Name);
        Assert.Equal(1, Statistics(run).Unfinished);
    }

    [Theory]
    [InlineData("under way", 0, 1)]
    [InlineData("dealt, its message still up", 0, 0)]
    [InlineData("played to its end", 1, 0)]
    public void Closing_the_game_leaves_a_round_under_way_unfinished(string round, int played, int unfinished)
    {
        var run = round == "dealt, its message still up" ? TableRun.Dealt() : TableRun.Playing();
        if (round == "played to its end")
        {
            run.GoOut(3, 1, 4);
        }

        // Closing counts a round under way but adds nothing to one already recorded as finished,
        // which stays at 1 played and 0 unfinished.
        run.Game.Runtime.Close();

        Assert.Equal((played, unfinished), (Statistics(run).RoundsPlayed, Statistics(run).Unfinished));
    }

    [Fact]
    public void A_round_played_while_counting_is_off_counts_nowhere()
    {
        var run = TableRun.Playing();
        var recorder = run.Game.Scene.FindComponent<RoundRecorder>()!;
        recorder.Counting = false;
        run.GoOut(2, 3);
        // Counting is on again before the last seat goes out, yet the round is still left out,
        // because part of it was played with counting off. The panel's order is complete all the
        // same.
        recorder.Counting = true;
        run.GoOut(1);

        Assert.Equal("First out: Player 1\nSecond out: Player 2\nThird out: You\nThe Tarkel: Player 3", Label(run, RoundEndDetails.OrderName));
        Assert.All(PlayerStatistics.Keys(), key => Assert.False(run.Game.Runtime.Statistics.HasKey(key)));
    }

    private static string Label(TableRun run, string name) => run.Game.Find(name).Require<TextLabel>().Text;

    /// <summary>
    /// Built anew at each call over the runtime's store, so the figures come from what the game
    /// recorded and can be read after a scene change or a close.
    /// </summary>
    private static PlayerStatistics Statistics(TableRun run) => new(run.Game.Runtime.Statistics);
}
