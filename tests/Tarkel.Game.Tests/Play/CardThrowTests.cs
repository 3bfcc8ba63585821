/*
 * Checks what a tap on a card does to the human's hand, the throw stack and the turn. Each test
 * takes a TableRun already in the wanted phase, lays known cards with Give, taps through TapCard
 * and then reads the manager's slots, counters and selection. Slots, counters and turn change
 * within the tap itself, while a thrown card reaches its stack position only once the game has run
 * for Durations.ThrowMove, so positions are checked after that wait. A pair takes two taps, the
 * first of which only selects.
 */
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Play;

public class CardThrowTests
{

    [Fact]
    public void A_tap_on_the_Jack_of_spades_throws_it_face_up_to_the_left_stack_position_and_closes_up_the_row()
    {
        var table = TableRun.HumanToThrowJack();
        // Cards fill the slots in the order of the string, so the Jack lies in slot 1 between two
        // cards and its throw leaves a gap in the middle.
        table.Give(1, "7c Js 9d");
        var jack = table.At(1, 1);

        // The 7 is tapped first to show that another card is not thrown while the Jack is due: the
        // count stays 3 and nothing sounds.
        table.TapCard(table.At(1, 0));
        Assert.Equal(3, table.Manager.myCardCtr);
        Assert.Empty(table.Sounds);

        table.TapCard(jack);

        Assert.Equal(GameManager.EmptySlot, table.At(1, 1));
        Assert.Equal(2, table.Manager.myCardCtr);
        Assert.Same(table.Manager.cards[jack], table.Manager.myThrow1);
        // Two cards left: the places of slots 5.5 and 6.5 of a full row, x = 108 + 72 k.
        Assert.Equal([504f, 576f], [table.PositionOf(table.At(1, 0)).X, table.PositionOf(table.At(1, 2)).X]);
        Assert.Equal(table.Manager.ScreenCentre, table.PlaneOf(TableTags.PairPanel));
        Assert.Equal(["table"], table.Sounds);
        // Throwing the Jack does not end the human's turn, as pairs may still follow.
        Assert.Equal(1, table.Manager.turn);

        table.Game.RunFor(Durations.ThrowMove);
        Assert.Equal(table.Manager.stackPos[0], table.PositionOf(jack));
        Assert.Equal(1, table.Card(jack).state);
    }

    [Fact]
    public void A_pair_in_the_pairing_phase_goes_first_card_left_second_right_and_the_turn_stays()
    {
        var table = TableRun.HumanPairing();
        table.Give(1, "9d 7c 2s 7h");
        // The card in slot 3 is tapped before the one in slot 1, so the result shows that tap
        // order, not slot order, decides which card goes left.
        var (first, second) = (table.At(1, 3), table.At(1, 1));

        table.TapCard(first);
        table.TapCard(second);

        Assert.Equal([table.At(1, 0), GameManager.EmptySlot, table.At(1, 2), GameManager.EmptySlot], table.Manager.myCardsList.AsSpan()[..4].ToArray());
        Assert.Equal(2, table.Manager.myCardCtr);
        // Both selections must be back at -1, or the next tap would start from a card that has
        // left the hand.
        Assert.Equal((-1, -1), (table.Manager.sel1, table.Manager.sel2));
        Assert.Equal((table.Manager.cards[first], table.Manager.cards[second]), (table.Manager.myThrow1, table.Manager.myThrow2));
        Assert.Equal(["table", "table"], table.Sounds);
        Assert.Equal(1, table.Manager.turn);

        table.Game.RunFor(Durations.ThrowMove);
        Assert.Equal(table.Manager.stackPos[0], table.PositionOf(first));
        Assert.Equal(table.Manager.stackPos[1], table.PositionOf(second));
        Assert.Equal((1, 1), (table.Card(first).state, table.Card(second).state));
    }

    [Fact]
    public void A_pair_after_a_draw_passes_the_turn_to_seat_2()
    {
        var table = TableRun.HumanDrawing();
        table.Give(1, "7c 7h");
        // A picked value other than -1 marks the draw as done. It is set by hand here, and the end
        // button is put in place, so that the checks below see both being cleared.
        table.Manager.picked = 4;
        table.Manager.Place(TableTags.EndButton, table.Manager.endBtnPos);

        table.TapCard(table.At(1, 0));
        table.TapCard(table.At(1, 1));

        Assert.Equal(0, table.Manager.myCardCtr);
        Assert.Equal(-1, table.Manager.picked);
        Assert.Equal(GameManager.OffScreen, table.PlaneOf(TableTags.EndButton));
        // The same pair throw leaves the turn with seat 1 in the pairing phase; here the draw came
        // first, so it moves on.
        Assert.Equal(2, table.Manager.turn);
    }

    [Fact]
    public void A_card_that_shows_its_back_is_not_put_to_the_rule_check()
    {
        var table = TableRun.HumanPairing();
        table.Give(1, "7c 7h");
        // State 0 is a card showing its back. The two sevens would otherwise be a valid pair, so
        // only the state can keep the first from being selected.
        table.Card(table.At(1, 0)).state = 0;

        table.TapCard(table.At(1, 0));

        Assert.Equal(-1, table.Manager.sel1);
        Assert.DoesNotContain(table.Game.LogLines, line => line.StartsWith("b4 set to true", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows cross the two reasons for a refusal, a foreign card or a foreign turn, with the
    /// time before and after the draw. The text is only the message of a failed assertion.
    /// </summary>
    public static TheoryData<string, int, bool> Refusals => new()
    {
        { "a computer seat's card in the pairing phase", 2, false },
        { "a computer seat's card after the draw", 2, true },
        { "the human's card outside the human's turn", 1, false },
        { "the human's card outside the human's turn after the draw", 1, true },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_tap_outside_the_humans_own_cards_or_turn_sounds_the_refusal_only_after_the_draw(string tap, int seat, bool drawn)
    {
        var table = drawn ? TableRun.HumanDrawing() : TableRun.HumanPairing();
        table.Give(1, "7c 9d");
        table.Manager.picked = drawn ? 3 : -1;
        if (seat == Seats.Human)
        {
            // Seat 3 stands for a turn that is not the human's; the tapped card is still the
            // human's own.
            table.Manager.turn = 3;
        }

        table.TapCard(table.At(seat, 0));

        // The same tap is silent before the draw and gives exactly one "error" after it, so an
        // extra sound fails the row too.
        Assert.True(drawn ? table.Sounds.SequenceEqual(["error"]) : table.Sounds.Length == 0, tap);
        Assert.Equal(2, table.Manager.myCardCtr);
        Assert.Equal(13, table.Manager.ai1CardCtr);
        Assert.Equal(-1, table.Manager.sel1);
    }

    /// <summary>
    /// Each flag is set alone, so either one must be enough to block the throw.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void After_the_round_is_over_a_tap_throws_nothing(bool gameOver, bool levelOver)
    {
        var table = TableRun.HumanToThrowJack();
        // The Jack is a card that this phase would accept, so a throw that fails to happen is due
        // to the flags.
        table.Give(1, "Js 7c");
        table.Manager.GameOver = gameOver;
        table.Manager.LevelOver = levelOver;

        table.TapCard(table.At(1, 0));

        Assert.False(table.Manager.s11played);
        Assert.Equal(2, table.Manager.myCardCtr);
        Assert.Empty(table.Sounds);
    }
}
