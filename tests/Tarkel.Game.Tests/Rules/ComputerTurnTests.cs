/*
 * Checks the computer seats' decisions as results computed from a table state, with no scene
 * running. Decide turns a state into a phase, the cards to throw and whether the turn passes;
 * DrawFrom chooses the card to take from another seat, using a random source. The states come from
 * StateOf, and a scripted random source both supplies the picks and records the ranges asked for.
 */
using Tarkel.Game.Rules;
using Tarkel.TestSupport;

namespace Tarkel.Game.Tests.Rules;

public class ComputerTurnTests
{
    /// <summary>
    /// Indexed by seat less one, so the single false means that seat 2 is still pairing.
    /// </summary>
    private static readonly bool[] Seat2Pairing = [true, false, true, true];

    /// <summary>
    /// The two numbers in a move are card indexes, not slots, and -1 means no card. StateOf counts
    /// cards across all hands: with "7c" in seat 1 and "9d 5c 9h 5d 9s" in seat 2, 9d is 1 and 9h
    /// is 3, so the first pair is 1 and 3. Likewise the Jack in "9d Js" is card 2 though it lies in
    /// slot 1.
    /// </summary>
    public static TheoryData<string, TableState, ComputerMove> Steps => new()
    {
        {
            "the opening: seat 2 throws the Jack of spades it holds",
            StateOf.Of("7c", "9d Js", "2c", "3c", jackThrown: false),
            new(ComputerPhase.Opening, 2, -1, Passes: false)
        },
        {
            "the opening: a seat without the Jack does nothing",
            StateOf.Of("Js", "9d", "2c", "3c", jackThrown: false),
            new(ComputerPhase.Opening, -1, -1, Passes: false)
        },
        {
            "pairing: the first pair in slot order, and the seat plays on",
            StateOf.Of("7c", "9d 5c 9h 5d 9s", "2c", "3c", pairingDone: Seat2Pairing),
            new(ComputerPhase.Pairing, 1, 3, Passes: false)
        },
        {
            "pairing: an empty slot pairs with nothing",
            StateOf.Of("7c", "-- 5c -- 5d", "2c", "3c", pairingDone: Seat2Pairing),
            new(ComputerPhase.Pairing, 1, 2, Passes: false)
        },
        {
            "pairing: no pair left passes",
            StateOf.Of("7c", "9d 5c", "2c", "3c", pairingDone: Seat2Pairing),
            new(ComputerPhase.Pairing, -1, -1, Passes: true)
        },
        {
            "after the draw: the pair the drawn card makes, then the pass",
            StateOf.Of("7c", "9d 5c 9h", "2c", "3c", computerPicked: 4),
            new(ComputerPhase.CheckDrawnCard, 1, 3, Passes: true)
        },
        {
            "after the draw: no pair, and the pass",
            StateOf.Of("7c", "9d 5c", "2c", "3c", computerPicked: 4),
            new(ComputerPhase.CheckDrawnCard, -1, -1, Passes: true)
        },
        {
            "drawing: decided by the draw, no pass yet",
            StateOf.Of("7c", "9d 5c", "2c", "3c"),
            new(ComputerPhase.Drawing, -1, -1, Passes: false)
        },
        {
            "out of cards: the turn passes at once",
            StateOf.Of("7c", "-- --", "2c", "3c"),
            new(ComputerPhase.Out, -1, -1, Passes: true)
        },
        {
            "the human on turn: nothing",
            StateOf.Of("7c", "9d", "2c", "3c", turn: 1),
            new(ComputerPhase.HumansTurn, -1, -1, Passes: false)
        },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_computer_step_is_decided_from_the_table_state(string situation, TableState state, ComputerMove move)
    {
        Assert.NotNull(situation);
        Assert.Equal(move, ComputerTurn.Decide(state, state.Turn));
    }

    /// <summary>
    /// Each row gives the scripted picks, the expected seat and slot, and the ranges asked for,
    /// whose upper end is exclusive. Unlike a move, the draw names a slot. A pick that hits an
    /// empty slot is repeated: 1, 1, 12 asks three times and ends on slot 12. With 14 slots the
    /// first pick, over 13, is dropped even though its slot is filled, and a second one over 14
    /// decides.
    /// </summary>
    public static TheoryData<string, TableState, int[], (int, int)?, (int, int)[]> Draws => new()
    {
        {
            "the first slot asked for is filled",
            StateOf.Of("2c", "3c", "7c 8c 9c 2d 3d 4d 5d 6d 7d 8d 9d 10d Jd", "4c"),
            [4], (3, 4), [(0, 13)]
        },
        {
            "an empty slot: asked again over all slots",
            StateOf.Of("2c", "3c", "7c -- 9c 2d 3d 4d 5d 6d 7d 8d 9d 10d Jd", "4c"),
            [1, 1, 12], (3, 12), [(0, 13), (0, 13), (0, 13)]
        },
        {
            "a hand of 14 slots: the first pick over all 14",
            StateOf.Of("7c 8c 9c 2d 3d 4d 5d 6d 7d 8d 9d 10d Jd Qd", "2c", "3c", "4c", turn: 4),
            [0, 13], (1, 13), [(0, 13), (0, 14)]
        },
        {
            "seat 2 draws from seat 4 when seat 3 is out",
            StateOf.Of("7c", "2c", "-- -- -- -- -- -- -- -- -- -- -- -- --", "4c 5c 6c 7d 8d 9d 10d Jd Qd Kd Ad 2h 3h"),
            [7], (4, 7), [(0, 13)]
        },
        {
            "no other seat holds cards: no draw, the source still asked once",
            StateOf.Of("--", "2c", "--", "--"),
            [3], null, [(0, 13)]
        },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_computer_draw_picks_a_filled_slot_of_the_next_seat_holding_cards(
        string situation, TableState state, int[] draws, (int, int)? drawn, (int, int)[] asked)
    {
        Assert.NotNull(situation);
        var random = new ScriptedRandom(draws);
        // Matches the seat on turn in each row, as StateOf gives the turn to seat 2 unless told
        // otherwise.
        var drawer = state.Turn == 4 ? 4 : 2;

        Assert.Equal(drawn, ComputerTurn.DrawFrom(state, drawer, random));
        // Comparing the ranges fixes the number of requests too, including the one made when there
        // is nothing to draw.
        Assert.Equal(asked, random.Ranges);
    }

    [Fact]
    public void The_phases_are_tried_in_order_the_opening_first()
    {
        // Seat 2 holds the unthrown Jack, has not finished pairing and has a picked card, so
        // several phases could claim this state.
        var state = StateOf.Of("7c", "-- Js", "2c", "3c", jackThrown: false, computerPicked: 1, pairingDone: Seat2Pairing);

        Assert.Equal(ComputerPhase.Opening, ComputerTurn.PhaseOf(state, 2));
    }
}
