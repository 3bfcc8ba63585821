namespace Tarkel.Game.Rules;

/// <summary>
/// Hand lists: one slot per card a seat was dealt, each holding a card index, or
/// <see cref="EmptySlot"/> once its card has left the hand.
/// </summary>
public static class Hands
{
    /// <summary>The mark of a slot whose card has left the hand.</summary>
    public const int EmptySlot = -10;

    /// <summary>
    /// The first two slots of <paramref name="hand"/> whose cards are of equal rank, in slot
    /// order: the lowest first slot, then the lowest second slot. Null when the hand holds no
    /// pair. <paramref name="valueOf"/> gives the card value of a card index.
    /// </summary>
    public static (int First, int Second)? FirstPair(IReadOnlyList<int> hand, Func<int, int> valueOf)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(valueOf);
        for (var i = 0; i < hand.Count - 1; i++)
        {
            if (hand[i] == EmptySlot)
            {
                continue;
            }
            var rank = CardValues.RankOf(valueOf(hand[i]));
            for (var j = i + 1; j < hand.Count; j++)
            {
                if (hand[j] != EmptySlot && CardValues.RankOf(valueOf(hand[j])) == rank)
                {
                    return (i, j);
                }
            }
        }
        return null;
    }

    /// <summary>Whether any two cards of <paramref name="hand"/> are of equal rank.</summary>
    public static bool HoldsPair(IReadOnlyList<int> hand, Func<int, int> valueOf) => FirstPair(hand, valueOf) is not null;
}
