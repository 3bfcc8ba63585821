using Tarkel.Game.Localisation;
using Tarkel.Game.Rules;

namespace Tarkel.Game.Speech;

/// <summary>
/// Cards and ranks in words, in the language in force: "Seven of hearts" as a line begins, "seven
/// of hearts" within one, "the seven of hearts" with its article (German "die Herz-Sieben",
/// French "le sept de cœur"), and a pair's rank as the line of a pair laid off says it ("sevens").
/// </summary>
public static class CardNames
{
    private static readonly string[] Suits = ["clubs", "diamonds", "hearts", "spades"];

    /// <summary>The card of <paramref name="value"/> as a line begins with it: "Seven of hearts".</summary>
    public static string Starting(int value)
    {
        var name = Within(value);
        return string.Concat(name[..1].ToUpperInvariant(), name.AsSpan(1));
    }

    /// <summary>The card of <paramref name="value"/> within a line: "seven of hearts", "Jack of spades".</summary>
    public static string Within(int value) => Texts.Format("card.name",
        ("rank", Texts.Get($"card.rank.{CardValues.RankOf(value)}")), ("suit", Texts.Get($"card.suit.{Suits[(int)CardValues.SuitOf(value)]}")));

    /// <summary>The card of <paramref name="value"/> with its article, as a line names it: "the seven of hearts".</summary>
    public static string The(int value) => Texts.Format($"card.the.{CardValues.RankOf(value)}", ("card", Within(value)));

    /// <summary>The rank of <paramref name="value"/> as a pair of it is called: "sevens".</summary>
    public static string Plural(int value) => Texts.Get($"card.pair.{CardValues.RankOf(value)}");
}
