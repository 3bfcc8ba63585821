/*
 * Follows the chain of computer steps over time, from the Jack through the pairs to the passing of
 * the turn, and later the check after a draw. StartComputerStep sets the chain going, and each
 * step comes one Durations.ComputerStep after the last. The tests run to just before a step, check
 * that nothing has changed, then advance a single frame and check the result, which ties each
 * action to its moment. The hand list is live, so cards are noted before their slots are emptied.
 */
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Play;

public class ComputerTurnTests
{
    /// <summary>Every card of seat 2 but the Jack of spades in slot 12; which pairs go, step by step.</summary>
    public static TheoryData<string, string> PairingHands { get; } = new()
    {
        { "Kc 5c 5d Kd 2c 3c 4c 6c 7c 8c 9c Qc Js", "0-3 1-2" },
        { "2c 7c 3c 7d 4c 5c 7h 6c 7s 8c 9c Qc Js", "1-3 6-8" },
        { "2c 3c 9c 4c 5c 9d 6c 7c 8c 9h Qc Kc Js", "2-5" },
        { "Ac 2c 3c 4c 5c 6c 7c 8c 9c 10c Qc Kc Js", "" },
    };

    [Theory]
    [MemberData(nameof(PairingHands))]
    public void A_seat_throws_the_Jack_then_one_pair_a_second_in_slot_order_then_passes(string cards, string pairs)
    {
        var t = TableRun.Dealt();
        t.Arrange((2, cards));
        var hand = t.Hand(2);
        // The Jack is in slot 12 in each row of the data, so it must be found from the far end of
        // the hand before any pair goes.
        var jack = hand[12];
        // "0-3 1-2" becomes the slot pairs (0, 3) and (1, 2), in the order they should go. An
        // empty text gives no pairs, since empty entries are dropped. The cards are looked up now
        // because the throws will overwrite these slots with EmptySlot.
        var expected = pairs.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('-').Select(int.Parse).ToArray())
            .Select(p => (First: hand[p[0]], Second: hand[p[1]], Slots: p))
            .ToList();
        Assert.Equal(2, t.Manager.turn);

        t.StartComputerStep();
        t.RunToJustBefore(Durations.ComputerStep);
        Assert.False(t.Manager.s11played);
        t.Game.Step();
        Assert.True(t.Manager.s11played);
        Assert.Equal(GameManager.EmptySlot, hand[12]);
        Assert.Equal(1, t.Card(jack).state);
        Assert.Equal("(12)", t.CountLabel(2));

        var count = 12;
        // Of four equal cards in slots 1, 3, 6 and 8, the first two go in one step and the others
        // in the next; of three, the last one stays in the hand.
        foreach (var (first, second, slots) in expected)
        {
            t.RunToJustBefore(Durations.ComputerStep);
            Assert.Equal(first, hand[slots[0]]);
            t.Game.Step();
            count -= 2;
            Assert.Equal([GameManager.EmptySlot, GameManager.EmptySlot], new[] { hand[slots[0]], hand[slots[1]] });
            Assert.Equal(count, t.Manager.ai1CardCtr);
            Assert.Equal($"({count})", t.CountLabel(2));
            Assert.Empty(t.Popups());
        }

        // Once no pair is left, one more full step passes before the popup and the change of turn;
        // the last pair does not end the turn by itself.
        t.RunToJustBefore(Durations.ComputerStep);
        Assert.False(t.Manager.allPairsDiscarded[1]);
        Assert.Equal(2, t.Manager.turn);
        t.Game.Step();
        var popup = Assert.Single(t.Popups());
        Assert.Equal(t.Game.Scene.FindWithTag("p1")!.Position, popup.Position);
        // The array is indexed by seat minus one, so entry 1 belongs to seat 2.
        Assert.True(t.Manager.allPairsDiscarded[1]);
        Assert.Equal(3, t.Manager.turn);

