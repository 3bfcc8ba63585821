/*
 * Checks how a computer seat draws a card from another seat. Each test starts in the drawing
 * phase, sets the turn by hand and calls playAI, which moves the card between the hands at once
 * and leaves the slot it came from in aiPicked. That value lasts until the follow-up step, one
 * Durations.ComputerStep later, sets it back to -1. Since the choice of slot is random, the tests
 * copy the hands first and use the copy to find out which card moved.
 */
using Tarkel.Engine.Components;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Play;

public class ComputerDrawTests
{
    /// <summary>
    /// The turn is left for the caller to set, and that must happen before playAI, which acts for
    /// the seat whose turn it is.
    /// </summary>
    private static TableRun InDrawingPhase(int seed = 1)
    {
        var t = TableRun.Dealt(seed);
        t.Arrange();
        t.SkipToDrawing();
        return t;
    }

    /// <summary>
    /// Passes the index of each slot to Remove; the tests use it on hands that have no empty slot
    /// yet.
    /// </summary>
    private static void Empty(TableRun t, int seat) => t.Remove(seat, [.. Enumerable.Range(0, t.Hand(seat).Count)]);

    /// <summary>
    /// The search goes round from 4 to 1 and skips seats without cards: seat 3 with seats 4 and 1
    /// out draws from seat 2.
    /// </summary>
    [Theory]
    [InlineData(2, new int[0], 3)]
    [InlineData(2, new[] { 3 }, 4)]
    [InlineData(2, new[] { 3, 4 }, 1)]
    [InlineData(3, new int[0], 4)]
    [InlineData(3, new[] { 4 }, 1)]
    [InlineData(3, new[] { 4, 1 }, 2)]
    [InlineData(4, new int[0], 1)]
    [InlineData(4, new[] { 1 }, 2)]
    [InlineData(4, new[] { 1, 2 }, 3)]
    public void A_seat_draws_from_the_next_seat_holding_cards(int drawer, int[] outSeats, int source)
    {
        var t = InDrawingPhase();
        foreach (var seat in outSeats)
        {
            Empty(t, seat);
        }
        t.Manager.turn = drawer;
        // The copy is needed because the draw empties the source slot, after which the hand no
        // longer tells which card was there.
        var sourceHand = t.Hand(source).ToArray();
        var counts = Enumerable.Range(1, 4).Select(s => t.CountOf(s)).ToArray();

        t.Manager.playAI();
        var slot = t.Manager.aiPicked;
        var card = sourceHand[slot];
        Assert.Equal(GameManager.EmptySlot, t.Hand(source)[slot]);
        Assert.Contains(card, t.Hand(drawer));
        Assert.Equal(counts[source - 1] - 1, t.CountOf(source));
        Assert.Equal(counts[drawer - 1] + 1, t.CountOf(drawer));
        Assert.Contains(t.Game.Sounds.Played, p => p == ("suitSel", 0.7f));
        t.AssertHandsConsistent();

        // Stopping one frame early and then stepping once pins the reset of aiPicked to that very
        // frame.
        t.RunToJustBefore(Durations.ComputerStep);
        Assert.Equal(slot, t.Manager.aiPicked);
        t.Game.Step();
        Assert.Equal(-1, t.Manager.aiPicked);
    }

    [Fact]
    public void The_drawn_card_takes_the_lowest_empty_slot_and_its_place_in_the_row()
    {
        var t = InDrawingPhase();
        // With slots 2 and 7 free, the card must go to 2 and leave 7 empty.
        t.Remove(4, 2, 7);
        t.Manager.turn = 4;

        t.Manager.playAI();
        var card = t.Hand(4)[2];
        Assert.Equal(GameManager.EmptySlot, t.Hand(4)[7]);
        Assert.Equal($" 23223 {t.Manager.aiPicked} 2", t.Game.LogLines[^1]);
        var origin = t.Manager.fixPositions[39];
        // Seat 4 now holds 13 - 2 + 1 = 12 cards, one short of a full row, so the row starts half
        // a spacing (6) to the right; the card in slot 2 stands two spacings further, 30 from the
        // origin.
        Assert.Equal(origin.X + (12 / 2) + (2 * 12), t.PositionOf(card).X);
    }

    [Fact]
    public void A_card_drawn_from_the_human_shows_its_face_for_its_move_then_its_back()
    {
        var t = InDrawingPhase();
        t.Manager.turn = 4;
        var humans = t.Hand(1).ToArray();
        t.Manager.playAI();
        // Single fails unless exactly one of the human's former cards is now in seat 4's hand.
        var card = t.Hand(4).Single(humans.Contains);
        Assert.Equal(1, t.Card(card).state);
        var place = t.PositionOf(card);
        Assert.Equal(t.Manager.fixPositions[39].Y, place.Y);

        t.RunToJustBefore(Durations.DrawMove);
        Assert.Equal(1, t.Card(card).state);
        // The place is the same from the draw to the end of the move; the end of the move changes
        // only the face.
        Assert.Equal(place, t.PositionOf(card));
        t.Game.Step();
        Assert.Equal(0, t.Card(card).state);
        Assert.Same(t.Manager.getCardBack(), t.Manager.cards[card].Require<Image>().Sprite);
        Assert.Equal(place, t.PositionOf(card));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_source_holding_one_card_gives_that_card_whatever_the_random_numbers(int seed)
    {
        var t = InDrawingPhase(seed);
        // Only slot 11 keeps its card, so each seed must lead to the same pick, though an even
        // choice over 13 slots would often hit an empty one.
        t.Remove(3, [.. Enumerable.Range(0, 13).Where(s => s != 11)]);
        var last = t.Hand(3)[11];
        t.Manager.turn = 2;

        t.Manager.playAI();
        Assert.Equal(11, t.Manager.aiPicked);
        Assert.Equal(0, t.Manager.ai2CardCtr);
        Assert.Contains(last, t.Hand(2));
    }

    [Fact]
    public void With_no_other_seat_holding_cards_nothing_happens()
    {
        var t = InDrawingPhase();
        Empty(t, 1);
        Empty(t, 3);
        Empty(t, 4);
        t.Manager.turn = 2;
        var hand = t.Hand(2).ToArray();

        t.Manager.playAI();
        Assert.Equal(-1, t.Manager.aiPicked);
        Assert.Equal(hand, t.Hand(2));
        // Null means that no work is scheduled, so the chain of computer steps stops here.
        Assert.Null(t.Game.Runtime.SecondsUntilWork);
    }
}
