/*
 * Steps a headless game to check when a destroy takes effect and what it takes along. One test
 * compares the frame of a delayed destroy with the count that FrameTiming works out; the other
 * records updates from probes before and after an immediate destroy.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;

namespace Tarkel.Engine.Tests.Scenes;

public sealed class DestroyTests
{
    /// <summary>
    /// A late start shows that the delay counts from the Destroy call: if the delay needs 5 frames,
    /// a call at frame 7 must end at frame 12.
    /// </summary>
    private static readonly int[] StartFrames = [0, 7];

    public static TheoryData<int, double> FrameRatesAndDelays => FrameTiming.RatesAndDurations();

    [Theory]
    [MemberData(nameof(FrameRatesAndDelays))]
    public void A_delayed_destroy_happens_on_the_first_frame_at_which_the_frame_times_since_reach_the_delay(int framesPerSecond, double delay)
    {
        foreach (var startFrame in StartFrames)
        {
            var doomed = new SceneObject("doomed");
            var game = TestGame.Boot(scene => scene.Add(doomed), 1f / framesPerSecond);
            game.Step(startFrame);

            doomed.Destroy((float)delay);
            while (!doomed.IsDestroyed)
            {
                game.Step();
            }

            Assert.Equal(startFrame + FrameTiming.FramesToReach(delay, framesPerSecond), game.Runtime.Clock.Frame);
        }
    }

    [Fact]
    public void A_destroyed_object_leaves_with_its_children_and_their_behaviours_stop()
    {
        var updates = new List<string>();
        Probe Counting(string name) => new(update: _ => updates.Add(name));
        var doomed = TestGame.Box("doomed", 500, 500).With(Counting("doomed"), new Button())
            .Holding(new SceneObject("child").With(Counting("child")));
        var game = TestGame.Boot(scene =>
        {
            scene.Add(new SceneObject("parent").Holding(doomed));
            scene.Add(new SceneObject("survivor").With(Counting("survivor")));
        });

        doomed.Destroy();
        game.Step(3);

        Assert.Equal(["parent", "survivor"], game.Scene.AllObjects().Select(o => o.Name));
        Assert.Empty(game.Find("parent").Children);
        Assert.All(doomed.SelfAndDescendants(), o => Assert.True(o.IsDestroyed));
        // The first of the three frames still updates all three probes, as the destroy takes
        // effect at its end; skipping those 3 entries leaves one survivor update for each of the
        // other two frames.
        Assert.Equal(["survivor", "survivor"], updates.Skip(3));
    }
}
