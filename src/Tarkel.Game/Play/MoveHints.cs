using System.Collections.Immutable;
using Tarkel.Game.Localisation;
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
    /// <summary>The hint for <paramref name="options"/>; cards of values <paramref name="valueOf"/> (by card index). Nothing lit while the move is another seat's.</summary>
    public static MoveHint For(HumanOptions options, Func<int, int> valueOf)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(valueOf);
        return options.Phase switch
        {
            HumanPhase.DealMessage when options.ButtonActs(TableButtons.DealMessage) => Control(TableButtons.DealMessage, "status.hint.tapMessage"),
            HumanPhase.ThrowJack => Lit(options.Cards.Where(c => options.TapOn(c) == CardTap.ThrowJack), Texts.Get("status.hint.throwJack")),
            HumanPhase.LayOffPairs or HumanPhase.ThrowDrawnPair => Pair(options, valueOf),
            HumanPhase.NoPairsLeft when options.ButtonActs(TableButtons.EndTurn) => Control(TableButtons.EndTurn, "status.hint.endTurn"),
            HumanPhase.NoPairsLeft when options.ButtonActs(TableButtons.PairPanel) => Control(TableButtons.PairPanel, "status.hint.gotIt"),
            HumanPhase.Draw => Lit(options.Cards.Where(c => options.TapOn(c) == CardTap.Draw), Texts.Format("status.hint.draw", ("seat", Seats.ShownName(options.Seat)))),
            _ => NoMove(options),
        };
    }

    /// <summary>The name of a rank in the plural, as in "the pair of 7s": rank 1 (Aces) to 13 (Kings).</summary>
    public static string RankName(int rank) => Texts.Get($"rank.{rank}");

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
                ? Lit(raised, Texts.Get("status.hint.lower"))
                : Lit([raised[0], partner[0]], PairText(CardValues.RankOf(valueOf(raised[0]))));
        }
        var selectable = options.Cards.Where(c => options.TapOn(c) == CardTap.Select).ToList();
        foreach (var group in selectable.GroupBy(c => CardValues.RankOf(valueOf(c))))
        {
            var two = group.Take(2).ToList();
            if (two.Count == 2)
            {
                return Lit(two, PairText(group.Key));
            }
        }
        return NoMove(options);
    }

    /// <summary>What the line says when no move is the player's: the status line's own text, after "No move now".</summary>
    private static MoveHint NoMove(HumanOptions options) =>
        new([], TableButtons.None, Texts.Format("status.hint.noMove", ("status", StatusTexts.For(options))));

    private static string PairText(int rank) => Texts.Format("status.hint.pair", ("rank", RankName(rank)));

    private static MoveHint Lit(IEnumerable<int> cards, string text) => new([.. cards], TableButtons.None, text);

    private static MoveHint Control(TableButtons button, string key) => new([], button, Texts.Get(key));
}
