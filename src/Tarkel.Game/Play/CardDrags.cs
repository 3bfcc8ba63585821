using Tarkel.Game.Rules;

namespace Tarkel.Game.Play;

/// <summary>
/// What a drag of a card onto another does: the taps it stands for, taken from what the human
/// may do now, so that a drag acts only where tapping the two cards would. A card of the hand
/// dropped on another of its rank lays the pair off; the neighbour's card dropped on the human's
/// row is drawn.
/// </summary>
public static class CardDrags
{
    /// <summary>
    /// The cards to tap, in order, for a drop of <paramref name="card"/> on <paramref name="target"/>;
    /// none when the drop would not act. <paramref name="humanHand"/> holds the human's card indexes.
    /// </summary>
    public static int[] Taps(HumanOptions options, IReadOnlyCollection<int> humanHand, int card, int target, Func<int, int> valueOf)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(humanHand);
        ArgumentNullException.ThrowIfNull(valueOf);
        if (card == target || !humanHand.Contains(target))
        {
            return [];
        }
        return (options.TapOn(card), options.TapOn(target)) switch
        {
            (CardTap.Draw, _) => [card],
            (CardTap.Select, CardTap.Select) when humanHand.Contains(card) && CardValues.SameRank(valueOf(card), valueOf(target)) => [card, target],
            (CardTap.Deselect, CardTap.ThrowPair) => [target],
            (CardTap.ThrowPair, CardTap.Deselect) => [card],
            _ => [],
        };
    }

    /// <summary>Whether a drag of <paramref name="card"/> could act now: a drop of it somewhere in the human's row would.</summary>
    public static bool CanLift(HumanOptions options, IReadOnlyCollection<int> humanHand, int card, Func<int, int> valueOf)
    {
        ArgumentNullException.ThrowIfNull(humanHand);
        return humanHand.Any(target => Taps(options, humanHand, card, target, valueOf).Length > 0);
    }
}
