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
        return TapOn(state, card, state.Hands[Seats.Human - 1].AsSpan().Contains(card));
    }

    /// <summary><see cref="TapOn(TableState, int)"/>, told whether the card lies in the human's hand.</summary>
    private static CardTap TapOn(TableState state, int card, bool inHumanHand)
    {
        if (!state.Tappable[card])
        {
            return CardTap.None;
        }
        var live = IsLive(state.DealDone, state.Turn, state.GameOver, state.LevelOver);
        var considered = IsConsidered(live, inHumanHand, state.FaceUp[card]);
        if (considered)
        {
            return RuleCheck(state, card);
        }
        if (SoundsRefusal(considered, state.Picked))
        {
            return CardTap.Refused;
        }
        if (MayDraw(live, state.PairingDone.AsSpan(), state.Picked))
        {
            var neighbour = TurnOrder.DrawSource(Seats.Human, state.Counts.AsSpan());
            if (neighbour != 0 && state.Hands[neighbour - 1].AsSpan().Contains(card))
            {
                return CardTap.Draw;
            }
        }
        return CardTap.None;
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
        foreach (var card in state.Hands[Seats.Human - 1])
        {
            if ((uint)card < (uint)inHumanHand.Length)
            {
                inHumanHand[card] = true;
            }
        }
        for (var card = 0; card < count; card++)
        {
            taps[card] = TapOn(state, card, inHumanHand[card]);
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

    /// <summary>The rule check of a considered tap on <paramref name="card"/>, reading the values of <paramref name="state"/>.</summary>
    private static CardTap RuleCheck(TableState state, int card) =>
        RuleCheck(state.Progress, card, state.Values[card], state.First == -1 ? 0 : state.Values[state.First]);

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
