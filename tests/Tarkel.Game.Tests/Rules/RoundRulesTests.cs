using Tarkel.Game.Rules;

namespace Tarkel.Game.Tests.Rules;

public class RoundRulesTests
{
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(3, 0, true)]
    [InlineData(4, 0, false)]
    [InlineData(2, 1, false)]
    public void Player_1_or_Player_2_out_of_cards_stops_the_round_Player_3_plays_on(int seat, int count, bool stops) =>
        Assert.Equal(stops, RoundRules.StopsRound(seat, count));

    [Theory]
    [InlineData(new[] { 0, 0, 3, 0 }, 3)]
    [InlineData(new[] { 1, 0, 0, 0 }, 1)]
    [InlineData(new[] { 0, 2, 3, 0 }, null)]
    [InlineData(new[] { 0, 0, 0, 0 }, null)]
    public void The_loser_is_the_only_seat_still_holding_cards(int[] counts, int? loser) =>
        Assert.Equal(loser, RoundRules.Loser(counts));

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
}
