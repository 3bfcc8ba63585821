/*
 * Checks who comes next: the first seat after the given one, wrapping from 4 to 1, that still
 * holds cards. The same search serves passing the turn and choosing whom to draw from, and 0
 * stands for no such seat.
 */
using Tarkel.Game.Rules;

namespace Tarkel.Game.Tests.Rules;

public class TurnOrderTests
{
    /// <summary>
    /// Counts are indexed by seat less one. From seat 3 with { 2, 5, 0, 0 }, seat 4 is skipped as
    /// empty and the search wraps to seat 1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 13, 13, 13, 13 }, 2)]
    [InlineData(4, new[] { 13, 13, 13, 13 }, 1)]
    [InlineData(1, new[] { 13, 0, 5, 5 }, 3)]
    [InlineData(1, new[] { 13, 0, 0, 1 }, 4)]
    [InlineData(2, new[] { 0, 5, 0, 0 }, 0)]
    [InlineData(3, new[] { 2, 5, 0, 0 }, 1)]
    [InlineData(4, new[] { 0, 5, 0, 9 }, 2)]
    [InlineData(2, new[] { 0, 0, 0, 0 }, 0)]
    public void The_next_seat_is_the_first_after_in_the_order_of_play_that_holds_cards(int seat, int[] counts, int next)
    {
        Assert.Equal(next, TurnOrder.NextSeatHoldingCards(seat, counts));
        Assert.Equal(next, TurnOrder.DrawSource(seat, counts));
    }

    [Fact]
    public void A_seat_is_never_its_own_next_seat() =>
        Assert.Equal(0, TurnOrder.NextSeatHoldingCards(3, [0, 0, 7, 0]));

    /// <summary>
    /// Once either flag is set the answer is 0, although all four seats hold a card.
    /// </summary>
    [Theory]
    [InlineData(2, false, false, 3)]
    [InlineData(4, false, false, 1)]
    [InlineData(2, true, false, 0)]
    [InlineData(2, false, true, 0)]
    public void The_turn_passes_to_the_next_seat_holding_cards_while_the_round_runs(int turn, bool gameOver, bool levelOver, int next)
    {
        var state = StateOf.Of("7c", "8c", "9c", "10c", turn: turn, levelOver: levelOver) with { GameOver = gameOver };

        Assert.Equal(next, TurnOrder.NextTurn(state));
    }

    /// <summary>
    /// The destination alone is not enough: seat 1 reached from seat 3 does not open the human's
    /// turn.
    /// </summary>
    [Theory]
    [InlineData(4, 1, true)]
    [InlineData(3, 1, false)]
    [InlineData(4, 2, false)]
    public void Only_a_pass_from_seat_4_opens_the_humans_turn(int from, int next, bool opens) =>
        Assert.Equal(opens, TurnOrder.OpensHumanTurn(from, next));
}
