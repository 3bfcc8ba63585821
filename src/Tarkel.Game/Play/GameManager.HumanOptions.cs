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
            // The state asked about is read into arrays kept for the purpose: the rules read it
            // and keep none of it, so only an answer that says something new is allocated.
            _answer = HumanTaps.Options(StateIn(_askedState ??= new(cards.Length)), _answer);
            _answeredVersion = Version;
        }
        return _answer;
    }

    /// <summary>The last answer of <see cref="WhatHumanMayDoNow"/>, and the <see cref="Version"/> of the table it was worked out from.</summary>
    private HumanOptions? _answer;
    private long _answeredVersion;

    /// <summary>The arrays the state asked about is read into, again at every new question.</summary>
    private StateArrays? _askedState;

    /// <summary>The round's values as they stand, copied: what every rule reads.</summary>
    public TableState TableState() => StateIn(new StateArrays(cards.Length));

    /// <summary>The round's values as they stand, read into <paramref name="arrays"/>: the one list of what the state holds.</summary>
    private TableState StateIn(StateArrays arrays)
    {
        var hands = arrays.Hands;
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            hands[seat - 1] = arrays.Hand(seat, HandList(seat).AsSpan());
        }
        var faces = CardFaces;
        var buttons = CardButtons;
        for (var i = 0; i < cards.Length; i++)
        {
            arrays.Values[i] = faces[i].cardValue;
            arrays.FaceUp[i] = faces[i].state != CardSide.Back;
            arrays.Tappable[i] = buttons[i].Interactable;
        }
        Counters(arrays.Counts);
        allPairsDiscarded.AsSpan().CopyTo(arrays.PairingDone);
        return new()
        {
            DealDone = dealDone,
            Turn = turn,
            GameOver = GameOver,
            LevelOver = LevelOver,
            JackThrown = s11played,
            PairingDone = ImmutableCollectionsMarshal.AsImmutableArray(arrays.PairingDone),
            Picked = picked,
            First = sel1,
            Second = sel2,
            Hands = ImmutableCollectionsMarshal.AsImmutableArray(hands),
            Counts = ImmutableCollectionsMarshal.AsImmutableArray(arrays.Counts),
            Values = ImmutableCollectionsMarshal.AsImmutableArray(arrays.Values),
            FaceUp = ImmutableCollectionsMarshal.AsImmutableArray(arrays.FaceUp),
            Tappable = ImmutableCollectionsMarshal.AsImmutableArray(arrays.Tappable),
            Shown = ShownButtons(),
        };
    }

    /// <summary>The arrays a <see cref="Rules.TableState"/> is read into; a state holds them whole, so a copy is read into arrays of its own.</summary>
    private sealed class StateArrays(int cardCount)
    {
        private readonly int[][] _hands = new int[Seats.Count][];

        public ImmutableArray<int>[] Hands { get; } = new ImmutableArray<int>[Seats.Count];
        public int[] Values { get; } = new int[cardCount];
        public bool[] FaceUp { get; } = new bool[cardCount];
        public bool[] Tappable { get; } = new bool[cardCount];
        public int[] Counts { get; } = new int[Seats.Count];
        public bool[] PairingDone { get; } = new bool[Seats.Count];

        /// <summary>The slots of <paramref name="seat"/>'s hand, in the array kept for that seat while its length fits.</summary>
        public ImmutableArray<int> Hand(int seat, ReadOnlySpan<int> slots)
        {
            ref var hand = ref _hands[seat - 1];
            if (hand is null || hand.Length != slots.Length)
            {
                hand = new int[slots.Length];
            }
            slots.CopyTo(hand);
            return ImmutableCollectionsMarshal.AsImmutableArray(hand);
        }
    }
}
