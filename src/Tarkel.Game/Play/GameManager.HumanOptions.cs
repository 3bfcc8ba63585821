using System.Collections.Immutable;
using Tarkel.Engine.Components;
using Tarkel.Game.Cards;
using Tarkel.Game.Rules;

namespace Tarkel.Game.Table;

/// <summary>What the human may do now: the one question that highlights, focus and status lines ask.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// What a tap would do now, and why, in the table as it stands: the <see cref="HumanOptions.Phase"/>
    /// (whose turn, which step of the round), what a tap on each card does
    /// (<see cref="HumanOptions.TapOn"/>), the cards and the controls that would act
    /// (<see cref="HumanOptions.Cards"/>, <see cref="HumanOptions.Buttons"/>) and whether End
    /// turn would pass (<see cref="HumanOptions.EndTurnPasses"/>).
    /// </summary>
    /// <remarks>
    /// The answer comes from <see cref="HumanTaps"/>, whose predicates <see cref="handleCards"/>,
    /// <see cref="checkMyDeck"/> and <see cref="endTurn"/> decide with, so it agrees with what the
    /// next tap does. It covers the rules and the buttons' interactable flags, not the geometry:
    /// which of two overlapping objects a point hits stays the hit test's answer. The value is a
    /// copy and does not follow the table: ask again after a tap, a computer step or a frame.
    /// Asking changes nothing; it reads every card, so ask when something changed rather than
    /// on every frame.
    /// </remarks>
    /// <example>
    /// <code>
    /// var options = manager.WhatHumanMayDoNow();
    /// if (options.Phase == HumanPhase.Draw) { /* light the cards of seat options.Seat */ }
    /// var lit = options.CardActs(index);
    /// var endTurn = options.ButtonActs(TableButtons.EndTurn) &amp;&amp; options.EndTurnPasses;
    /// </code>
    /// </example>
    public HumanOptions WhatHumanMayDoNow() => HumanTaps.Options(TableState());

    /// <summary>The table state the rules of the human's taps read, copied.</summary>
    public TableState TableState() => new()
    {
        DealDone = dealDone,
        Turn = turn,
        GameOver = GameOver,
        LevelOver = LevelOver,
        JackThrown = s11played,
        PairingDone = [.. allPairsDiscarded],
        Picked = picked,
        First = sel1,
        Second = sel2,
        Hands = [.. Enumerable.Range(1, Seats.Count).Select(seat => HandList(seat).ToImmutableArray())],
        Counts = [myCardCtr, ai1CardCtr, ai2CardCtr, ai3CardCtr],
        Values = [.. cards.Select(card => card.Require<Card>().cardValue)],
        FaceUp = [.. cards.Select(card => card.Require<Card>().state != CardSide.Back)],
        Tappable = [.. cards.Select(card => card.Require<Button>().Interactable)],
        Shown = ShownButtons(),
    };

    /// <summary>The elements that carry the controls that come and go, each with its control.</summary>
    private static readonly (string Tag, TableButtons Button)[] Controls =
    [
        (TableTags.MessagePanel, TableButtons.DealMessage),
        (TableTags.PairPanel, TableButtons.PairPanel),
        (TableTags.EndButton, TableButtons.EndTurn),
        (TableTags.RoundEndPanel, TableButtons.RoundEnd),
        (TableTags.AdPanel, TableButtons.Advert),
    ];

    private TableButtons ShownButtons()
    {
        var shown = TableButtons.None;
        foreach (var (tag, button) in Controls)
        {
            if (IsShown(tag))
            {
                shown |= button;
            }
        }
        return shown;
    }
}
