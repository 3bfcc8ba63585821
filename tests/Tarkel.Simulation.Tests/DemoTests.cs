/*
 * Boots the menu on a headless runtime with a demo player registered, taps Watch, and checks what
 * the demo does to the scenes, the advert panel, the statistics store and the clock. A test drives
 * the game itself, stepping it and reading the table or the scene name between frames. The Menu
 * helper registers the scenes before it boots the menu, and takes a store that counts its writes,
 * so a test can show that a watched round left no trace. The last test compares the menu with and
 * without a demo player.
 */
using Tarkel.Engine.Adverts;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Settings;
using Tarkel.Game;
using Tarkel.Game.Play;
using Tarkel.Game.Scenes;
using Tarkel.Game.Settings;
using Tarkel.Game.Table;

namespace Tarkel.Simulation.Tests;

public class DemoTests
{
    /// <summary>
    /// Seconds of game time in one step; the first test adds the same amount per step to its own
    /// count, so its limit is in game time too.
    /// </summary>
    private const float FrameTime = 1f / 30f;

    [Fact]
    public void Watch_plays_one_whole_round_without_an_advert_or_a_statistic_and_goes_back_to_the_menu()
    {
        var statistics = new WatchedStore();
        var game = Menu(seed: 4, statistics);
        var scenes = new List<string>();
        // Subscribed after the menu has booted, so the list holds only the loads that follow the
        // tap on Watch.
        game.Runtime.SceneLoaded += scenes.Add;

        game.Tap(game.Find("watchBtn"));
        Assert.Equal(GameScenes.Demo, game.Scene.Name);
        Assert.Equal("Demo", game.Find("demoTitle").Require<TextLabel>().Text);
        var table = game.Scene.FindComponent<GameManager>()!;
        var adPanel = game.Scene.FindWithTag(TableTags.AdPanel)!;
        var guide = game.Scene.FindComponent<TableGuide>()!;
        var lines = new HashSet<string>();
        var invariants = new TableInvariants();
        var ended = false;
        // Runs until the demo leaves its scene; the time limit keeps a stuck round from looping
        // for ever, and the scene list checked below then lacks the menu.
        for (var time = 0.0; game.Scene.Name == GameScenes.Demo && time < TableSession.RoundTimeLimit; time += FrameTime)
        {
            game.Step();
            // The step may have just left the demo, and then the table and panel found above
            // belong to a scene that is gone and must not be checked.
            if (game.Scene.Name != GameScenes.Demo)
            {
                break;
            }
            Assert.Null(invariants.Check(table));
            Assert.False(TablePieces.OnScreen(game.Scene, adPanel), "the advert panel is up");
            Assert.DoesNotContain(game.Scene.Roots, root => root.Name == AdvertOverlay.RootName && !root.IsDestroyed);
            // Gathered frame by frame, because the flags can be read only while the demo scene is
            // still up.
            ended |= table.GameOver || table.LevelOver;
            lines.Add(guide.Line);
        }

        // Nobody else plays the human's seat: a round that ended was played by the demo's taps.
        Assert.True(ended, "the round did not end");
        // The status line follows the seat the demo plays, as it does for a person.
        Assert.Contains(lines, line => line.StartsWith("Draw a card from", StringComparison.Ordinal));
        Assert.Contains("Lay off your pairs: tap two cards of the same rank", lines);
        // The exact list proves one round: a second demo would add another load before the menu.
        Assert.Equal([GameScenes.Demo, GameScenes.Menu], scenes);
        Assert.Equal(0, statistics.Writes);
    }

    [Fact]
    public void Stopping_ends_a_demo_under_way_uncounted_and_nothing_else()
    {
        var statistics = new WatchedStore();
        var game = Menu(seed: 2, statistics);
        // At the menu there is no demo to stop, so the call returns false.
        Assert.False(GameScenes.StopDemo(game.Runtime));

        // At once: the advertising service has not yet answered the table, and must not answer it gone.
        game.Tap(game.Find("watchBtn"));
        Assert.True(GameScenes.StopDemo(game.Runtime));
        // Running on lets a late answer arrive while the test still watches, so a fault it causes
        // shows here.
        game.RunFor(3);
        Assert.Equal(GameScenes.Menu, game.Scene.Name);
        Assert.Equal(0, statistics.Writes);

        game.Tap(game.Find("playBtn"));
        // A game the person plays is not a demo: the call returns false, and the step after it
        // shows that the table was left alone.
        Assert.False(GameScenes.StopDemo(game.Runtime));
        game.Step();
        Assert.Equal(GameScenes.Game, game.Scene.Name);
    }

