/*
 * Tallies round outcomes for one session, then for a whole run. Simulator.Play adds each
 * RoundResult to its session's own report; Simulator.Run merges these on one thread after the
 * others have joined, so nothing here locks. Run then sets the elapsed time, on which the printed
 * rate depends.
 */
using System.Globalization;
using System.Text;
using Tarkel.Game.Table;

namespace Tarkel.Simulation;

/// <summary>What a run of many rounds came to.</summary>
public sealed class SimulationReport
{
    /// <summary>
    /// Indexed by RoundResult.Tarkel: slot 0 takes stopped rounds and seats start at 1, hence the
    /// extra slot.
    /// </summary>
    private readonly int[] _tarkels = new int[Seats.Count + 1];

    public int Rounds { get; private set; }

    /// <summary>Rounds that roundOver stopped before a Tarkel was announced.</summary>
    public int StoppedByRoundOver => _tarkels[0];

    /// <summary>The longest round in game time, in seconds.</summary>
    public double LongestRound { get; private set; }

    /// <summary>Wall-clock seconds the run took.</summary>
    public double ElapsedSeconds { get; set; }

    public double RoundsPerSecond => ElapsedSeconds > 0 ? Rounds / ElapsedSeconds : 0;

    /// <summary>How often <paramref name="seat"/> was announced as the Tarkel.</summary>
    public int TimesTarkel(int seat) => _tarkels[seat];

    public void Add(RoundResult round)
    {
        // Comes first so that a seat out of range throws before Rounds grows; the tallies sum to
        // Rounds.
        _tarkels[round.Tarkel]++;
        Rounds++;
        LongestRound = Math.Max(LongestRound, round.Seconds);
    }

    /// <summary>
    /// Leaves ElapsedSeconds alone, as sessions overlap in time and their sum would exceed the wall
    /// clock.
    /// </summary>
    public void Add(SimulationReport other)
    {
        ArgumentNullException.ThrowIfNull(other);
        for (var i = 0; i < _tarkels.Length; i++)
        {
            _tarkels[i] += other._tarkels[i];
        }
        Rounds += other.Rounds;
        LongestRound = Math.Max(LongestRound, other.LongestRound);
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.AppendLine(c, $"rounds: {Rounds}");
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            text.AppendLine(c, $"{Seats.Name(seat),-9} the Tarkel {TimesTarkel(seat),8} times ({Share(TimesTarkel(seat)),5:F1}%)");
        }
        text.AppendLine(c, $"stopped by roundOver {StoppedByRoundOver,8} times ({Share(StoppedByRoundOver),5:F1}%)");
        text.AppendLine(c, $"longest round: {LongestRound:F1} s of game time");
        text.Append(c, $"rounds per second: {RoundsPerSecond:F0} ({ElapsedSeconds:F1} s)");
        return text.ToString();
    }

    /// <summary>
    /// The 100.0 forces floating-point division: 1 of 8 gives 12.5. A run cancelled before any
    /// round gives 0, not NaN.
    /// </summary>
    private double Share(int count) => Rounds == 0 ? 0 : 100.0 * count / Rounds;
}
