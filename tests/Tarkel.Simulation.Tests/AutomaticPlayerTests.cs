/*
 * Runs whole table sessions and checks how they carry on or stop. The first test lets the
 * session's own player go through twelve rounds and looks for the detours in the log and scene
 * events. The other two pass in their own frame action, and expect the failure to surface as an
 * InvariantBreachException.
 */
using Tarkel.Engine.Adverts;
using Tarkel.Game.Scenes;

namespace Tarkel.Simulation.Tests;

public class AutomaticPlayerTests
{
    [Fact]
    public void The_player_goes_on_through_the_round_end_panel_the_menu_and_a_skipped_advert()
    {
        var session = new TableSession(11);
        var log = new List<string>();
        var scenes = new List<string>();
        session.Game.Log.LineWritten += log.Add;
        session.Game.Runtime.SceneLoaded += scenes.Add;

        // ToArray plays the rounds here, once; left lazy, each assertion below would play rounds
        // of its own.
        var rounds = Enumerable.Range(0, 12).Select(_ => session.PlayRound()).ToArray();

        Assert.Contains(rounds, r => r.StoppedByRoundOver);
        Assert.Contains(rounds, r => !r.StoppedByRoundOver);
        Assert.Contains(GameScenes.Menu, scenes);
        Assert.Contains(log, line => line.Contains("OnAdvertShowComplete: [Skipped]", StringComparison.Ordinal));
        Assert.Contains(log, line => line.StartsWith("b4 set to true True", StringComparison.Ordinal));
        // A destroyed overlay may still be listed among the roots, so only a live one fails the
        // test.
        Assert.Null(session.Game.Scene.Roots.FirstOrDefault(r => r.Name == AdvertOverlay.RootName && !r.IsDestroyed));
    }

    [Fact]
    public void A_round_that_does_not_end_in_time_stops_the_session_naming_seed_and_round()
    {
        // This player only steps frames and never acts, so the round can't finish and runs into
        // the limit.
        var session = new TableSession(5, TableSession.DefaultFrameTime, game => () => game.Step(), TableSession.RoundTimeLimit);

        var breach = Assert.Throws<InvariantBreachException>(() => session.PlayRound());

        Assert.Equal((5, 1), (breach.Seed, breach.Round));
        Assert.Equal($"seed 5, round 1: the round has not ended after {TableSession.RoundTimeLimit} s", breach.Message);
    }

    [Fact]
    public void An_exception_out_of_the_game_stops_the_session()
    {
        var session = new TableSession(5, TableSession.DefaultFrameTime, _ => () => throw new InvalidOperationException("boom"), null);

        var breach = Assert.Throws<InvariantBreachException>(() => session.Frame());

        // The breach text is the exception's type name and message, and the exception itself is
        // kept as the inner one.
        Assert.Equal("InvalidOperationException: boom", breach.Breach);
        Assert.IsType<InvalidOperationException>(breach.InnerException);
    }
}
