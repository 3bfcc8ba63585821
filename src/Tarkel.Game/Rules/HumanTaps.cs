using System.Collections.Immutable;
using System.Runtime.InteropServices;
using Tarkel.Game.Table;

namespace Tarkel.Game.Rules;

/// <summary>
/// The rules of the human's taps, as pure functions. <c>GameManager.handleCards</c>,
/// <c>checkMyDeck</c> and <c>endTurn</c> decide with the predicates here, and
/// <see cref="Options(TableState)"/> puts the same predicates together to answer what a tap would do now,
/// so that whatever shows the player their moves (highlights, focus, a status line) can never
/// disagree with what a tap then does.
/// </summary>
public static class HumanTaps
{
    /// <summary>The table has 52 cards; a state with more marks the human's on the heap.</summary>
    private const int MaxCardsOnStack = 256;

    /// <summary>Taps on cards act only in the human's turn, after the deal message, while the round runs.</summary>
    public static bool IsLive(bool dealDone, int turn, bool gameOver, bool levelOver) =>
        dealDone && turn == Seats.Human && !gameOver && !levelOver;

    /// <summary>Whether the round still runs: End turn does nothing once it is over.</summary>
    public static bool RoundRuns(bool gameOver, bool levelOver) => !gameOver && !levelOver;

    /// <summary>A live tap on a card of the human's own hand that shows its face goes to the rule check.</summary>
    public static bool IsConsidered(bool live, bool inHumanHand, bool faceUp) => live && inHumanHand && faceUp;

    /// <summary>A tap the rule check did not consider sounds the refusal once the human has drawn this turn.</summary>
    public static bool SoundsRefusal(bool considered, int picked) => !considered && picked != -1;

    /// <summary>A live tap draws when every seat has ended its pairing phase and the human has not drawn this turn.</summary>
    public static bool MayDraw(bool live, ReadOnlySpan<bool> pairingDone, int picked) =>
        live && !pairingDone.Contains(false) && picked == -1;

    /// <summary>
    /// The rule check of a considered tap on the human's card <paramref name="card"/>:
    /// <see cref="CardTap.ThrowJack"/>, <see cref="CardTap.Select"/>,
    /// <see cref="CardTap.Deselect"/>, <see cref="CardTap.ThrowPair"/>,
    /// <see cref="CardTap.Mismatch"/>, or <see cref="CardTap.None"/> for a refusal.
    /// <paramref name="valueOf"/> gives the card value of a card index.
    /// </summary>
    public static CardTap RuleCheck(HumanProgress progress, int card, Func<int, int> valueOf)
    {
        ArgumentNullException.ThrowIfNull(valueOf);
        return RuleCheck(progress, card, valueOf(card), progress.First == -1 ? 0 : valueOf(progress.First));
    }

    /// <summary>The rule check, told the value of the tapped card and of the first selected card (any value while none is).</summary>
    private static CardTap RuleCheck(HumanProgress progress, int card, int cardValue, int firstValue)
    {
        if (!progress.JackThrown)
        {
            // Before the Jack of spades is thrown nothing else can be selected.
            return CardValues.IsJackOfSpades(cardValue) ? CardTap.ThrowJack : CardTap.None;
        }
        if (progress.PairingDone && progress.Picked == -1)
        {
            // In the drawing phase the human selects only after the draw.
            return CardTap.None;
        }
        if (progress.First == -1)
        {
            return CardTap.Select;
        }
        if (progress.Second != -1)
        {
            return CardTap.None;
        }
        if (card == progress.First)
        {
            return CardTap.Deselect;
        }
        return CardValues.SameRank(firstValue, cardValue) ? CardTap.ThrowPair : CardTap.Mismatch;
    }

    /// <summary>Whether a tap of this kind changes the table (a refusal sound does not).</summary>
    public static bool Acts(CardTap tap) => tap is not (CardTap.None or CardTap.Refused);

    /// <summary>What a tap on card <paramref name="card"/> does in <paramref name="state"/>, step by step as the card handler takes it.</summary>
    public static CardTap TapOn(TableState state, int card)
    {
        ArgumentNullException.ThrowIfNull(state);
        var reading = new TapReading(state);
        return TapOn(state, reading, card, state.Hands[Seats.Human - 1].AsSpan().Contains(card), reading.InDrawSource(state, card));
    }

    /// <summary>What every card's tap reads of the table alike, read once for all the cards.</summary>
    private readonly struct TapReading
    {
        public TapReading(TableState state)
        {
            Live = IsLive(state.DealDone, state.Turn, state.GameOver, state.LevelOver);
            Progress = state.Progress;
            var mayDraw = MayDraw(Live, state.PairingDone.AsSpan(), state.Picked);
            DrawSource = mayDraw ? TurnOrder.DrawSource(Seats.Human, state.Counts.AsSpan()) : 0;
            // Off the live turn no tap is considered or draws, and before a draw none sounds the refusal.
            NoTapDoesAnything = !Live && !SoundsRefusal(considered: false, state.Picked);
        }

        /// <summary>Whether every tap is <see cref="CardTap.None"/>, as in another seat's turn: the cards need not be asked one by one.</summary>
        public bool NoTapDoesAnything { get; }

        public bool Live { get; }
        public HumanProgress Progress { get; }

        /// <summary>The seat a tap would draw from now; 0 while a tap draws from none.</summary>
        public int DrawSource { get; }

        public bool InDrawSource(TableState state, int card) => DrawSource != 0 && state.Hands[DrawSource - 1].AsSpan().Contains(card);
    }

