/*
 * Pins the numbering of the cards: 1 to 52 in four blocks of 13, clubs, diamonds, hearts, spades,
 * each from ace to king. A value is therefore 13 times the suit's place plus the rank, so the Jack
 * of spades is 39 + 11 = 50. The text notation is checked against the same numbers, because other
 * rule tests write their hands in it.
 */
using Tarkel.Game.Rules;
using Tarkel.TestSupport;

namespace Tarkel.Game.Tests.Rules;

public class CardValuesTests
{
    /// <summary>
    /// The rows sit on both ends of each suit's block, where an error of one would give the
    /// neighbouring suit.
    /// </summary>
    [Theory]
    [InlineData(1, Suit.Clubs, 1, "c")]
    [InlineData(13, Suit.Clubs, 13, "c")]
    [InlineData(14, Suit.Diamonds, 1, "d")]
    [InlineData(26, Suit.Diamonds, 13, "d")]
    [InlineData(27, Suit.Hearts, 1, "h")]
    [InlineData(39, Suit.Hearts, 13, "h")]
    [InlineData(40, Suit.Spades, 1, "s")]
    [InlineData(50, Suit.Spades, 11, "s")]
    [InlineData(52, Suit.Spades, 13, "s")]
    public void A_value_names_its_suit_and_rank_and_back(int value, Suit suit, int rank, string letter)
    {
        Assert.Equal(suit, CardValues.SuitOf(value));
        Assert.Equal(rank, CardValues.RankOf(value));
        Assert.Equal(letter, CardValues.Letter(suit));
        Assert.Equal(value, CardValues.ValueOf(suit, rank));
    }

    /// <summary>
    /// 0 and 53 are the nearest values outside the range.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(53)]
    [InlineData(-10)]
    public void What_is_no_card_value_is_refused(int value)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => CardValues.SuitOf(value));
        Assert.Throws<ArgumentOutOfRangeException>(() => CardValues.RankOf(value));
    }

    /// <summary>
    /// Unrefused, rank 14 of hearts would come out as 26 + 14 = 40, which is the ace of spades.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(14)]
    public void A_rank_outside_ace_to_king_is_refused(int rank) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => CardValues.ValueOf(Suit.Hearts, rank));

    [Theory]
    [InlineData("7c", "7h", true)]
    [InlineData("Ac", "As", true)]
    [InlineData("Kd", "Ks", true)]
    [InlineData("Kc", "Ad", false)]
    [InlineData("Kc", "Qc", false)]
    [InlineData("Js", "Jd", true)]
    public void Cards_of_equal_rank_make_a_pair_whatever_their_suits(string first, string second, bool pair) =>
        Assert.Equal(pair, CardValues.SameRank(CardNotation.Value(first), CardNotation.Value(second)));

    [Fact]
    public void Only_value_50_is_the_Jack_of_spades() =>
        Assert.Equal([50], Enumerable.Range(1, 52).Where(CardValues.IsJackOfSpades));

    /// <summary>
    /// Checked both ways, so a name read and written again stays the same: 10d is 13 + 10 = 23.
    /// </summary>
    [Theory]
    [InlineData("Ac", 1)]
    [InlineData("10d", 23)]
    [InlineData("Kh", 39)]
    [InlineData("Js", 50)]
    public void The_notation_of_the_tests_means_the_values_of_the_table(string card, int value)
    {
        Assert.Equal(value, CardNotation.Value(card));
        Assert.Equal(card, CardNotation.Name(value));
    }

    /// <summary>
    /// Ranks 1 and 11 are written A and J only, so "1s" and "11h" are refused just as a missing or
    /// unknown suit is.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("J")]
    [InlineData("1s")]
    [InlineData("11h")]
    [InlineData("Jx")]
    public void The_notation_refuses_what_is_no_card(string card) =>
        Assert.Throws<ArgumentException>(() => CardNotation.Value(card));
}
