using System.Diagnostics;

namespace Tarkel.Simulation;

/// <summary>
/// Plays many rounds with the automatic player. The rounds are played in sessions of
/// <see cref="RoundsPerSession"/>, each a visit of the game scene of its own with a seed drawn
/// from the run's seed, on all cores; the figures do not depend on how many cores there are.
/// </summary>
public static class Simulator
{
    public const int RoundsPerSession = 500;

    /// <summary>
    /// Plays <paramref name="rounds"/> rounds; throws the breach of the earliest round that broke a rule.
    /// <paramref name="roundPlayed"/> is called, from any thread, after each round. Once
    /// <paramref name="cancel"/> is set, every session stops after the round it is playing and the
    /// report counts the rounds finished until then.
    /// </summary>
    public static SimulationReport Run(
        int rounds, int seed, float frameTime = TableSession.DefaultFrameTime, Action? roundPlayed = null, CancellationToken cancel = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rounds);
        var clock = Stopwatch.StartNew();
        var sessions = (rounds + RoundsPerSession - 1) / RoundsPerSession;
        var reports = new SimulationReport[sessions];
        var breaches = new InvariantBreachException?[sessions];
        Parallel.For(0, sessions, (session, loop) =>
        {
            var first = session * RoundsPerSession;
            var count = Math.Min(RoundsPerSession, rounds - first);
            try
            {
                reports[session] = Play(SessionSeed(seed, session), frameTime, count, roundPlayed, cancel);
            }
            catch (InvariantBreachException breach)
            {
                breaches[session] = new InvariantBreachException(seed, first + breach.Round, breach.Breach, breach);
                // Later sessions need not start; earlier ones still finish, so the earliest breach is found.
                loop.Break();
            }
        });
        if (breaches.FirstOrDefault(b => b is not null) is { } earliest)
        {
            throw earliest;
        }
        var total = new SimulationReport();
        foreach (var report in reports)
        {
            total.Add(report);
        }
        total.ElapsedSeconds = clock.Elapsed.TotalSeconds;
        return total;
    }

    /// <summary>Plays <paramref name="rounds"/> rounds in one visit of the game scene, fewer when cancelled.</summary>
    public static SimulationReport Play(int seed, float frameTime, int rounds, Action? roundPlayed = null, CancellationToken cancel = default)
    {
        var report = new SimulationReport();
        if (cancel.IsCancellationRequested)
        {
            return report;
        }
        var session = new TableSession(seed, frameTime);
        for (var round = 0; round < rounds && !cancel.IsCancellationRequested; round++)
        {
            report.Add(session.PlayRound());
            roundPlayed?.Invoke();
        }
        return report;
    }

    /// <summary>The seed of session <paramref name="session"/> of a run seeded <paramref name="seed"/>.</summary>
    public static int SessionSeed(int seed, int session) => unchecked((seed * 1_000_003) + session);
}
