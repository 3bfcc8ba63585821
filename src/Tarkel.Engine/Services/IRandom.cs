namespace Tarkel.Engine.Services;

/// <summary>The game's random source.</summary>
public interface IRandom
{
    /// <summary>A uniform integer with <paramref name="min"/> ≤ r &lt; <paramref name="maxExclusive"/>.</summary>
    int Range(int min, int maxExclusive);
}

/// <summary>A random source that repeats its sequence for the same seed.</summary>
public sealed class SeededRandom(int? seed = null) : IRandom
{
    private readonly Random _random = seed is int s ? new Random(s) : new Random();

    public int Range(int min, int maxExclusive) => _random.Next(min, maxExclusive);
}
