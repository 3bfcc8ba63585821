/*
 * Checks the order in which a hand is sorted: hearts, spades, diamonds, clubs, each from ace to
 * king. This differs from the order of the card values, where clubs come first.
 */
using Tarkel.Game.Rules;
using Tarkel.TestSupport;

namespace Tarkel.Game.Tests.Rules;

public class HandOrderTests
{
    [Theory]
    [InlineData("Kc 5h Ah 2s Qh 9d Ks", "Ah 5h Qh 2s Ks 9d Kc")]
    [InlineData("3c 2d As", "As 2d 3c")]
    [InlineData("Kh Ah 7h", "Ah 7h Kh")]
    [InlineData("Ac Kd Ks Ah", "Ah Ks Kd Ac")]
    public void Hearts_spades_diamonds_clubs_each_by_ascending_rank(string hand, string sorted)
    {
        var values = CardNotation.Values(hand).ToList();

        values.Sort(HandOrder.Compare);

        Assert.Equal(sorted, CardNotation.Names(values));
    }

    [Fact]
    public void The_order_runs_from_the_ace_of_hearts_to_the_king_of_clubs()
    {
        // The keys run from 0 to 51, and 52 distinct ones mean that no two cards tie.
        Assert.Equal(0, HandOrder.SortKey(CardNotation.Value("Ah")));
        Assert.Equal(51, HandOrder.SortKey(CardNotation.Value("Kc")));
        Assert.Equal(52, Enumerable.Range(1, 52).Select(HandOrder.SortKey).Distinct().Count());
    }
}
