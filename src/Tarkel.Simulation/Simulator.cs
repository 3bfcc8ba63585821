using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Tarkel.Simulation;

/// <summary>
/// Plays many rounds with the automatic player. The rounds are played in sessions of
/// <see cref="RoundsPerSession"/>, each a visit of the game scene of its own with a seed drawn
/// from the run's seed, in which each round after the first is dealt by "Play again" (or "Deal
/// again"), on all cores; the figures do not depend on how many cores there are.
/// </summary>
public static class Simulator
{
    /// <summary>
    /// A session is the unit of work a core takes, and a run ends when its last session does: at
    /// 50 rounds (a few hundredths of a second) no core waits long at the end while others finish
    /// theirs, and the default run of 1000 rounds has enough sessions for every core.
    /// </summary>
    public const int RoundsPerSession = 50;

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
        ExceptionDispatchInfo? fault = null;
        var next = -1;
        // After a breach, sessions past it need not start; earlier ones still finish, so the earliest breach is found.
        var last = sessions - 1;
        void PlaySessions()
        {
            for (var session = Interlocked.Increment(ref next); session <= Volatile.Read(ref last); session = Interlocked.Increment(ref next))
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
                    LowerTo(ref last, session);
                }
                catch (Exception other)
                {
                    // A fault of the program, not of the rules: the run ends with it.
                    Interlocked.CompareExchange(ref fault, ExceptionDispatchInfo.Capture(other), null);
                    LowerTo(ref last, -1);
                }
            }
        }
        OnThreads(Math.Min(sessions, Environment.ProcessorCount), PlaySessions);
        fault?.Throw();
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

    /// <summary>
    /// Runs <paramref name="work"/> on <paramref name="threads"/> threads at once, this one among
    /// them, until all are done. Threads of their own, one a core, rather than the thread pool's,
    /// which adds threads while long work items hold all of its own, until more threads play than
    /// there are cores.
    /// </summary>
    private static void OnThreads(int threads, ThreadStart work)
    {
        var others = new Thread[threads - 1];
        for (var i = 0; i < others.Length; i++)
        {
            others[i] = new Thread(work) { IsBackground = true, Name = "Simulator" };
            others[i].Start();
        }
        work();
        foreach (var thread in others)
        {
            thread.Join();
        }
    }

    /// <summary>Lowers <paramref name="target"/> to <paramref name="value"/> where that is smaller.</summary>
    private static void LowerTo(ref int target, int value)
    {
        for (var seen = Volatile.Read(ref target); value < seen; seen = Volatile.Read(ref target))
        {
            if (Interlocked.CompareExchange(ref target, value, seen) == seen)
            {
                return;
            }
        }
    }

    /// <summary>Plays <paramref name="rounds"/> rounds in one visit of the game scene, one after another by "Play again", fewer when cancelled.</summary>
    public static SimulationReport Play(int seed, float frameTime, int rounds, Action? roundPlayed = null, CancellationToken cancel = default)
    {
        var report = new SimulationReport();
        if (cancel.IsCancellationRequested)
        {
            return report;
        }
        var session = new TableSession(seed, frameTime, playsAgain: true);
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
