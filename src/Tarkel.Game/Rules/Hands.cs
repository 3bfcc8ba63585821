namespace Tarkel.Game.Rules;

/// <summary>
/// Hand lists: one slot per card a seat was dealt, each holding a card index, or
/// <see cref="EmptySlot"/> once its card has left the hand.
/// </summary>
public static class Hands
{
    /// <summary>The mark of a slot whose card has left the hand.</summary>
    public const int EmptySlot = -10;

    /// <summary>The rank of an empty slot while a hand is searched for a pair: no card has it.</summary>
    private const int NoRank = int.MinValue;

    /// <summary>Hands are at most 14 slots; longer lists are searched with their ranks on the heap.</summary>
    private const int MaxSlotsOnStack = 64;

    /// <summary>
    /// The first two slots of <paramref name="hand"/> whose cards are of equal rank, in slot
    /// order: the lowest first slot, then the lowest second slot. Null when the hand holds no
    /// pair. <paramref name="valueOf"/> gives the card value of a card index.
    /// </summary>
    public static (int First, int Second)? FirstPair(IReadOnlyList<int> hand, Func<int, int> valueOf)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(valueOf);
        // Each slot's rank is read once, not once for every slot it is compared with.
        Span<int> ranks = hand.Count <= MaxSlotsOnStack ? stackalloc int[hand.Count] : new int[hand.Count];
        for (var i = 0; i < ranks.Length; i++)
        {
            ranks[i] = hand[i] == EmptySlot ? NoRank : CardValues.RankOf(valueOf(hand[i]));
        }
        return FirstPairOfRanks(ranks);
    }

    /// <summary><see cref="FirstPair(IReadOnlyList{int}, Func{int, int})"/>, with the card value of card index k at <paramref name="values"/>[k].</summary>
    public static (int First, int Second)? FirstPair(ReadOnlySpan<int> hand, ReadOnlySpan<int> values)
    {
        Span<int> ranks = hand.Length <= MaxSlotsOnStack ? stackalloc int[hand.Length] : new int[hand.Length];
        for (var i = 0; i < ranks.Length; i++)
        {
            ranks[i] = hand[i] == EmptySlot ? NoRank : CardValues.RankOf(values[hand[i]]);
        }
        return FirstPairOfRanks(ranks);
    }

    /// <summary>The first two slots of equal rank, slot by slot; slots of <see cref="NoRank"/> pair with none.</summary>
    private static (int First, int Second)? FirstPairOfRanks(ReadOnlySpan<int> ranks)
    {
        for (var i = 0; i < ranks.Length - 1; i++)
        {
            if (ranks[i] == NoRank)
            {
                continue;
            }
            for (var j = i + 1; j < ranks.Length; j++)
            {
                if (ranks[j] == ranks[i])
                {
                    return (i, j);
                }
            }
        }
        return null;
    }

    /// <summary>
    /// The slot a card drawn into <paramref name="hand"/> takes: the lowest empty slot, or a new
    /// last slot (the hand's length) when none is empty.
    /// </summary>
    public static int SlotForDrawnCard(ReadOnlySpan<int> hand) => hand.IndexOf(EmptySlot) is var slot and >= 0 ? slot : hand.Length;

    /// <summary>The card index of the Jack of spades in <paramref name="hand"/>, −1 when it holds none; the card value of card index k is <paramref name="values"/>[k].</summary>
    public static int JackOfSpadesIn(ReadOnlySpan<int> hand, ReadOnlySpan<int> values)
    {
        foreach (var card in hand)
        {
            if (card != EmptySlot && CardValues.IsJackOfSpades(values[card]))
            {
                return card;
            }
        }
        return -1;
    }

    /// <summary>Whether any two cards of <paramref name="hand"/> are of equal rank.</summary>
    public static bool HoldsPair(IReadOnlyList<int> hand, Func<int, int> valueOf) => FirstPair(hand, valueOf) is not null;
}
