/*
 * Plays 300 rounds in one session and compares the look of every new deal with that of a first
 * deal made from the same seed. Table events only set shared variables: one marks that a deal
 * happened, the other how the round before it ended. The per-frame callback reads and clears them
 * once the player has acted, and counts the deal under that ending.
 */
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Services;
using Tarkel.Game;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;

namespace Tarkel.Simulation.Tests;

/// <summary>Many rounds on one visit of the table, each dealt by "Play again" or "Deal again": every deal starts as the first one does.</summary>
public class PlayAgainSoakTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(23)]
    public void Every_round_dealt_again_starts_as_a_round_dealt_on_entering_the_table(int seed)
    {
        var firstEntry = FirstEntry(seed);
        // The keys must match the texts the handlers below store, since counting under an unknown
        // key throws.
        var deals = new Dictionary<string, int> { ["after a Tarkel"] = 0, ["after a stop"] = 0, ["after a Tarkel in the human's turn"] = 0 };
        string? lastEnd = null;
        GameManager? table = null;
        var dealt = false;
        var session = new TableSession(seed, TableSession.DefaultFrameTime, game =>
        {
            var player = new AutomaticPlayer(new SeededRandom(seed + 1)) { PlaysAgain = true };
            return () =>
            {
                // Hooked once, on the first frame and before the player acts, so no handler is
                // added twice.
                if (table is null)
                {
                    table = game.Scene.FindComponent<GameManager>()!;
                    table.RoundDealt += () => dealt = true;
                    table.RoundStopped += () => lastEnd ??= "after a stop";
                    // The first ending reported for a round is kept, and a later one is ignored
                    // until the next deal clears it.
                    table.LoserAnnounced += _ => lastEnd ??= table.picked != -1 ? "after a Tarkel in the human's turn" : "after a Tarkel";
                }
                player.PlayFrame(game);
                if (dealt)
                {
                    dealt = false;
                    Assert.Equal(GameScenes.Game, game.Scene.Name);
                    Assert.Equal(firstEntry, DealLook.Of(game));
                    // A deal with no ending before it, such as the first of the visit, is compared
                    // but not counted.
                    if (lastEnd is not null)
                    {
                        deals[lastEnd]++;
                    }
                    lastEnd = null;
                }
            };
        }, TableSession.RoundTimeLimit);

        for (var round = 0; round < 300; round++)
        {
            session.PlayRound();
        }

        // Without this the test could pass though one way of ending a round never led to a new
        // deal.
        Assert.All(deals, kind => Assert.True(kind.Value > 0, $"no round was dealt {kind.Key}"));
    }

    /// <summary>The look of the first deal of a visit, the advert panel closed with the tap that starts it.</summary>
    private static DealLook FirstEntry(int seed)
    {
        var game = new HeadlessRuntime(seed, TableSession.DefaultFrameTime);
        GameScenes.Register(game.Runtime, GameConfig.Default);
        game.Runtime.Boot(GameScenes.Game);
        game.Tap(game.Find("adClose"));
        return DealLook.Of(game);
    }
}
