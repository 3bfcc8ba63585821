using Tarkel.Engine.Hosting;
using Tarkel.Engine.Services;

namespace Tarkel.Simulation.Tests;

/// <summary>Whole rounds while the window keeps changing shape: every rule holds in every frame and every round ends.</summary>
public class ResizeSoakTests
{
    private static readonly (int W, int H)[] Shapes = [(1920, 1080), (1080, 1080), (1080, 1920), (2592, 1080), (1080, 2400)];

    [Theory]
    [InlineData(11)]
    [InlineData(29)]
    [InlineData(101)]
    public void Rounds_played_through_resizes_keep_every_rule(int seed)
    {
        var resizes = 0;
        var session = new TableSession(seed, 0.1f, game => Player(game, seed, new SeededRandom(seed + 1), () => resizes++), TableSession.RoundTimeLimit);

        for (var round = 0; round < 3; round++)
        {
            session.PlayRound();
        }
        Assert.True(resizes > 50, $"only {resizes} resizes");
    }

    /// <summary>The automatic player, with a new canvas shape before one frame in six.</summary>
    private static Action Player(HeadlessRuntime game, int seed, SeededRandom resizes, Action resized)
    {
        var player = new AutomaticPlayer(new SeededRandom(seed * 31));
        return () =>
        {
            if (resizes.Range(0, 6) == 0)
            {
                var (w, h) = Shapes[resizes.Range(0, Shapes.Length)];
                game.Runtime.Resize(w, h);
                resized();
            }
            player.PlayFrame(game);
        };
    }
}
