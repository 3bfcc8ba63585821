using Tarkel.Game.Rules;

namespace Tarkel.Game.Speech;

/// <summary>Cards and ranks in words: "Seven of hearts", "the seven of clubs", "sevens", "the Jack of spades".</summary>
public static class CardNames
{
    private static readonly string[] Ranks = ["ace", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "Jack", "Queen", "King"];
    private static readonly string[] Plurals = ["aces", "twos", "threes", "fours", "fives", "sixes", "sevens", "eights", "nines", "tens", "Jacks", "Queens", "Kings"];
    private static readonly string[] Suits = ["clubs", "diamonds", "hearts", "spades"];

    /// <summary>The card of <paramref name="value"/> as a line begins with it: "Seven of hearts".</summary>
    public static string Starting(int value)
    {
        var name = Within(value);
        return string.Concat(name[..1].ToUpperInvariant(), name.AsSpan(1));
    }

    /// <summary>The card of <paramref name="value"/> within a line: "seven of hearts", "Jack of spades".</summary>
    public static string Within(int value) => $"{Ranks[CardValues.RankOf(value) - 1]} of {Suits[(int)CardValues.SuitOf(value)]}";

    /// <summary>The rank of <paramref name="value"/> as a pair of it is called: "sevens".</summary>
    public static string Plural(int value) => Plurals[CardValues.RankOf(value) - 1];
}
