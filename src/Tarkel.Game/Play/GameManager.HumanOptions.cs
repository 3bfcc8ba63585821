using System.Collections.Immutable;
using System.Runtime.InteropServices;
using Tarkel.Engine.Scenes;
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
        if (_answer is null || _answeredState is null || !StandsAsIn(_answeredState))
        {
            _answeredState = TableState();
            _answer = HumanTaps.Options(_answeredState);
        }
        return _answer;
    }

    /// <summary>The last answer of <see cref="WhatHumanMayDoNow"/>, and the table state it was worked out from.</summary>
    private HumanOptions? _answer;
    private TableState? _answeredState;

    /// <summary>The table state the rules of the human's taps read, copied.</summary>
    public TableState TableState()
    {
        var hands = new ImmutableArray<int>[Seats.Count];
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            hands[seat - 1] = [.. CollectionsMarshal.AsSpan(HandList(seat))];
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
            PairingDone = [.. allPairsDiscarded],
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

    /// <summary>
    /// Whether the table stands as in <paramref name="state"/>: every value <see cref="TableState()"/>
    /// copies is the same. Reads in place and allocates nothing, so it can be asked every frame.
    /// </summary>
    private bool StandsAsIn(TableState state)
    {
        if (state.DealDone != dealDone || state.Turn != turn || state.GameOver != GameOver || state.LevelOver != LevelOver
            || state.JackThrown != s11played || !state.PairingDone.AsSpan().SequenceEqual(allPairsDiscarded)
            || state.Picked != picked || state.First != sel1 || state.Second != sel2
            || state.Shown != ShownButtons() || state.Values.Length != cards.Length)
        {
            return false;
        }
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            if (state.Counts[seat - 1] != CardCounter(seat) || !state.Hands[seat - 1].AsSpan().SequenceEqual(CollectionsMarshal.AsSpan(HandList(seat))))
            {
                return false;
            }
        }
        var faces = CardFaces;
        var buttons = CardButtons;
        var values = state.Values.AsSpan();
        var faceUp = state.FaceUp.AsSpan();
        var tappable = state.Tappable.AsSpan();
        for (var i = 0; i < cards.Length; i++)
        {
            if (values[i] != faces[i].cardValue || faceUp[i] != (faces[i].state != CardSide.Back) || tappable[i] != buttons[i].Interactable)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The elements that carry the controls that come and go, each with its control.</summary>
    private static readonly (string Tag, TableButtons Button)[] Controls =
    [
        (TableTags.MessagePanel, TableButtons.DealMessage),
        (TableTags.PairPanel, TableButtons.PairPanel),
        (TableTags.EndButton, TableButtons.EndTurn),
        (TableTags.RoundEndPanel, TableButtons.RoundEnd),
        (TableTags.AdPanel, TableButtons.Advert),
    ];

    /// <summary>The element of each of <see cref="Controls"/>, in the same order; the layout makes them once and keeps them.</summary>
    private SceneObject[]? _controlElements;

    private TableButtons ShownButtons()
    {
        var elements = _controlElements ??= [.. Controls.Select(control => Element(control.Tag))];
        var shown = TableButtons.None;
        for (var i = 0; i < Controls.Length; i++)
        {
            if (IsShown(elements[i]))
            {
                shown |= Controls[i].Button;
            }
        }
        return shown;
    }
}
