/*
 * Plays rounds in one session, then works out the statistics afresh from the round results and
 * compares them with what the game stored.
 */
using Tarkel.Game.Statistics;
using Tarkel.Game.Table;

namespace Tarkel.Simulation.Tests;

public class StatisticsTests
{
    [Theory]
    [InlineData(3, 60)]
    [InlineData(11, 60)]
    public void Rounds_played_by_the_automatic_player_add_up_in_the_statistics(int seed, int rounds)
    {
        var session = new TableSession(seed);
        var results = Enumerable.Range(0, rounds).Select(_ => session.PlayRound()).ToArray();
        var statistics = new PlayerStatistics(session.Game.Runtime.Statistics);

        // Stopped rounds have their own count and are left out of all the figures below.
        var finished = results.Where(r => !r.StoppedByRoundOver).ToArray();
        Assert.Equal(finished.Length, statistics.RoundsPlayed);
        Assert.Equal(results.Length - finished.Length, statistics.Stopped);
        Assert.Equal(0, statistics.Unfinished);
        Assert.Equal(finished.Count(r => r.Tarkel == Seats.Human), statistics.TimesTarkel);
        // Starts at 2 because the human's seat is covered by the check above.
        for (var seat = 2; seat <= Seats.Count; seat++)
        {
            Assert.Equal(finished.Count(r => r.Tarkel == seat), statistics.TimesSeatTarkel(seat));
        }
        // Every finished round puts the human in exactly one place, so the places add up to the
        // rounds played.
        Assert.Equal(statistics.RoundsPlayed, Enumerable.Range(1, PlayerStatistics.Places).Sum(statistics.TimesInPlace));

        var (current, best) = (0, 0);
        foreach (var round in finished)
        {
            // Losing resets the run: kept, kept, lost, kept gives 1, 2, 0, 1, so the current run
            // is 1 and the best is 2.
            current = round.Tarkel == Seats.Human ? 0 : current + 1;
            best = Math.Max(best, current);
        }
        Assert.Equal((current, best), (statistics.CurrentRun, statistics.BestRun));
        Assert.InRange(statistics.TimesTarkel, 1, finished.Length - 1);
    }
}
