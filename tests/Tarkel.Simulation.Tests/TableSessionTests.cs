/*
 * Plays thirty rounds in one session with a seeded automatic player and checks each reported
 * result against what the table's own events announced, across more than one table.
 */
using Tarkel.Engine.Services;
using Tarkel.Game.Table;

namespace Tarkel.Simulation.Tests;

public class TableSessionTests
{
    /// <summary>Rounds over several visits of the table, each reported as the table told its end: the seat it named the Tarkel, or a stop.</summary>
    [Fact]
    public void Each_round_is_reported_with_the_end_the_table_announced()
    {
        var announced = new List<int>();
        var stops = 0;
        var tables = new HashSet<GameManager>();
        var session = new TableSession(11, TableSession.DefaultFrameTime, game =>
        {
            var player = new AutomaticPlayer(new SeededRandom(12));
            return () =>
            {
                // Runs every frame, but Add is true only for a table not seen before, so each is
                // subscribed to once; a second subscription would count its announcements twice.
                if (game.Scene.FindComponent<GameManager>() is { } table && tables.Add(table))
                {
                    table.LoserAnnounced += announced.Add;
                    table.RoundStopped += () => stops++;
                }
                player.PlayFrame(game);
            };
        }, TableSession.RoundTimeLimit);

        // ToArray plays the rounds here, once; left lazy, the query would play thirty more at each
        // assertion.
        var rounds = Enumerable.Range(0, 30).Select(_ => session.PlayRound()).ToArray();

        Assert.True(tables.Count > 1, "every round was played on one visit of the table");
        // Compares order as well as values, so a swapped pair of seats fails.
        Assert.Equal(announced, rounds.Where(r => !r.StoppedByRoundOver).Select(r => r.Tarkel));
        Assert.Equal(stops, rounds.Count(r => r.StoppedByRoundOver));
        Assert.All(rounds, r => Assert.True(r.Seconds > 0));
    }
}