    [Fact]
    public void Closing_the_game_in_the_middle_of_a_demo_counts_nothing()
    {
        var statistics = new WatchedStore();
        var game = Menu(seed: 3, statistics);
        game.Tap(game.Find("watchBtn"));
        var table = game.Scene.FindComponent<GameManager>()!;
        // Past the deal and its message, into the pairs.
        while (!table.dealDone)
        {
            game.Step();
        }
        game.RunFor(5);

        game.Runtime.Close();

        // The scene is still the demo, so the zero below speaks of a round cut short at the table,
        // not of one that had returned to the menu.
        Assert.Equal(GameScenes.Demo, game.Scene.Name);
        Assert.Equal(0, statistics.Writes);
    }

    [Fact]
    public void The_demo_plays_at_the_game_speed_of_the_settings()
    {
        // Gives the game time from the tap on Watch to the return to the menu. Both calls use seed
        // 6 for the runtime and the demo seat, so the speed is the only input that differs.
        double Watched(GameSpeed speed)
        {
            var settings = new MemorySettings();
            // Written before the menu boots, so the speed is in place when the demo's table loads.
            PlayerSettings.GameSpeed.Write(settings, (int)speed);
            var game = new HeadlessRuntime(6, FrameTime, settings);
            GameScenes.Register(game.Runtime, GameConfig.Default, DemoPlayer.Seat(6));
            game.Runtime.Boot(GameScenes.Menu);
            game.Tap(game.Find("watchBtn"));
            var start = game.Runtime.Clock.Time;
            while (game.Scene.Name == GameScenes.Demo && game.Runtime.Clock.Time - start < TableSession.RoundTimeLimit)
            {
                game.Step();
            }
            // A round cut off by the time limit would give a length that says nothing about speed,
            // so it fails here.
            Assert.Equal(GameScenes.Menu, game.Scene.Name);
            return game.Runtime.Clock.Time - start;
        }

        var normal = Watched(GameSpeed.Normal);
        // With a normal round of 100 seconds, an exact quarter is 25 and anything from 20 to about
        // 33.3 passes.
        var faster = Watched(GameSpeed.Faster);

        // Four times as fast, give or take the frames that the table's own waits round up to.
        Assert.InRange(faster, normal / 5, normal / 3);
    }

    [Theory]
    [InlineData(true, new[] { "Play", "How to play", "Statistics", "Settings", "Watch" })]
    [InlineData(false, new[] { "Play", "How to play", "Statistics", "Settings" })]
    public void The_menu_offers_Watch_beside_its_buttons_only_when_a_demo_player_is_given(bool demo, string[] captions)
    {
        // Built by hand because the Menu helper registers a demo player in every case, and here it
        // may be null.
        var game = new HeadlessRuntime(1, FrameTime);
        GameScenes.Register(game.Runtime, GameConfig.Default, demo ? DemoPlayer.Seat(1) : null);
        game.Runtime.Boot(GameScenes.Menu);

        // The game menu's button and entries carry icons and labels of their own, not captions;
        // the panels that wait hidden (the offer to read aloud) show none of theirs.
        Assert.Equal(captions, Buttons(game.Scene).Where(b => b.Owner.ActiveInHierarchy).Select(b => b.Owner.Get<TextLabel>()?.Text).OfType<string>());
    }

    private static HeadlessRuntime Menu(int seed, ISettings statistics)
    {
        var game = new HeadlessRuntime(seed, FrameTime, statistics: statistics);
        GameScenes.Register(game.Runtime, GameConfig.Default, DemoPlayer.Seat(seed));
        game.Runtime.Boot(GameScenes.Menu);
        return game;
    }

    /// <summary>
    /// Objects without a button give null, which OfType drops. The order is that of the tree, which
    /// matters because the captions are compared in sequence.
    /// </summary>
    private static IEnumerable<Button> Buttons(Scene scene) =>
        scene.Roots.SelectMany(Descendants).Select(o => o.Get<Button>()).OfType<Button>();

    /// <summary>
    /// Depth first, each parent before its children: a root A with children B and D, where B holds
    /// C, gives A, B, C, D.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root) => root.Children.SelectMany(Descendants).Prepend(root);

    /// <summary>A statistics store that counts what is written to it.</summary>
    private sealed class WatchedStore : ISettings
    {
        private readonly MemorySettings _values = new();

        public int Writes { get; private set; }

        public string GetString(string key, string fallback = "") => _values.GetString(key, fallback);

        public int GetInt(string key, int fallback = 0) => _values.GetInt(key, fallback);

        public bool HasKey(string key) => _values.HasKey(key);

        public void SetString(string key, string value)
        {
            // Counts the call, not the change, so writing a value the store already holds is seen
            // as well.
            Writes++;
            _values.SetString(key, value);
        }

        public void SetInt(string key, int value)
        {
            Writes++;
            _values.SetInt(key, value);
        }
    }
}
