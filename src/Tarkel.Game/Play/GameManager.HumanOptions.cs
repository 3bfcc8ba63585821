using System.Collections.Immutable;
using System.Runtime.InteropServices;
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
    /// Asking changes nothing and is cheap to repeat: the answer is kept with the table state it
    /// was worked out from, and worked out again only when the table no longer stands as in that
    /// state, however it was changed. Hover asks it on every frame.
    /// </remarks>
    /// <example>
    /// <code>
    /// var options = manager.WhatHumanMayDoNow();
    /// if (options.Phase == HumanPhase.Draw) { /* light the cards of seat options.Seat */ }
    /// var lit = options.CardActs(index);
    /// var endTurn = options.ButtonActs(TableButtons.EndTurn) &amp;&amp; options.EndTurnPasses;
    /// </code>
    /// </example>
    public HumanOptions WhatHumanMayDoNow()
    {
        if (_answer is null || _answeredVersion != Version)
        {
            _answer = HumanTaps.Options(TableState());
            _answeredVersion = Version;
        }
        return _answer;
    }

    /// <summary>The last answer of <see cref="WhatHumanMayDoNow"/>, and the <see cref="Version"/> of the table it was worked out from.</summary>
    private HumanOptions? _answer;
    private long _answeredVersion;

    /// <summary>The round's values as they stand, copied: what every rule reads.</summary>
    public TableState TableState()
    {
        var hands = new ImmutableArray<int>[Seats.Count];
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            hands[seat - 1] = [.. HandList(seat).AsSpan()];
        }
        var values = new int[cards.Length];
        var faceUp = new bool[cards.Length];
        var tappable = new bool[cards.Length];
        var faces = CardFaces;
        var buttons = CardButtons;
        for (var i = 0; i < cards.Length; i++)
        {
            values[i] = faces[i].cardValue;
            faceUp[i] = faces[i].state != CardSide.Back;
            tappable[i] = buttons[i].Interactable;
        }
        // The arrays are handed over whole: nothing else holds them, so the state stays a copy.
        return new()
        {
            DealDone = dealDone,
            Turn = turn,
            GameOver = GameOver,
            LevelOver = LevelOver,
            JackThrown = s11played,
            PairingDone = [.. allPairsDiscarded.AsSpan()],
            Picked = picked,
            First = sel1,
            Second = sel2,
            Hands = ImmutableCollectionsMarshal.AsImmutableArray(hands),
            Counts = [myCardCtr, ai1CardCtr, ai2CardCtr, ai3CardCtr],
            Values = ImmutableCollectionsMarshal.AsImmutableArray(values),
            FaceUp = ImmutableCollectionsMarshal.AsImmutableArray(faceUp),
            Tappable = ImmutableCollectionsMarshal.AsImmutableArray(tappable),
            Shown = ShownButtons(),
        };
    }
}
