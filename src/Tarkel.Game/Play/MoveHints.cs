using System.Collections.Immutable;
using Tarkel.Game.Rules;
using Tarkel.Game.Table;

namespace Tarkel.Game.Play;

/// <summary>One move the player can make now, as the hint shows it: the cards or the control to light, and the line that says it.</summary>
/// <param name="Cards">The card indexes to light: the two of a pair, the Jack of spades, or the neighbour's cards to draw from.</param>
/// <param name="Button">The control to light instead (End turn, "Got it", the deal message); none with cards.</param>
/// <param name="Text">What the status line says.</param>
public sealed record MoveHint(ImmutableArray<int> Cards, TableButtons Button, string Text);

/// <summary>
/// Picks the hint for what the human may do now. It chooses only among the moves of
/// <see cref="HumanOptions"/>, so a hinted move is always one a tap makes; the card values
/// only tell which of the cards that act make a pair.
/// </summary>
public static class MoveHints
{
    public const string NoMovePrefix = "No move now: ";

    private static readonly string[] RankNames = ["Aces", "2s", "3s", "4s", "5s", "6s", "7s", "8s", "9s", "10s", "Jacks", "Queens", "Kings"];

    /// <summary>The hint for <paramref name="options"/>; cards of values <paramref name="valueOf"/> (by card index). Nothing lit while the move is another seat's.</summary>
    public static MoveHint For(HumanOptions options, Func<int, int> valueOf)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(valueOf);
        return options.Phase switch
        {
            HumanPhase.DealMessage when options.ButtonActs(TableButtons.DealMessage) => Control(TableButtons.DealMessage, "tap the message to begin"),
            HumanPhase.ThrowJack => Lit(options.Cards.Where(c => options.TapOn(c) == CardTap.ThrowJack), "throw the Jack of spades"),
            HumanPhase.LayOffPairs or HumanPhase.ThrowDrawnPair => Pair(options, valueOf),
            HumanPhase.NoPairsLeft when options.ButtonActs(TableButtons.EndTurn) => Control(TableButtons.EndTurn, "press End turn"),
            HumanPhase.NoPairsLeft when options.ButtonActs(TableButtons.PairPanel) => Control(TableButtons.PairPanel, "press Got it"),
            HumanPhase.Draw => Lit(options.Cards.Where(c => options.TapOn(c) == CardTap.Draw), $"draw a card from {Seats.Name(options.Seat)}"),
            _ => new MoveHint([], TableButtons.None, NoMovePrefix + StatusTexts.For(options)),
        };
    }

    /// <summary>The name of a rank in the plural, as in "the pair of 7s": rank 1 (Aces) to 13 (Kings).</summary>
    public static string RankName(int rank) => RankNames[rank - 1];

    /// <summary>
    /// Two cards of one rank that a tap on each throws: the raised card and its partner, or the
    /// first two of a rank among the cards that act. A raised card that makes no pair is lit alone, to be lowered.
    /// </summary>
    private static MoveHint Pair(HumanOptions options, Func<int, int> valueOf)
    {
        var raised = options.Cards.Where(c => options.TapOn(c) == CardTap.Deselect).ToList();
        if (raised.Count > 0)
        {
            var partner = options.Cards.Where(c => options.TapOn(c) == CardTap.ThrowPair).Take(1).ToList();
            return partner.Count == 0
                ? Lit(raised, "tap the raised card to lower it: it makes no pair")
                : Lit([raised[0], partner[0]], $"lay off the pair of {RankName(CardValues.RankOf(valueOf(raised[0])))}");
        }
        var selectable = options.Cards.Where(c => options.TapOn(c) == CardTap.Select).ToList();
        foreach (var group in selectable.GroupBy(c => CardValues.RankOf(valueOf(c))))
        {
            var two = group.Take(2).ToList();
            if (two.Count == 2)
            {
                return Lit(two, $"lay off the pair of {RankName(group.Key)}");
            }
        }
        return new MoveHint([], TableButtons.None, NoMovePrefix + StatusTexts.For(options));
    }

    private static MoveHint Lit(IEnumerable<int> cards, string what) => new([.. cards], TableButtons.None, $"Hint: {what}");

    private static MoveHint Control(TableButtons button, string what) => new([], button, $"Hint: {what}");
}
