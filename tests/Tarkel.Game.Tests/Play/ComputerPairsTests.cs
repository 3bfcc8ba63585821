/*
 * Checks how a computer seat lays off a pair, by calling throwMe for the first card and throwMe1
 * for the second. Both act for the seat whose turn it is, so each test sets the turn before the
 * calls. Faces, slots and counters change at once, while the cards reach the stack only after
 * Durations.ThrowMove.
 */
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Play;

public class ComputerPairsTests
{
    [Fact]
    public void A_pair_turns_face_up_at_once_and_lands_left_and_right_of_the_centre()
    {
        var t = TableRun.Dealt();
        t.Arrange((3, "Kc Kd"));
        t.Manager.turn = 3;
        int first = t.Hand(3)[0], second = t.Hand(3)[1];

        t.Manager.throwMe(first);
        t.Manager.throwMe1(second);
        Assert.Equal((1, 1), (t.Card(first).state, t.Card(second).state));
        Assert.NotEqual(t.Manager.stackPos[0], t.PositionOf(first));
        Assert.Equal(11, t.Manager.ai2CardCtr);
        Assert.Equal("(11)", t.CountLabel(3));
        Assert.Equal(GameManager.EmptySlot, t.Hand(3)[0]);
        Assert.Equal(GameManager.EmptySlot, t.Hand(3)[1]);

        t.Game.RunFor(Durations.ThrowMove);
        Assert.Equal(t.Manager.stackPos[0], t.PositionOf(first));
        Assert.Equal(t.Manager.stackPos[1], t.PositionOf(second));
        // The second card must be drawn later than the first so that it lies on top.
        Assert.True(t.DrawOrder(second) > t.DrawOrder(first));
        Assert.Contains(t.Game.Sounds.Played, p => p == ("table", 0.7f));
        t.AssertHandsConsistent();
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_last_pair_of_seat_2_or_3_ends_the_round_and_of_seat_4_does_not(int seat, bool endsRound)
    {
        var t = TableRun.Dealt();
        t.Arrange((seat, "Kc Kd"));
        // Removes slots 2 to 12, which leaves just the pair in slots 0 and 1.
        t.Remove(seat, [.. Enumerable.Range(2, 11)]);
        t.Manager.turn = seat;
        int first = t.Hand(seat)[0], second = t.Hand(seat)[1];

        t.Manager.throwMe(first);
        // One card is still held after the first throw, so the round may end only with the second.
        Assert.False(t.Manager.LevelOver);
        t.Manager.throwMe1(second);
        Assert.Equal(0, t.CountOf(seat));
        Assert.Equal("(0)", t.CountLabel(seat));
        Assert.Equal(endsRound, t.Manager.LevelOver);
        var panel = t.Game.Scene.FindWithTag("loPanel")!.Position;
        // Compares two truth values, so for seat 4 the panel must also stay away from this point.
        Assert.Equal(endsRound, panel == new System.Numerics.Vector3(540, 960, 0));
    }

    [Fact]
    public void On_the_humans_turn_a_throw_leaves_the_table_as_it_is()
    {
        var t = TableRun.Dealt();
        t.Arrange((1, "Js"), (2, "Kc Kd"));
        // The thrown cards belong to seat 2, but the turn is the human's, and that alone must stop
        // both calls.
        t.Manager.turn = 1;
        var card = t.Hand(2)[0];
        var place = t.PositionOf(card);
        // Sounds may have been played before, so the test compares the count instead of expecting
        // an empty list.
        var sounds = t.Game.Sounds.Played.Count;

        t.Manager.throwMe(card);
        t.Manager.throwMe1(t.Hand(2)[1]);
        t.Game.RunFor(Durations.ThrowMove);
        Assert.Equal(13, t.Manager.ai1CardCtr);
        Assert.Equal(card, t.Hand(2)[0]);
        Assert.Equal(place, t.PositionOf(card));
        Assert.Equal(sounds, t.Game.Sounds.Played.Count);
    }

    [Fact]
    public void A_card_not_in_the_hand_still_flies_to_the_stack_but_the_hand_stays()
    {
        var t = TableRun.Dealt();
        t.Arrange();
        t.Manager.turn = 2;
        // The card is seat 3's while the turn is seat 2's: it moves on the table, yet neither hand
        // gives up a slot.
        var stranger = t.Hand(3)[0];

        t.Manager.throwMe(stranger);
        t.Game.RunFor(Durations.ThrowMove);
        Assert.Equal(t.Manager.stackPos[0], t.PositionOf(stranger));
        Assert.Equal(13, t.Manager.ai1CardCtr);
        Assert.Equal(stranger, t.Hand(3)[0]);
    }
}
