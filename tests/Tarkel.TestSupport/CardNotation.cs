using Tarkel.Game.Rules;

namespace Tarkel.TestSupport;

/// <summary>
/// Cards written as people write them: rank A, 2 to 10, J, Q or K, then the suit c, d, h or s.
/// "Js 5c 10h" is the Jack of spades, the five of clubs and the ten of hearts.
/// </summary>
public static class CardNotation
{
    private static readonly string[] RankNames = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];
    private const string SuitLetters = "cdhs";

    /// <summary>The card value of one card, such as "Js".</summary>
    public static int Value(string card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var rank = card.Length >= 2 ? Array.IndexOf(RankNames, card[..^1]) + 1 : 0;
        var suit = card.Length >= 2 ? SuitLetters.IndexOf(card[^1], StringComparison.Ordinal) : -1;
        if (rank == 0 || suit < 0)
        {
            throw new ArgumentException($"'{card}' is no card.", nameof(card));
        }
        return CardValues.ValueOf((Suit)suit, rank);
    }

    /// <summary>The card values of cards written one after another, such as "Js 5c 10h".</summary>
    public static int[] Values(string cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        return [.. cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Value)];
    }

    /// <summary>How card value <paramref name="value"/> is written, such as "Js".</summary>
    public static string Name(int value) => RankNames[CardValues.RankOf(value) - 1] + SuitLetters[(int)CardValues.SuitOf(value)];

    /// <summary>How the card values are written, one after another, such as "Js 5c 10h".</summary>
    public static string Names(IEnumerable<int> values) => string.Join(' ', values.Select(Name));
}
