using Tarkel.Engine.Services;

namespace Tarkel.Simulation.Tests;

public class MonkeyTests
{
    /// <summary>Short enough frames that taps fall in the deal and among cards in flight.</summary>
    private const float FrameTime = 0.1f;

    private const int Frames = 5000;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 30).Select(k => k * 7919)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_taps_on_random_buttons_at_random_moments_keep_every_rule(int seed)
    {
        var session = new TableSession(seed, FrameTime, game => new MonkeyPlayer(game, new SeededRandom(seed)).PlayFrame, roundTimeLimit: null);

        for (var frame = 0; frame < Frames; frame++)
        {
            session.Frame();
        }
    }
}
