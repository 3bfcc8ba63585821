using Tarkel.Game.Rules;

namespace Tarkel.Game.Tests.Rules;

public class TurnOrderTests
{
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
}
