/*
 * Runs the simulator over many seeded rounds and checks its report, then checks that a seed
 * repeats its results.
 */
using Tarkel.Game.Table;

namespace Tarkel.Simulation.Tests;

public class SoakTests
{
    [Fact]
    public void Two_thousand_seeded_rounds_end_with_every_rule_kept_after_every_frame()
    {
        var report = Simulator.Run(rounds: 2000, seed: 20261223);

        Assert.Equal(2000, report.Rounds);
        // Shows that the rounds were varied enough for every seat to lose at least once.
        Assert.All(Enumerable.Range(1, Seats.Count), seat => Assert.True(report.TimesTarkel(seat) > 0, $"seat {seat} was never the Tarkel"));
        Assert.True(report.StoppedByRoundOver > 0);
        Assert.InRange(report.LongestRound, 1, TableSession.RoundTimeLimit);
    }

    [Fact]
    public void The_same_seed_plays_the_same_rounds()
    {
        var first = Simulator.Run(rounds: 40, seed: 7);
        var second = Simulator.Run(rounds: 40, seed: 7);

        // Compared position by position, so equal totals spread differently over the seats would
        // fail.
        Assert.Equal(
            Enumerable.Range(0, Seats.Count + 1).Select(first.TimesTarkel),
            Enumerable.Range(0, Seats.Count + 1).Select(second.TimesTarkel));
        Assert.Equal(first.LongestRound, second.LongestRound);
    }
}
