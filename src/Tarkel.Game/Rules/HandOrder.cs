using System.Collections.Immutable;

namespace Tarkel.Game.Rules;

/// <summary>
/// The order of the human's freshly dealt hand: hearts, spades, diamonds, clubs (neither
/// alphabetical nor the order of card values), each from rank 1 up to rank 13; or, where the
/// player has chosen <see cref="HandArrangement.ByRank"/>, rank by rank in that order of suits.
/// </summary>
public static class HandOrder
{
    public static ImmutableArray<Suit> Suits { get; } = [Suit.Hearts, Suit.Spades, Suit.Diamonds, Suit.Clubs];

    /// <summary>Where card value <paramref name="value"/> stands in the order: 0 for the ace of hearts, 51 for the king of clubs.</summary>
    public static int SortKey(int value) =>
        (Suits.IndexOf(CardValues.SuitOf(value)) * CardValues.RanksPerSuit) + CardValues.RankOf(value) - 1;

    /// <summary>Where card value <paramref name="value"/> stands by <paramref name="arrangement"/>: by rank, 0 for the ace of hearts, 51 for the king of clubs too.</summary>
    public static int SortKey(int value, HandArrangement arrangement) => arrangement == HandArrangement.ByRank
        ? ((CardValues.RankOf(value) - 1) * Suits.Length) + Suits.IndexOf(CardValues.SuitOf(value))
        : SortKey(value);

    /// <summary>Compares two card values by <see cref="SortKey(int)"/>; no two cards compare equal.</summary>
    public static int Compare(int first, int second) => SortKey(first).CompareTo(SortKey(second));

    /// <summary>Compares two card values by <see cref="SortKey(int, HandArrangement)"/>; no two cards compare equal.</summary>
    public static int Compare(int first, int second, HandArrangement arrangement) =>
        SortKey(first, arrangement).CompareTo(SortKey(second, arrangement));
}
