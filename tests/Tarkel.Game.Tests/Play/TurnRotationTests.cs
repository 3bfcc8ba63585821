/*
 * Checks whom whoNext puts on turn and what it sets up for that seat. Most tests arrange a table
 * past the pairing phase, put a seat on turn, call whoNext once and read the result. A computer
 * seat's turn shows as work due after ComputerStep, while a null SecondsUntilWork means that the
 * game waits for the human or has stopped. The last test starts the computer step directly
 * instead.
 */
using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Play;

public class TurnRotationTests
{
    /// <summary>Sets the four counters to <paramref name="counts"/> (a seat at 0 is out) and puts <paramref name="from"/> on turn.</summary>
    private static TableRun WithCounts(int from, int[] counts)
    {
        var t = TableRun.Dealt();
        t.Arrange();
        t.SkipToDrawing();
        for (var seat = 1; seat <= 4; seat++)
        {
            t.Manager.SetCardCounter(seat, counts[seat - 1]);
        }
        // The turn is set last, so that it replaces whatever the deal and the arrangement left
        // there.
        t.Manager.turn = from;
        return t;
    }

    /// <summary>
    /// Seats with a counter of 0 are skipped, and the search wraps from seat 4 to seat 1. From seat
    /// 4 with counts 0, 13, 13, 13 it passes seat 1 and stops at 2. If only seat 2 holds cards, the
    /// turn comes back to it and no step follows.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 13, 13, 13, 13 }, 3, true)]
    [InlineData(3, new[] { 13, 13, 13, 13 }, 4, true)]
    [InlineData(4, new[] { 13, 13, 13, 13 }, 1, false)]
    [InlineData(2, new[] { 13, 13, 0, 13 }, 4, true)]
    [InlineData(2, new[] { 13, 13, 0, 0 }, 1, false)]
    [InlineData(3, new[] { 0, 13, 13, 0 }, 2, true)]
    [InlineData(4, new[] { 0, 13, 13, 13 }, 2, true)]
    [InlineData(4, new[] { 0, 0, 13, 13 }, 3, true)]
    [InlineData(2, new[] { 0, 13, 0, 0 }, 2, false)]
    public void The_turn_goes_to_the_next_seat_holding_cards(int from, int[] counts, int next, bool computerStepFollows)
    {
        var t = WithCounts(from, counts);
        t.Manager.whoNext();
        Assert.Equal(next, t.Manager.turn);
        if (computerStepFollows)
        {
            Assert.Equal(Durations.ComputerStep, t.Game.Runtime.SecondsUntilWork!.Value, 6);
        }
        else
        {
            Assert.Null(t.Game.Runtime.SecondsUntilWork);
        }
    }

    /// <summary>
    /// Either flag alone must stop the rotation, so each case sets just one.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_round_that_is_over_keeps_the_turn_where_it_is(bool levelOver, bool gameOver)
    {
        var t = WithCounts(3, [13, 13, 13, 13]);
        t.Manager.LevelOver = levelOver;
        t.Manager.GameOver = gameOver;
        t.Manager.whoNext();
        Assert.Equal(3, t.Manager.turn);
        Assert.Null(t.Game.Runtime.SecondsUntilWork);
    }

    [Fact]
    public void From_seat_4_the_human_in_the_pairing_phase_gets_the_pair_panel_and_the_end_button()
    {
        var t = WithCounts(4, [13, 13, 13, 13]);
        // Index 0 belongs to seat 1, so this puts only the human back into the pairing phase.
        t.Manager.allPairsDiscarded[0] = false;
        t.Manager.whoNext();
        Assert.Equal(1, t.Manager.turn);
        Assert.Equal(new Vector3(540, 960, 0), t.Game.Scene.FindWithTag("pairPanel")!.Position);
        Assert.Equal(new Vector3(t.Manager.endBtnPos, 0), t.Game.Scene.FindWithTag("endBtn")!.Position);
        Assert.Null(t.Game.Runtime.SecondsUntilWork);
    }

    [Theory]
    [InlineData(2, new[] { 13, 13, 13, 13 })]
    [InlineData(3, new[] { 13, 0, 13, 13 })]
    [InlineData(4, new[] { 13, 0, 0, 13 })]
    public void From_seat_4_in_the_drawing_phase_only_the_neighbours_cards_stay_tappable(int neighbour, int[] counts)
    {
        var t = TableRun.Dealt();
        t.Arrange();
        t.SkipToDrawing();
        for (var seat = 2; seat <= 4; seat++)
        {
            if (counts[seat - 1] == 0)
            {
                // The hands are really emptied here, not just the counters, because the check
                // below goes through the cards each seat still holds.
                t.Remove(seat, [.. Enumerable.Range(0, 13)]);
            }
        }
        t.Manager.turn = 4;
        t.Manager.whoNext();

        Assert.Equal(1, t.Manager.turn);
        for (var seat = 1; seat <= 4; seat++)
        {
            foreach (var cardIndex in t.Hand(seat).Where(c => c != GameManager.EmptySlot))
            {
                // The human's own cards must be locked too, as seat 1 is never the neighbour.
                Assert.Equal(seat == neighbour, t.Manager.cards[cardIndex].Require<Button>().Interactable);
            }
        }
        Assert.True(t.Game.Scene.FindWithTag("pairPanel")!.Position.X < 0);
    }

    [Fact]
    public void The_human_left_alone_from_seat_4_gets_the_turn_and_no_button_changes()
    {
        var t = TableRun.Dealt();
        t.Arrange();
        t.SkipToDrawing();
        for (var seat = 2; seat <= 4; seat++)
        {
            t.Remove(seat, [.. Enumerable.Range(0, 13)]);
        }
        t.Manager.turn = 4;
        t.Manager.whoNext();
        Assert.Equal(1, t.Manager.turn);
        Assert.All(t.Manager.cards, c => Assert.True(c.Require<Button>().Interactable));
    }

    [Fact]
    public void Two_started_steps_each_play_once()
    {
        var t = TableRun.Dealt();
        t.Arrange((2, "Kc Kd 5c 5d 2c 3c 4c 6c 7c 8c 9c Qc Js"));
        t.Manager.s11played = true;
        t.StartComputerStep();
        t.StartComputerStep();
        t.Game.RunFor(Durations.ComputerStep);
        // Seat 2 starts with 13 cards and two pairs, the Kings and the fives. Both steps fall due
        // together and each lays off one pair: 13 - 2 - 2 = 9. With s11played set, neither step is
        // spent on throwing the Jack.
        Assert.Equal(9, t.Manager.ai1CardCtr);
    }
}
