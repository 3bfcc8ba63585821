using Tarkel.Game.Table;

namespace Tarkel.Game.Rules;

/// <summary>The order of play, 1, 2, 3, 4, 1, over the seats that still hold cards.</summary>
public static class TurnOrder
{
    /// <summary>The seat the human's turn passes to: always seat 2, which passes on at its step when it holds no card.</summary>
    public const int AfterHuman = 2;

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

    /// <summary>The seat the turn passes to from the seat on turn: the next that holds cards; 0 (the turn stays) once the round is over or no other seat holds cards.</summary>
    public static int NextTurn(TableState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        return NextTurn(state.GameOver, state.LevelOver, state.Turn, state.Counts.AsSpan());
    }

    /// <summary><see cref="NextTurn(TableState)"/>, from the values it reads.</summary>
    public static int NextTurn(bool gameOver, bool levelOver, int turn, ReadOnlySpan<int> counts) =>
        gameOver || levelOver ? 0 : NextSeatHoldingCards(turn, counts);

    /// <summary>Whether the turn passing from <paramref name="from"/> to <paramref name="next"/> opens the human's turn, which then needs setting up: only a pass from seat 4 does.</summary>
    public static bool OpensHumanTurn(int from, int next) => next == Seats.Human && from == 4;
}