        Assert.Equal(t.Manager.stackPos[0], t.PositionOf(jack));
        foreach (var (first, second, _) in expected)
        {
            Assert.Equal(t.Manager.stackPos[0], t.PositionOf(first));
            Assert.Equal(t.Manager.stackPos[1], t.PositionOf(second));
            Assert.Equal((1, 1), (t.Card(first).state, t.Card(second).state));
            Assert.True(t.DrawOrder(second) > t.DrawOrder(first), "the second card lies above the first");
        }
        t.AssertHandsConsistent();
    }

    /// <summary>Seat 2 drawing from seat 3, which holds only <paramref name="drawn"/> in slot 11.</summary>
    [Theory]
    [InlineData("Ad", true)]
    [InlineData("Jh", false)]
    public void The_check_a_second_after_a_draw_lays_off_the_pair_or_shows_the_popup_and_passes(string drawn, bool pairs)
    {
        var t = TableRun.Dealt();
        // The listed cards fill slots 0 to 11, which puts the drawn card in slot 11.
        t.Arrange((2, "Ac 2c 3c 4c 5c 6c 7c 8c 9c 10c Qc Kc Jd"), (3, "2d 3d 4d 5d 6d 7d 8d 9d 10d Qd Kd " + drawn));
        t.SkipToDrawing();
        // Takes out the Jd, so that the drawn Jh finds no partner and slot 12 is free to receive
        // the card.
        t.Remove(2, 12);
        // With a single card left in seat 3, the draw does not depend on the random numbers.
        t.Remove(3, [.. Enumerable.Range(0, 13).Where(s => s != 11)]);
        var card = t.Hand(3)[11];
        var match = t.Hand(2)[0];
        t.Manager.turn = 2;

        t.StartComputerStep();
        t.Game.RunFor(Durations.ComputerStep);
        Assert.Equal(11, t.Manager.aiPicked);
        Assert.Equal(12, t.Hand(2).IndexOf(card));
        Assert.Equal(13, t.Manager.ai1CardCtr);

        t.RunToJustBefore(Durations.ComputerStep);
        Assert.Equal(2, t.Manager.turn);
        t.Game.Step();
        Assert.Equal(-1, t.Manager.aiPicked);
        // The turn skips seat 3, which gave away its last card in the draw.
        Assert.Equal(4, t.Manager.turn);
        Assert.Equal(pairs ? 0 : 1, t.Popups().Count);
        // The draw makes 12 + 1 = 13 cards; a pair laid off leaves 11, and without one the count
        // stays at 13.
        Assert.Equal(pairs ? 11 : 13, t.Manager.ai1CardCtr);
        Assert.Equal(!pairs, t.Hand(2).Contains(card));
        Assert.Equal(!pairs, t.Hand(2).Contains(match));
        t.AssertHandsConsistent();
    }

    [Fact]
    public void A_seat_without_cards_given_the_turn_passes_it_on_a_second_later_without_a_popup()
    {
        var t = TableRun.Dealt();
        t.Arrange();
        t.SkipToDrawing();
        // Empties all 13 slots, so seat 2 gets the turn with nothing to play.
        t.Remove(2, [.. Enumerable.Range(0, 13)]);
        t.Manager.turn = 2;

        t.StartComputerStep();
        t.RunToJustBefore(Durations.ComputerStep);
        Assert.Equal(2, t.Manager.turn);
        t.Game.Step();
        Assert.Equal(3, t.Manager.turn);
        Assert.Empty(t.Popups());
        Assert.Equal(-1, t.Manager.aiPicked);

        t.Game.RunFor(Durations.ComputerStep);
        // The chain must go on after the empty seat: one step later seat 3 has drawn.
        Assert.NotEqual(-1, t.Manager.aiPicked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_the_humans_turn_a_step_does_nothing(bool jackThrown)
    {
        var t = TableRun.Dealt();
        t.Arrange((1, "Js"));
        t.Manager.s11played = jackThrown;
        // One value sets both the Jack flag and the pairing flags, so the two rows cover the phase
        // before the Jack and the one in which seats draw.
        t.Manager.allPairsDiscarded.Fill(jackThrown);
        var hands = Enumerable.Range(1, 4).Select(s => t.Hand(s).ToArray()).ToArray();

        t.Manager.playAI();
        t.Game.RunFor(2 * Durations.ComputerStep);
        Assert.Equal(1, t.Manager.turn);
        Assert.Equal(jackThrown, t.Manager.s11played);
        // The copies from before the call are compared slot by slot, which would also show a card
        // moved within a hand.
        Assert.Equal(hands, Enumerable.Range(1, 4).Select(s => t.Hand(s).ToArray()));
        Assert.Null(t.Game.Runtime.SecondsUntilWork);
    }
}
