/*
 * Checks that cancelling Simulator.Run gives a report of just the rounds that were finished. The
 * token is cancelled from inside the roundPlayed callback, which fixes the moment by round count
 * instead of by time. Figures turns a report into an array so that reports can be compared or
 * summed.
 */
using System.Collections.Concurrent;
using Tarkel.Game.Table;

namespace Tarkel.Simulation.Tests;

public class CancelledRunTests
{
    [Fact]
    public void A_run_cut_short_reports_exactly_the_rounds_it_finished()
    {
        using var cancel = new CancellationTokenSource();
        var played = 0;
        var report = Simulator.Run(rounds: Simulator.RoundsPerSession, seed: 5, roundPlayed: () =>
        {
            // A plain increment is enough, as the rounds of a single session follow one another.
            if (++played == 40)
            {
                cancel.Cancel();
            }
        }, cancel: cancel.Token);

        // One session: the cut run is the first 40 rounds of the whole one, figure for figure.
        var first40 = Simulator.Play(Simulator.SessionSeed(5, 0), TableSession.DefaultFrameTime, 40);
        Assert.Equal(40, report.Rounds);
        Assert.Equal(Figures(first40), Figures(report));
        Assert.Equal(first40.LongestRound, report.LongestRound);
    }

    [Fact]
    public void Sessions_on_other_cores_stop_after_their_round_and_count_it()
    {
        using var cancel = new CancellationTokenSource();
        var played = 0;
        var endedAfterCancel = new ConcurrentDictionary<int, int>();
        var report = Simulator.Run(rounds: 5000, seed: 9, roundPlayed: () =>
        {
            // Tested before the count goes up, so the round that triggers the cancel is not taken
            // for one that ended after it.
            if (cancel.IsCancellationRequested)
            {
                endedAfterCancel.AddOrUpdate(Environment.CurrentManagedThreadId, 1, (_, ended) => ended + 1);
            }
            // Callbacks arrive from several threads; the atomic increment lets exactly one of them
            // see 100.
            if (Interlocked.Increment(ref played) == 100)
            {
                cancel.Cancel();
            }
        }, cancel: cancel.Token);

        Assert.Equal(played, report.Rounds);
        // At least the 100 rounds that led to the cancel, and fewer than the 5000 asked for, which
        // shows the run was cut short.
        Assert.InRange(report.Rounds, 100, 4999);
        // A core ends the round it was playing when the run was cancelled, and begins no other.
        Assert.All(endedAfterCancel.Values, ended => Assert.Equal(1, ended));
        Assert.Equal(report.Rounds, Figures(report).Sum());
    }

    [Fact]
    public void A_run_cancelled_before_it_starts_plays_nothing()
    {
        var report = Simulator.Run(rounds: 1000, seed: 1, cancel: new CancellationToken(canceled: true));

        Assert.Equal(0, report.Rounds);
        Assert.All(Figures(report), count => Assert.Equal(0, count));
    }

    /// <summary>
    /// Seats count from 1, so the range starts one below them; entry 0 is needed for the sum to
    /// reach the number of rounds.
    /// </summary>
    private static int[] Figures(SimulationReport report) => [.. Enumerable.Range(0, Seats.Count + 1).Select(report.TimesTarkel)];
}
