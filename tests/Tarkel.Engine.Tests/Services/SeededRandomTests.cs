/*
 * Checks that seeded random numbers repeat for equal seeds, differ between two seeds, and stay
 * within their half-open range.
 */
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Services;

namespace Tarkel.Engine.Tests.Services;

public sealed class SeededRandomTests
{
    /// <summary>
    /// Enough draws for the widest range tested, 52 values, to show both its ends.
    /// </summary>
    private const int Draws = 2000;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(-7)]
    public void The_same_seed_gives_the_same_sequence(int seed)
    {
        Assert.Equal(Sequence(new HeadlessRuntime(seed).Runtime.Random), Sequence(new HeadlessRuntime(seed).Runtime.Random));
    }

    [Fact]
    public void Different_seeds_give_different_sequences()
    {
        Assert.NotEqual(Sequence(new SeededRandom(1)), Sequence(new SeededRandom(2)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 53)]
    [InlineData(-3, 4)]
    public void Values_lie_in_the_half_open_range_and_reach_both_ends(int min, int maxExclusive)
    {
        // The fixed seed makes each run draw the same values, so the result cannot vary by chance.
        var random = new SeededRandom(7);

        var values = Enumerable.Range(0, Draws).Select(_ => random.Range(min, maxExclusive)).ToArray();

        Assert.All(values, v => Assert.InRange(v, min, maxExclusive - 1));
        Assert.Contains(min, values);
        Assert.Contains(maxExclusive - 1, values);
    }

    /// <summary>
    /// The bounds change with each draw: i = 0 asks for Range(0, 1), i = 14 for Range(-14, 2).
    /// </summary>
    private static int[] Sequence(IRandom random) =>
        [.. Enumerable.Range(0, 100).Select(i => random.Range(-i, (i % 13) + 1))];
}
