using Tarkel.Game.Localisation;
using Tarkel.Game.Rules;
using Tarkel.Game.Table;

namespace Tarkel.Game.Speech;

/// <summary>
/// What reading aloud says of the table, in a few words each and in the language in force: a
/// card or hand in the focus, the seats' moves, the end of a round, the player's cards.
/// </summary>
public static class SpokenLines
{
    public static string On => Texts.Get("speech.on");

    /// <summary>A card of the player's own row in the focus, by what a tap on it would do.</summary>
    /// <param name="value">The card's value.</param>
    /// <param name="tap">What a tap on it does now.</param>
    /// <param name="partner">The value of a card of the same rank in the hand, 0 for none.</param>
    /// <param name="raised">The value of the card raised as the first of a pair, 0 for none.</param>
    /// <param name="drawn">Whether it is the card just drawn.</param>
    public static string OwnCard(int value, CardTap tap, int partner, int raised, bool drawn)
    {
        var name = CardNames.Starting(value);
        var card = drawn ? Texts.Format("speech.card.new", ("card", name)) : name;
        return tap switch
        {
            CardTap.ThrowJack => Texts.Format("speech.card.throwJack", ("card", card)),
            CardTap.Select when partner > 0 => Texts.Format("speech.card.pairsWith", ("card", card), ("partner", CardNames.The(partner))),
            CardTap.Select => Texts.Format("speech.card.noPair", ("card", card)),
            CardTap.Deselect => Texts.Format("speech.card.raised", ("card", card)),
            CardTap.ThrowPair => Texts.Format("speech.card.throwPair", ("card", card), ("raised", CardNames.Within(raised))),
            CardTap.Mismatch => Texts.Format("speech.card.mismatch", ("card", card), ("raised", CardNames.Within(raised))),
            _ => card,
        };
    }

    /// <summary>A card of another seat's hand in the focus, which the player may draw.</summary>
    public static string OtherHand(int seat, int left) => Texts.Plural("speech.otherHand", left, ("seat", Seats.ShownName(seat)));

    public static string JackThrown(int seat) =>
        seat == Seats.Human ? Texts.Get("speech.jackThrown.you") : Texts.Format("speech.jackThrown", ("seat", Seats.ShownName(seat)));

    public static string PairLaidOff(int seat, int value) => seat == Seats.Human
        ? Texts.Format("speech.pairLaidOff.you", ("rank", CardNames.Plural(value)))
        : Texts.Format("speech.pairLaidOff", ("seat", Seats.ShownName(seat)), ("rank", CardNames.Plural(value)));

    /// <summary>A draw: the card is named only to the player, who drew it or lost it.</summary>
    public static string Drawn(int drawer, int source, int value) =>
        drawer == Seats.Human ? Texts.Format("speech.drewFrom", ("seat", Seats.ShownName(source)), ("card", CardNames.The(value)))
        : source == Seats.Human ? Texts.Format("speech.drewFromYou", ("seat", Seats.ShownName(drawer)), ("card", CardNames.The(value)))
        : Texts.Format("speech.drew", ("drawer", Seats.ShownName(drawer)), ("source", Seats.ShownName(source)));

    public static string Out(int seat) => seat == Seats.Human ? Texts.Get("speech.out.you") : Texts.Format("speech.out", ("seat", Seats.ShownName(seat)));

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
        values.Count == 0 ? Texts.Get("speech.noCards")
        : Texts.Format("speech.hand", ("count", values.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("cards", string.Join(", ", values.Select((v, i) => i == 0 ? CardNames.Starting(v) : CardNames.Within(v)))));
}
