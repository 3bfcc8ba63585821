using Tarkel.Engine.Scenes;
using Tarkel.Engine.Services;

namespace Tarkel.Simulation.Tests;

/// <summary>
/// Whole rounds, in which popups, panels and the round's scenes come and go, with the scene asked
/// for every name and tag seen so far after every frame: the lookups the scene keeps between
/// frames must answer as a walk of the tree in draw order does.
/// </summary>
public class SceneLookupTests
{
    private const int Rounds = 3;

    [Fact]
    public void After_every_frame_of_whole_rounds_names_and_tags_find_the_first_object_in_draw_order()
    {
        const int seed = 11;
        var watch = new Watch();
        var session = new TableSession(seed, TableSession.DefaultFrameTime, game =>
        {
            var player = new AutomaticPlayer(new SeededRandom(seed));
            return () =>
            {
                player.PlayFrame(game);
                watch.Check(game.Scene);
            };
        }, TableSession.RoundTimeLimit);
        for (var round = 0; round < Rounds; round++)
        {
            session.PlayRound();
        }

        // The rounds made objects come and go, not only move.
        Assert.NotEmpty(watch.Departed);
    }

    private sealed class Watch
    {
        private readonly HashSet<string> _names = [];
        private readonly HashSet<string> _tags = [];
        private HashSet<string> _live = [];

        /// <summary>Names that were in the scene after one frame and gone after the next.</summary>
        public HashSet<string> Departed { get; } = [];

        public void Check(Scene scene)
        {
            var objects = scene.AllObjects();
            var live = objects.Select(o => o.Name).ToHashSet();
            Departed.UnionWith(_live.Except(live));
            _live = live;
            _names.UnionWith(live);
            _tags.UnionWith(objects.Select(o => o.Tag));
            foreach (var name in _names)
            {
                Assert.Same(objects.FirstOrDefault(o => o.Name == name), scene.Find(name));
            }
            foreach (var tag in _tags)
            {
                Assert.Same(objects.FirstOrDefault(o => o.Tag == tag), scene.FindWithTag(tag));
            }
        }
    }
}
