using BenchmarkDotNet.Attributes;
using Tarkel.Engine.Hosting;
using Tarkel.Game;
using Tarkel.Game.Scenes;

namespace Tarkel.Bench;

/// <summary>
/// Frames of the table at 60 frames a second, headless (no drawing): while the 52 cards of the
/// deal fly to the hands, and at rest once the deal is over and the table waits for a tap. One
/// operation is one frame; the memory column gives the bytes a frame allocates.
/// </summary>
[MemoryDiagnoser]
public class TableFrames
{
    /// <summary>The deal takes 52 × 0.05 s, some 156 frames; this many of them are measured.</summary>
    private const int Frames = 120;

    private HeadlessRuntime _game = null!;

    [Params(TableState.InFlight, TableState.AtRest)]
    public TableState Cards { get; set; }

    [IterationSetup]
    public void SetUpTable() => _game = Table(Cards);

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame() => _game.Step(Frames);

    /// <summary>A table whose next frames are of <paramref name="state"/>.</summary>
    public static HeadlessRuntime Table(TableState state)
    {
        var game = new HeadlessRuntime(seed: 1);
        GameScenes.Register(game.Runtime, GameConfig.Default);
        game.Runtime.Boot(GameScenes.Game);
        // Two frames start the deal; ten seconds see it and its last flights end.
        game.Step(state == TableState.InFlight ? 2 : 600);
        return game;
    }
}

public enum TableState
{
    InFlight,
    AtRest,
}
