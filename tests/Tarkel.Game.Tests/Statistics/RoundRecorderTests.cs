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
        GoOut(run, 3, 1, 4);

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
        Assert.Equal(adverts, (m.adCtr, m.adShown, m.optShown));
        Assert.Equal(RoundEndDetails.DealAgainCaption, Label(run, RoundEndDetails.MainButtonName));
        Assert.False(run.Game.Find(RoundEndDetails.PlayAgainName).ActiveInHierarchy);
        Assert.Equal("", Label(run, RoundEndDetails.OrderName));
        Assert.Equal((1, 0), (Statistics(run).RoundsPlayed, Statistics(run).Unfinished));
    }

    [Fact]
    public void A_stopped_round_is_counted_unfinished_once_and_its_panel_deals_again()
    {
        var run = TableRun.Playing();
        GoOut(run, 2);
        run.Manager.roundOver();
        run.Game.Step(2);

        Assert.Equal("First out: Player 1\nThe round stops here.", Label(run, RoundEndDetails.OrderName));
        Assert.Equal(RoundEndDetails.DealAgainCaption, Label(run, RoundEndDetails.MainButtonName));
        Assert.False(run.Game.Find(RoundEndDetails.PlayAgainName).ActiveInHierarchy);

        run.Game.Tap(run.Game.Find(RoundEndDetails.MainButtonName));
        run.RunDeal();
        run.Game.Tap(run.Tagged(TableTags.MessagePanel));

        Assert.Equal((0, 1), (Statistics(run).RoundsPlayed, Statistics(run).Unfinished));
    }

    [Fact]
    public void A_stop_dealt_again_before_a_frame_showed_it_still_counts()
    {
        var run = TableRun.Playing();
        run.Manager.roundOver();
        run.Manager.handleLO();
        run.Game.Step();

        Assert.Equal(1, Statistics(run).Unfinished);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Leaving_for_the_menu_leaves_a_begun_round_unfinished(bool dismissed, int unfinished)
    {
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
            GoOut(run, 3, 1, 4);
        }

        run.Game.Runtime.Close();

        Assert.Equal((played, unfinished), (Statistics(run).RoundsPlayed, Statistics(run).Unfinished));
    }

    [Fact]
    public void A_round_played_while_counting_is_off_counts_nowhere()
    {
        var run = TableRun.Playing();
        var recorder = run.Game.Scene.FindComponent<RoundRecorder>()!;
        recorder.Counting = false;
        GoOut(run, 2, 3);
        recorder.Counting = true;
        GoOut(run, 1);

        Assert.Equal("First out: Player 1\nSecond out: Player 2\nThird out: You\nThe Tarkel: Player 3", Label(run, RoundEndDetails.OrderName));
        Assert.All(PlayerStatistics.Keys(), key => Assert.False(run.Game.Runtime.Statistics.HasKey(key)));
    }

    /// <summary>Empties the seats' counters one frame after another, in the order given.</summary>
    private static void GoOut(TableRun run, params int[] seats)
    {
        foreach (var seat in seats)
        {
            run.CountOf(seat) = 0;
            run.Game.Step();
        }
    }

    private static string Label(TableRun run, string name) => run.Game.Find(name).Require<TextLabel>().Text;

    private static PlayerStatistics Statistics(TableRun run) => new(run.Game.Runtime.Statistics);
}
