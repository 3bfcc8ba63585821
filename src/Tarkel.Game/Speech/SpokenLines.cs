using Tarkel.Game.Rules;
using Tarkel.Game.Table;

namespace Tarkel.Game.Speech;

/// <summary>
/// What reading aloud says of the table, in a few words each: a card or hand in the focus,
/// the seats' moves, the end of a round, the player's cards.
/// </summary>
public static class SpokenLines
{
    public const string On = "Read aloud on";

    /// <summary>A card of the player's own row in the focus, by what a tap on it would do.</summary>
    /// <param name="value">The card's value.</param>
    /// <param name="tap">What a tap on it does now.</param>
    /// <param name="partner">The value of a card of the same rank in the hand, 0 for none.</param>
    /// <param name="raised">The value of the card raised as the first of a pair, 0 for none.</param>
    /// <param name="drawn">Whether it is the card just drawn.</param>
    public static string OwnCard(int value, CardTap tap, int partner, int raised, bool drawn)
    {
        var name = CardNames.Starting(value) + (drawn ? ", your new card" : "");
        return tap switch
        {
            CardTap.ThrowJack => $"{name}: throw it",
            CardTap.Select when partner > 0 => $"{name}, pairs with the {CardNames.Within(partner)}",
            CardTap.Select => $"{name}, no pair in your hand",
            CardTap.Deselect => $"{name}, raised: press again to lower it",
            CardTap.ThrowPair => $"{name}, pairs with the raised {CardNames.Within(raised)}: lay off the pair",
            CardTap.Mismatch => $"{name}, does not pair with the raised {CardNames.Within(raised)}",
            _ => name,
        };
    }

    /// <summary>A card of another seat's hand in the focus, which the player may draw.</summary>
    public static string OtherHand(int seat, int left) => $"{Seats.Name(seat)}'s cards, {left} left: draw one";

    public static string JackThrown(int seat) => $"{Seats.Name(seat)} threw the Jack of spades";

    public static string PairLaidOff(int seat, int value) => $"{Seats.Name(seat)} laid off a pair of {CardNames.Plural(value)}";

    /// <summary>A draw: the card is named only to the player, who drew it or lost it.</summary>
    public static string Drawn(int drawer, int source, int value) =>
        drawer == Seats.Human ? $"You drew the {CardNames.Within(value)} from {Seats.Name(source)}"
        : source == Seats.Human ? $"{Seats.Name(drawer)} drew a card from you: the {CardNames.Within(value)}"
        : $"{Seats.Name(drawer)} drew a card from {Seats.Name(source)}";

    public static string Out(int seat) => seat == Seats.Human ? "You are out" : $"{Seats.Name(seat)} is out";

    /// <summary>A round played to its end: who is the Tarkel, then who went out first, second and third.</summary>
    public static string Finished(IReadOnlyList<int> outs, int tarkel)
    {
        var order = Content.RoundEndDetails.OrderText(outs, tarkel).Split('\n');
        return string.Join(". ", [GameManager.LoserText(tarkel).Trim(), .. order[..^1]]);
    }

    /// <summary>A stopped round: who still holds cards.</summary>
    public static string Stopped(IReadOnlyList<int> holding) =>
        $"{Content.RoundEndDetails.StoppedTitle}. {Content.RoundEndDetails.StoppedText(holding).Replace('\n', ' ')}";

    /// <summary>The player's cards in the order of the row.</summary>
    public static string Hand(IReadOnlyList<int> values) =>
        values.Count == 0 ? "You hold no cards"
        : $"Your cards, {values.Count}: {string.Join(", ", values.Select((v, i) => i == 0 ? CardNames.Starting(v) : CardNames.Within(v)))}";
}
