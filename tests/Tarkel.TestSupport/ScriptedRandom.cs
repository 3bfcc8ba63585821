using Tarkel.Engine.Services;

namespace Tarkel.TestSupport;

/// <summary>A random source that hands out a fixed list of draws and records the ranges asked for.</summary>
public sealed class ScriptedRandom(IReadOnlyList<int> draws) : IRandom
{
    /// <summary>How many of the draws have been handed out.</summary>
    public int Drawn { get; private set; }

    public List<(int Min, int Max)> Ranges { get; } = [];

    public int Range(int min, int maxExclusive)
    {
        Ranges.Add((min, maxExclusive));
        return draws[Drawn++];
    }
}
