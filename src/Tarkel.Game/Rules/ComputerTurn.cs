using Tarkel.Engine.Services;
using Tarkel.Game.Table;

namespace Tarkel.Game.Rules;

/// <summary>Which part of its turn a computer seat's step plays.</summary>
public enum ComputerPhase
{
    /// <summary>The Jack of spades is still in a hand: a computer seat holding it throws it.</summary>
    Opening,

    /// <summary>The human is on turn: a computer step does nothing.</summary>
    HumansTurn,

    /// <summary>The seat lays off one pair a step; with none left it passes.</summary>
    Pairing,

    /// <summary>After its draw the seat lays off the pair the drawn card completes, or shows it has none; then it passes.</summary>
    CheckDrawnCard,

    /// <summary>The seat draws a card from the next seat that holds cards.</summary>
    Drawing,

    /// <summary>The seat holds no cards: the turn passes on at once.</summary>
    Out,
}

/// <summary>
/// One step of a computer seat, decided: the phase, the pair it lays off (card indexes, −1
/// for none), and whether the step passes the turn on.
/// </summary>
public readonly record struct ComputerMove(ComputerPhase Phase, int First, int Second, bool Passes)
{
    /// <summary>Whether the step lays off a pair (or, in the opening, throws the Jack of spades as <see cref="First"/>).</summary>
    public bool Throws => First != -1;
}

/// <summary>
/// The rules of a computer seat's step, as pure functions of the table state: the
/// <c>GameManager</c> asks them and plays what they answer (the moves, sounds and popups).
/// </summary>
public static class ComputerTurn
{
    /// <summary>Which part of its turn <paramref name="seat"/>, on turn, plays now: the first of the phases, in their order, that holds.</summary>
    public static ComputerPhase PhaseOf(TableState state, int seat)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!state.JackThrown)
        {
            return ComputerPhase.Opening;
        }
        if (!Seats.IsComputer(seat))
        {
            return ComputerPhase.HumansTurn;
        }
        if (!state.PairingDone[seat - 1])
        {
            return ComputerPhase.Pairing;
        }
        if (state.ComputerPicked != -1)
        {
            return ComputerPhase.CheckDrawnCard;
        }
        return state.Counts[seat - 1] >= 1 ? ComputerPhase.Drawing : ComputerPhase.Out;
    }

    /// <summary>
    /// The step of <paramref name="seat"/> in every phase but <see cref="ComputerPhase.Drawing"/>
    /// (see <see cref="DrawFrom"/>): the Jack of spades in the opening, the first pair in slot
    /// order (lowest first slot, then lowest second slot) while pairing or after a draw, and
    /// whether the turn then passes.
    /// </summary>
    public static ComputerMove Decide(TableState state, int seat)
    {
        ArgumentNullException.ThrowIfNull(state);
        var phase = PhaseOf(state, seat);
        switch (phase)
        {
            case ComputerPhase.Opening:
                return new(phase, Seats.IsComputer(seat) ? Hands.JackOfSpadesIn(state.Hands[seat - 1].AsSpan(), state.Values.AsSpan()) : -1, -1, Passes: false);
            case ComputerPhase.Pairing:
            case ComputerPhase.CheckDrawnCard:
                var hand = state.Hands[seat - 1];
                if (Hands.FirstPair(hand.AsSpan(), state.Values.AsSpan()) is var (first, second))
                {
                    return new(phase, hand[first], hand[second], Passes: phase == ComputerPhase.CheckDrawnCard);
                }
                return new(phase, -1, -1, Passes: true);
            case ComputerPhase.Out:
                return new(phase, -1, -1, Passes: true);
            default:
                return new(phase, -1, -1, Passes: false);
        }
    }

    /// <summary>
    /// The draw of <paramref name="drawer"/>: the seat it draws from (the next that holds cards)
    /// and the slot, chosen at random among the filled slots: first among the 13 dealt slots
    /// (over all slots of a hand grown past 13), again over all slots until a filled one comes
    /// up. Null when no other seat holds cards. The random source is asked first whatever the
    /// answer, as the table always has.
    /// </summary>
    public static (int Source, int Slot)? DrawFrom(TableState state, int drawer, IRandom random)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(random);
        var slot = random.Range(0, Seats.HandSize);
        var source = TurnOrder.DrawSource(drawer, state.Counts.AsSpan());
        if (source == 0)
        {
            return null;
        }
        var from = state.Hands[source - 1];
        if (from.Length > Seats.HandSize)
        {
            // A hand grown past 13 slots is picked over all of them, so every card stays equally likely.
            slot = random.Range(0, from.Length);
        }
        while (from[slot] == Hands.EmptySlot)
        {
            slot = random.Range(0, from.Length);
        }
        return (source, slot);
    }
}
