using BenchmarkDotNet.Attributes;
using Tarkel.Simulation;

namespace Tarkel.Bench;

/// <summary>
/// Whole rounds played headless by the automatic player with the invariants checked every
/// frame, as `tarkel simulate` plays them: one operation is one round.
/// </summary>
[MemoryDiagnoser]
public class SimulatedRounds
{
    private const int Rounds = 20;

    [Params(TableSession.DefaultFrameTime, 0.1f)]
    public float FrameTime { get; set; }

    [Benchmark(OperationsPerInvoke = Rounds)]
    public int PlayRounds() => Simulator.Play(seed: 1, FrameTime, Rounds).Rounds;
}
