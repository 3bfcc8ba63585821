/*
 * Checks what a tap on one of the human's own cards means at each point of the turn. RuleCheck
 * gets the progress so far, the index of the tapped card and a function from index to card value,
 * and answers with one CardTap.
 */
using Tarkel.Game.Rules;
using Tarkel.TestSupport;

namespace Tarkel.Game.Tests.Rules;

public class RuleCheckTests
{
    /// <summary>Card index k holds the k-th of these.</summary>
    private static readonly int[] Values = CardNotation.Values("Js 7c 7h 9d");

    /// <summary>
    /// Indexes into Values. The Jack is card 0, a real card, which is why "no card" has to be -1.
    /// </summary>
    private const int Jack = 0, Seven = 1, OtherSeven = 2, Nine = 3;

    /// <summary>
    /// The progress reads: Jack thrown, pairing done, card drawn, first and second selected card.
    /// The same tap on the seven selects, deselects or does nothing depending on these alone.
    /// </summary>
    public static TheoryData<string, HumanProgress, int, CardTap> Cases => new()
    {
        { "the Jack first", new(false, false, -1, -1, -1), Jack, CardTap.ThrowJack },
        { "nothing before the Jack", new(false, false, -1, -1, -1), Seven, CardTap.None },
        { "pairing: a first card", new(true, false, -1, -1, -1), Seven, CardTap.Select },
        { "drawing, before the draw", new(true, true, -1, -1, -1), Seven, CardTap.None },
        { "drawing, after the draw", new(true, true, 4, -1, -1), Seven, CardTap.Select },
        { "the selected card again", new(true, false, -1, Seven, -1), Seven, CardTap.Deselect },
        { "its partner", new(true, false, -1, Seven, -1), OtherSeven, CardTap.ThrowPair },
        { "its partner after the draw", new(true, true, 2, Seven, -1), OtherSeven, CardTap.ThrowPair },
        { "another rank", new(true, false, -1, Seven, -1), Nine, CardTap.Mismatch },
        { "two already selected", new(true, false, -1, Seven, OtherSeven), Nine, CardTap.None },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_rule_check_of_a_tap_on_an_own_card(string situation, HumanProgress progress, int card, CardTap tap)
    {
        Assert.NotNull(situation);
        Assert.Equal(tap, HumanTaps.RuleCheck(progress, card, index => Values[index]));
    }
}
