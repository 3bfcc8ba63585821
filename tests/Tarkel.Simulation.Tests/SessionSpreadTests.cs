/*
 * Checks that splitting a run into sessions played in parallel changes neither its totals nor how
 * a failure reaches the caller.
 */
using Tarkel.Game.Table;

namespace Tarkel.Simulation.Tests;

/// <summary>How a run shares its sessions among the cores.</summary>
public class SessionSpreadTests
{
    [Fact]
    public void A_run_adds_up_to_its_sessions_played_one_after_another()
    {
        // The last session is a partial one: if a full session were 50 rounds, the run would be
        // 120, split as 50, 50 and 20.
        const int Full = Simulator.RoundsPerSession, Last = Full * 2 / 5;
        var run = Simulator.Run(rounds: (2 * Full) + Last, seed: 3);

        var one = new SimulationReport();
        foreach (var (session, rounds) in new[] { (0, Full), (1, Full), (2, Last) })
        {
            one.Add(Simulator.Play(Simulator.SessionSeed(3, session), TableSession.DefaultFrameTime, rounds));
        }
        Assert.Equal((2 * Full) + Last, run.Rounds);
        Assert.Equal(Figures(one), Figures(run));
        Assert.Equal(one.LongestRound, run.LongestRound);
    }

    [Fact]
    public void A_fault_on_any_core_ends_the_run_with_that_fault()
    {
        var played = 0;
        var fault = Assert.Throws<InvalidOperationException>(() => Simulator.Run(rounds: 5000, seed: 1, roundPlayed: () =>
        {
            // The callback may run on several threads at once; the atomic count makes exactly one
            // call the thirtieth, so one fault is thrown.
            if (Interlocked.Increment(ref played) == 30)
            {
                throw new InvalidOperationException("the callback failed");
            }
        }));

        Assert.Equal("the callback failed", fault.Message);
    }

    private static int[] Figures(SimulationReport report) => [.. Enumerable.Range(0, Seats.Count + 1).Select(report.TimesTarkel)];
}
