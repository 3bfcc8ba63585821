/*
 * Checks the rules around a round: who deals, who receives each card, who opens, when the round
 * stops and who has lost. Seats run from 1 to 4 and wrap from 4 to 1, while arrays of counts are
 * indexed by seat less one. Where no seat fits, Loser gives null and Opener gives 0.
 */
using Tarkel.Game.Rules;

namespace Tarkel.Game.Tests.Rules;

public class RoundRulesTests
{
    /// <summary>
    /// Seats 2 and 3 stop the round when their count is 0; seat 4 at 0 does not, nor does seat 2
    /// with one card left.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(3, 0, true)]
    [InlineData(4, 0, false)]
    [InlineData(2, 1, false)]
    public void Player_1_or_Player_2_out_of_cards_stops_the_round_Player_3_plays_on(int seat, int count, bool stops) =>
        Assert.Equal(stops, RoundRules.StopsRound(seat, count));

    /// <summary>
    /// Two seats with cards leave the loser open, and none with cards means there is no loser.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 3, 0 }, 3)]
    [InlineData(new[] { 1, 0, 0, 0 }, 1)]
    [InlineData(new[] { 0, 2, 3, 0 }, null)]
    [InlineData(new[] { 0, 0, 0, 0 }, null)]
    public void The_loser_is_the_only_seat_still_holding_cards(int[] counts, int? loser) =>
        Assert.Equal(loser, RoundRules.Loser(counts));

    /// <summary>
    /// With no flag set the dealer is seat 1. First to receive is counted from the new dealer:
    /// after dealer 3 comes 4, and the seat after 4 is 1.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 1, 2, 3)]
    [InlineData(true, false, false, 2, 3, 4)]
    [InlineData(false, true, false, 3, 4, 1)]
    [InlineData(false, false, true, 4, 1, 2)]
    public void The_deal_moves_one_seat_on_and_the_seat_after_the_dealer_receives_first(
        bool ai1Dealing, bool ai2Dealing, bool ai3Dealing, int dealer, int next, int firstToReceive)
    {
        Assert.Equal(dealer, RoundRules.DealerOf(ai1Dealing, ai2Dealing, ai3Dealing));
        Assert.Equal(next, RoundRules.NextDealer(dealer));
        Assert.Equal(firstToReceive, RoundRules.FirstToReceive(next));
    }

    /// <summary>
    /// Cards count from 0, so the seat is (first - 1 + card) % 4 + 1. From seat 3, card 50 gives 52
    /// % 4 + 1 = 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(2, 1, 3)]
    [InlineData(2, 2, 4)]
    [InlineData(2, 3, 1)]
    [InlineData(4, 1, 1)]
    [InlineData(1, 51, 4)]
    [InlineData(3, 50, 1)]
    public void The_cards_go_out_one_a_seat_in_the_order_of_play_from_the_first_to_receive(int firstToReceive, int card, int seat) =>
        Assert.Equal(seat, RoundRules.ReceiverOf(firstToReceive, card));

    /// <summary>
    /// The Jack is found in any slot, also behind an empty one.
    /// </summary>
    public static TheoryData<string, TableState, int> Openers => new()
    {
        { "the human", StateOf.Of("7c Js", "2c", "3c", "4c"), 1 },
        { "seat 4, behind an empty slot", StateOf.Of("7c", "2c", "3c", "-- 4c Js"), 4 },
        { "seat 2, in its last slot", StateOf.Of("7c 8c", "2c 9c Js", "3c", "4c"), 2 },
        { "nobody, the Jack thrown", StateOf.Of("7c", "2c", "3c", "4c"), 0 },
    };

    /// <summary>
    /// The row's description serves as the failure message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Openers))]
    public void The_holder_of_the_Jack_of_spades_opens_the_round(string holder, TableState state, int opener) =>
        Assert.True(RoundRules.Opener(state) == opener, holder);
}