    /// <summary><see cref="TapOn(TableState, int)"/>, told what all taps read and where the card lies.</summary>
    private static CardTap TapOn(TableState state, in TapReading reading, int card, bool inHumanHand, bool inDrawSource)
    {
        if (!state.Tappable[card])
        {
            return CardTap.None;
        }
        var considered = IsConsidered(reading.Live, inHumanHand, state.FaceUp[card]);
        if (considered)
        {
            return RuleCheck(reading.Progress, card, state.Values[card], state.First == -1 ? 0 : state.Values[state.First]);
        }
        if (SoundsRefusal(considered, state.Picked))
        {
            return CardTap.Refused;
        }
        return inDrawSource ? CardTap.Draw : CardTap.None;
    }

    /// <summary>
    /// What the human may do in <paramref name="state"/>: the phase, what a tap on each card
    /// does, the cards and controls that act, and whether End turn would pass.
    /// </summary>
    public static HumanOptions Options(TableState state) => Options(state, previous: null);

    /// <summary>
    /// <see cref="Options(TableState)"/>, sharing the card lists of <paramref name="previous"/>
    /// where they say the same: most changes of the table leave them as they were.
    /// </summary>
    public static HumanOptions Options(TableState state, HumanOptions? previous)
    {
        ArgumentNullException.ThrowIfNull(state);
        var count = state.Values.Length;
        var onStack = count <= MaxCardsOnStack;
        Span<CardTap> taps = onStack ? stackalloc CardTap[count] : new CardTap[count];
        // The human's hand is read once for all the cards, not searched card by card.
        Span<bool> inHumanHand = onStack ? stackalloc bool[count] : new bool[count];
        Mark(inHumanHand, state.Hands[Seats.Human - 1]);
        var reading = new TapReading(state);
        Span<bool> inDrawSource = onStack ? stackalloc bool[count] : new bool[count];
        if (reading.DrawSource != 0)
        {
            Mark(inDrawSource, state.Hands[reading.DrawSource - 1]);
        }
        if (reading.NoTapDoesAnything)
        {
            // CardTap.None is the default.
            taps.Clear();
        }
        else
        {
            for (var card = 0; card < count; card++)
            {
                taps[card] = TapOn(state, reading, card, inHumanHand[card], inDrawSource[card]);
            }
        }
        Span<int> acting = onStack ? stackalloc int[count] : new int[count];
        var acts = 0;
        foreach (var hand in state.Hands)
        {
            foreach (var card in hand)
            {
                if (card != Hands.EmptySlot && Acts(taps[card]) && acts < acting.Length)
                {
                    acting[acts++] = card;
                }
            }
        }
        var humanHand = state.Hands[Seats.Human - 1];
        var holdsPair = Hands.FirstPair(humanHand.AsSpan(), state.Values.AsSpan()) is not null;
        var buttons = state.Shown;
        if (!RoundRuns(state.GameOver, state.LevelOver))
        {
            buttons &= ~TableButtons.EndTurn;
        }
        var (phase, seat) = PhaseOf(state, holdsPair);
        var sharedTaps = previous is not null && MemoryMarshal.Cast<CardTap, byte>(previous.Taps.AsSpan()).SequenceEqual(MemoryMarshal.Cast<CardTap, byte>(taps))
            ? previous.Taps
            : [.. taps];
        ReadOnlySpan<int> cards = acting[..acts];
        var sharedCards = previous is not null && previous.Cards.AsSpan().SequenceEqual(cards) ? previous.Cards : [.. cards];
        return new HumanOptions(phase, seat, sharedTaps, sharedCards, buttons, EndTurnPasses: !holdsPair);
    }

    /// <summary>Marks the cards of <paramref name="hand"/> in <paramref name="marks"/>, by card index.</summary>
    private static void Mark(Span<bool> marks, ImmutableArray<int> hand)
    {
        foreach (var card in hand)
        {
            if ((uint)card < (uint)marks.Length)
            {
                marks[card] = true;
            }
        }
    }

    private static (HumanPhase Phase, int Seat) PhaseOf(TableState state, bool holdsPair)
    {
        if (!RoundRuns(state.GameOver, state.LevelOver))
        {
            return (HumanPhase.RoundOver, 0);
        }
        if (!state.DealDone)
        {
            return ((state.Shown & TableButtons.DealMessage) != 0 ? HumanPhase.DealMessage : HumanPhase.Dealing, 0);
        }
        if (state.Turn != Seats.Human)
        {
            return state.Counts[Seats.Human - 1] == 0 ? (HumanPhase.HumanOut, 0) : (HumanPhase.OtherSeatsTurn, state.Turn);
        }
        if (!state.JackThrown)
        {
            return (HumanPhase.ThrowJack, 0);
        }
        if (!state.PairingDone[Seats.Human - 1])
        {
            return (holdsPair ? HumanPhase.LayOffPairs : HumanPhase.NoPairsLeft, 0);
        }
        if (state.Picked != -1)
        {
            return (holdsPair ? HumanPhase.ThrowDrawnPair : HumanPhase.NoPairsLeft, 0);
        }
        var neighbour = TurnOrder.DrawSource(Seats.Human, state.Counts.AsSpan());
        return MayDraw(live: true, state.PairingDone.AsSpan(), state.Picked) && neighbour != 0 ? (HumanPhase.Draw, neighbour) : (HumanPhase.NoMove, 0);
    }
}
