using Tarkel.Game.Table;

namespace Tarkel.Game.Rules;

/// <summary>The rules that start a round and end it: the deal's order, the opener, the round stop, the loser, the dealer's rotation.</summary>
public static class RoundRules
{
    /// <summary>
    /// Whether computer seat <paramref name="seat"/>, left with <paramref name="count"/> cards
    /// by its throw, stops the round: "Player 1" or "Player 2" out of cards stops it; "Player 3"
    /// out plays on.
    /// </summary>
    public static bool StopsRound(int seat, int count) => seat != 4 && count == 0;

    /// <summary>The seat that alone still holds cards, by the counts (element seat − 1); null while none or several do.</summary>
    public static int? Loser(ReadOnlySpan<int> counts)
    {
        int? holder = null;
        for (var seat = 1; seat <= counts.Length; seat++)
        {
            if (counts[seat - 1] != 0)
            {
                if (holder is not null)
                {
                    return null;
                }
                holder = seat;
            }
        }
        return holder;
    }

    /// <summary>The seat that receives card <paramref name="card"/> (0 to 51) of a deal whose first card goes to <paramref name="firstToReceive"/>: one card a seat, in the order of play.</summary>
    public static int ReceiverOf(int firstToReceive, int card) => ((firstToReceive - 1 + card) % Seats.Count) + 1;

    /// <summary>The seat that opens the round, throwing the Jack of spades: the one whose hand holds it; 0 when none does.</summary>
    public static int Opener(TableState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            if (Hands.JackOfSpadesIn(state.Hands[seat - 1].AsSpan(), state.Values.AsSpan()) != -1)
            {
                return seat;
            }
        }
        return 0;
    }

    /// <summary>The seat that deals the next round: the next in the order 1, 2, 3, 4, 1.</summary>
    public static int NextDealer(int dealer) => (dealer % Seats.Count) + 1;

    /// <summary>The seat that gets the first card of a deal by <paramref name="dealer"/>, and is on turn until the Jack of spades is found: the seat after it.</summary>
    public static int FirstToReceive(int dealer) => (dealer % Seats.Count) + 1;

    /// <summary>The seat the dealer flags name: seat 2, 3 or 4 by its flag; none set, the human.</summary>
    public static int DealerOf(bool ai1Dealing, bool ai2Dealing, bool ai3Dealing) =>
        ai1Dealing ? 2 : ai2Dealing ? 3 : ai3Dealing ? 4 : Seats.Human;
}
