using System.Numerics;
using Tarkel.Game.Table;

namespace Tarkel.Game.Tests.Table;

/// <summary>
/// A new canvas in the middle of a round. Three tables play the same seed in step: one stays
/// portrait, one turns landscape part way, one is landscape from the start. The turned one must
/// keep the round of the first and, once its cards have landed, show the places of the third.
/// </summary>
public class RelayoutTests
{
    private const int Seed = 2;
    private static readonly (int W, int H) Portrait = (1080, 1920);
    private static readonly (int W, int H) Landscape = (1920, 1080);

    [Theory]
    [InlineData(0.05)]
    [InlineData(0.55)]
    [InlineData(1.1)]
    [InlineData(1.65)]
    [InlineData(2.4)]
    public void A_resize_mid_round_keeps_the_round_and_puts_every_card_where_the_rules_now_put_it(double resizeAfter)
    {
        var (stays, turns, landscape) = (Playing(Portrait), Playing(Portrait), Playing(Landscape));
        Assert.NotEqual(Seats.Human, stays.Manager.turn);

        RunAll(resizeAfter, stays, turns, landscape);
        turns.Game.Runtime.Resize(Landscape.W, Landscape.H);
        Assert.Equal(Snapshot(stays), Snapshot(turns));

        // Long enough for every card in flight to land, short of the round's end.
        RunAll(0.7, stays, turns, landscape);
        Assert.Equal(Snapshot(stays), Snapshot(turns));
        AssertSamePlaces(landscape, turns);

        RunAll(3, stays, turns, landscape);
        Assert.Equal(Snapshot(stays), Snapshot(turns));
        AssertSamePlaces(landscape, turns);
        Assert.Equal(stays.Game.Runtime.Random.Range(0, int.MaxValue), turns.Game.Runtime.Random.Range(0, int.MaxValue));
    }

    [Fact]
    public void Cards_dealt_before_a_resize_land_on_the_new_rows_and_the_message_stands_at_the_new_centre()
    {
        var turns = TableRun.Open(Seed, width: Portrait.W, height: Portrait.H);
        var landscape = TableRun.Open(Seed, width: Landscape.W, height: Landscape.H);
        RunAll(1.0, turns, landscape);
        Assert.InRange(turns.Manager.s, 10, 40);

        turns.Game.Runtime.Resize(Landscape.W, Landscape.H);
        turns.RunDeal();
        landscape.RunDeal();
        RunAll(0.3, turns, landscape);

        // The deal lands each card a few pixels right of its slot; the new rows are laid out without that.
        AssertSamePlaces(landscape, turns);
        Assert.Equal(landscape.PlaneOf(TableTags.MessagePanel), turns.PlaneOf(TableTags.MessagePanel));
        // Each row still overlaps from left to right: a card in flight at the resize does not land on top of its row.
        var order = turns.Manager.cards[0].Parent!.Children.ToList();
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            var drawn = turns.Manager.HandList(seat).Select(i => order.IndexOf(turns.Manager.cards[i])).ToList();
            Assert.Equal(drawn.Order(), drawn);
        }
    }

    [Fact]
    public void Panels_the_end_button_and_the_sound_button_keep_their_state_through_a_resize()
    {
        var run = TableRun.Dealt(Seed);
        // The sound switched off by its command: the advert panel, which is to keep its place too, keeps taps from the button.
        run.Manager.handleSoundOff();
        Assert.False(run.Manager.isSoundOn);

        run.Game.Runtime.Resize(Landscape.W, Landscape.H);

        Assert.Equal(new Vector2(960, 540), run.PlaneOf(TableTags.AdPanel));
        Assert.Equal(new Vector2(960, 540), run.PlaneOf(TableTags.MessagePanel));
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.PairPanel));
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.EndButton));
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.SoundOffButton));
        Assert.Equal(new Vector2(1820, 980), run.PlaneOf(TableTags.SoundOnButton));
        Assert.Equal(run.Manager.waitPos[run.Manager.turn - 1], run.PlaneOf(TableTags.TurnMarker));
        Assert.Equal((1920, 1080), (run.Manager.scrW, run.Manager.scrH));
    }

    private static TableRun Playing((int W, int H) size)
    {
        var run = TableRun.Dealt(Seed, size.W, size.H);
        run.DismissMessage();
        return run;
    }

    private static void RunAll(double seconds, params TableRun[] runs)
    {
        foreach (var run in runs)
        {
            run.Game.RunFor(seconds);
        }
    }

    /// <summary>Everything of the round that no layout may touch, as one comparable text.</summary>
    private static string Snapshot(TableRun run)
    {
        var m = run.Manager;
        var hands = string.Join(" | ", Enumerable.Range(1, Seats.Count).Select(seat => string.Join(",", m.HandList(seat))));
        return $"{hands} / {m.myCardCtr} {m.ai1CardCtr} {m.ai2CardCtr} {m.ai3CardCtr} / turn {m.turn} / sel {m.sel1} {m.sel2} / " +
               $"picked {m.picked} {m.aiPicked} / jack {m.s11played} / pairs {string.Join(",", m.allPairsDiscarded)} / over {m.GameOver} {m.LevelOver}";
    }

    /// <summary>
    /// The cards on the same places, but for the few pixels right of its slot that the deal
    /// lands each card: a row laid out again after a resize stands without them.
    /// </summary>
    private static void AssertSamePlaces(TableRun want, TableRun got)
    {
        var dealSpread = (want.Manager.scrW * 10 / 800 * 52 / 100f) + 0.01f;
        for (var i = 0; i < 52; i++)
        {
            var (a, b) = (TableRun.Plane(want.Manager.cards[i]), TableRun.Plane(got.Manager.cards[i]));
            Assert.True(Math.Abs(a.X - b.X) <= dealSpread && Math.Abs(a.Y - b.Y) < 0.01f, $"card {i} stands at {b}, the rules put it at {a}");
        }
        foreach (var tag in new[] { TableTags.EndButton, TableTags.TurnMarker, TableTags.PairPanel, TableTags.AdPanel })
        {
            Assert.Equal(want.PlaneOf(tag), got.PlaneOf(tag));
        }
    }
}
