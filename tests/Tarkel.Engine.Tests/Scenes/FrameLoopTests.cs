using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;

namespace Tarkel.Engine.Tests.Scenes;

/// <summary>
/// The scene keeps the behaviours whose frame loop it runs between frames. Behaviours with a
/// frame loop and without one come and go in play: each frame runs the frame loops of exactly
/// the live behaviours that have one.
/// </summary>
public sealed class FrameLoopTests
{
    /// <summary>A behaviour with a start action and no frame loop, as popups have.</summary>
    private sealed class Quiet : Behaviour
    {
        public override void Start()
        {
        }
    }

    [Fact]
    public void Behaviours_coming_and_going_with_or_without_a_frame_loop_leave_exactly_the_live_loops_running()
    {
        var ran = new List<string>();
        Probe Looping(string name) => new(update: _ => ran.Add(name));
        var first = new SceneObject("first").With(Looping("first"));
        var game = TestGame.Boot(scene => scene.Add(first));
        var scene = game.Scene;
        string[] Frame()
        {
            ran.Clear();
            game.Step();
            return [.. ran];
        }

        Assert.Equal(["first"], Frame());
        var quiet = scene.Add(new SceneObject("quiet").With(new Quiet()));
        Assert.Equal(["first"], Frame());
        var second = scene.Add(new SceneObject("second").With(Looping("second")));
        Assert.Equal(["first", "second"], Frame());
        // A destroy takes effect at the end of the frame.
        quiet.Destroy();
        Assert.Equal(["first", "second"], Frame());
        Assert.Equal(["first", "second"], Frame());
        first.Add(new Quiet());
        first.Destroy();
        Assert.Equal(["first", "second"], Frame());
        Assert.Equal(["second"], Frame());
        second.Add(Looping("second again"));
        Assert.Equal(["second", "second again"], Frame());
    }
}
