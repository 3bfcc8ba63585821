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
            // The rules read the state and keep none of it, so it is read into a state kept
            // for the purpose: only an answer that says something new is allocated.
            _answer = HumanTaps.Options(StateIn(_askedState ??= new(cards.Length)), _answer);
            _answeredVersion = Version;
        }
        return _answer;
    }

    /// <summary>The last answer of <see cref="WhatHumanMayDoNow"/>, and the <see cref="Version"/> of the table it was worked out from.</summary>
    private HumanOptions? _answer;
    private long _answeredVersion;

    /// <summary>The state the options are worked out from, read again at every new question.</summary>
    private KeptState? _askedState;

    /// <summary>The round's values as they stand, copied: a state of its own that does not follow the table.</summary>
    public TableState TableState() => StateIn(new KeptState(cards.Length));

    /// <summary>The round's values as they stand, read into <paramref name="kept"/>: the one list of what the state holds.</summary>
    private TableState StateIn(KeptState kept)
    {
        var hands = kept.Hands;
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            hands[seat - 1] = kept.Hand(seat, HandList(seat).AsSpan());
        }
        var faces = CardFaces;
        if (kept.CardsReadAt != _changes.CardCount)
        {
            // The cards change far less often than the hands and the turn: read again only then.
            var buttons = CardButtons;
            for (var i = 0; i < cards.Length; i++)
            {
                kept.Values[i] = faces[i].cardValue;
                kept.FaceUp[i] = faces[i].state != CardSide.Back;
                kept.Tappable[i] = buttons[i].Interactable;
            }
            kept.CardsReadAt = _changes.CardCount;
        }
        Counters(kept.Counts);
        allPairsDiscarded.AsSpan().CopyTo(kept.PairingDone);
        var state = kept.State;
        state.DealDone = dealDone;
        state.Turn = turn;
        state.Turner = turner;
        state.Dealer = RoundRules.DealerOf(ai1Dealing, ai2Dealing, ai3Dealing);
        state.GameOver = GameOver;
        state.LevelOver = LevelOver;
        state.JackThrown = s11played;
        state.PairingDone = ImmutableCollectionsMarshal.AsImmutableArray(kept.PairingDone);
        state.Picked = picked;
        state.ComputerPicked = aiPicked;
        state.First = sel1;
        state.Second = sel2;
        state.Hands = ImmutableCollectionsMarshal.AsImmutableArray(hands);
        state.Counts = ImmutableCollectionsMarshal.AsImmutableArray(kept.Counts);
        state.Values = ImmutableCollectionsMarshal.AsImmutableArray(kept.Values);
        state.FaceUp = ImmutableCollectionsMarshal.AsImmutableArray(kept.FaceUp);
        state.Tappable = ImmutableCollectionsMarshal.AsImmutableArray(kept.Tappable);
        state.Shown = ShownButtons();
        return state;
    }

    /// <summary>
    /// A <see cref="Rules.TableState"/> and the arrays it holds, read again at each use: a
    /// question of the table's own reads into one it keeps, a copy into one of its own.
    /// </summary>
    private sealed class KeptState(int cardCount)
    {
        private readonly int[][] _hands = new int[Seats.Count][];

        public TableState State { get; } = new();

        /// <summary>The table's count of card changes when the cards were last read in; none before the first read.</summary>
        public long? CardsReadAt { get; set; }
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
