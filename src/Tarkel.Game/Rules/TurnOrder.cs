using Tarkel.Game.Table;

namespace Tarkel.Game.Rules;

/// <summary>The order of play, 1, 2, 3, 4, 1, over the seats that still hold cards.</summary>
public static class TurnOrder
{
    /// <summary>
    /// The first of the three seats after <paramref name="seat"/>, in the order of play, whose
    /// count in <paramref name="counts"/> (element seat − 1) is at least 1; 0 when none is.
    /// </summary>
    public static int NextSeatHoldingCards(int seat, ReadOnlySpan<int> counts)
    {
        for (var k = 1; k < Seats.Count; k++)
        {
            var candidate = ((seat - 1 + k) % Seats.Count) + 1;
            if (counts[candidate - 1] >= 1)
            {
                return candidate;
            }
        }
        return 0;
    }

    /// <summary>
    /// The seat that <paramref name="drawer"/> draws its card from: the next seat in the order
    /// of play that holds cards (for the human, the first of seats 2, 3, 4); 0 when none does.
    /// </summary>
    public static int DrawSource(int drawer, ReadOnlySpan<int> counts) => NextSeatHoldingCards(drawer, counts);
}
