/*
 * Checks SecondsUntilWork after ten steps: null when nothing is pending, 0 when the very next
 * frame has work, and otherwise the seconds left. The name of a situation picks its setup in two
 * places, a switch inside the boot callback for what the scene holds and a second one after the
 * steps for input and requests. A name found in neither switch, such as "nothing to do", runs on
 * the bare scene. Small routines supply the waits, moves and late additions at a chosen frame.
 */
using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;
using Tarkel.Engine.Timing;

namespace Tarkel.Engine.Tests.Hosting;

/// <summary>What the host may sleep for after ten frames of 1/60 s.</summary>
public sealed class SecondsUntilWorkTests
{
    private const int FramesRun = 10;
    private const double FrameTime = 1.0 / 60;

    /// <summary>
    /// Ten frames take about 0.1667 s, so the 0.5 s routine has about 0.3333 s left and the object
    /// to destroy about 0.0333 s.
    /// </summary>
    public static TheoryData<string, double?> Situations => new()
    {
        { "nothing to do", null },
        { "a routine waiting 0.5 s since boot", 0.5 - (FramesRun * FrameTime) },
        { "a routine waiting for the next frame", 0 },
        { "a routine stopped through its handle", null },
        { "an object to destroy 0.2 s after boot", 0.2 - (FramesRun * FrameTime) },
        { "a tap not yet handled", 0 },
        { "a scene change requested", 0 },
        { "an animation playing", 0 },
        { "a finished animation", null },
        { "a behaviour added by a routine, not started yet", 0 },
        { "an object moved by a routine after the last frame loops", 0 },
        { "an object moved by a routine a frame earlier", null },
    };

    [Theory]
    [MemberData(nameof(Situations))]
    public void The_runtime_says_how_long_nothing_will_happen_without_input(string situation, double? expected)
    {
        var game = TestGame.Boot(scene =>
        {
            switch (situation)
            {
                case "a routine waiting 0.5 s since boot":
                    Started(scene, p => p.StartRoutine(Waits(Wait.Seconds(0.5))));
                    break;
                case "a routine waiting for the next frame":
                    Started(scene, p => p.StartRoutine(Waits(Wait.NextFrame, forever: true)));
                    break;
                case "a routine stopped through its handle":
                    // Stopped as soon as it starts, so its 5 s wait must leave no trace in the
                    // answer.
                    Started(scene, p => p.StartRoutine(Waits(Wait.Seconds(5))).Stop());
                    break;
                case "an object to destroy 0.2 s after boot":
                    scene.Add(new SceneObject("doomed")).Destroy(0.2f);
                    break;
                case "an animation playing":
                case "a finished animation":
                    // After about 0.167 s a clip of 1 s is still playing, while one of 0.1 s has
                    // ended.
                    var length = situation == "an animation playing" ? 1f : 0.1f;
                    scene.Add(new SceneObject("animated").With(new Animator())).Require<Animator>()
                        .Play(new AnimationClip("clip", length, (_, _) => { }));
                    break;
                case "a behaviour added by a routine, not started yet":
                    Started(scene, p => p.StartRoutine(AddsAfterTheFrames(p.Owner.Scene!)));
                    break;
                case "an object moved by a routine after the last frame loops":
                    Started(scene, p => p.StartRoutine(MovesAfter(p.Owner, FramesRun)));
                    break;
                case "an object moved by a routine a frame earlier":
                    Started(scene, p => p.StartRoutine(MovesAfter(p.Owner, FramesRun - 1)));
                    break;
            }
        });
        game.Runtime.RegisterScene("other", _ => { });
        game.Step(FramesRun);
        // These two come after the last step because another step would handle the tap or carry
        // out the change, and nothing would be left pending.
        switch (situation)
        {
            case "a tap not yet handled":
                game.Runtime.Input.Tap(new Vector2(500, 500));
                break;
            case "a scene change requested":
                game.Runtime.LoadScene("other");
                break;
        }

        var actual = game.Runtime.SecondsUntilWork;

        if (expected is double e)
        {
            Assert.NotNull(actual);
            // The tolerance absorbs rounding, for instance between the float 0.2f given to Destroy
            // and the double 0.2 in the table.
            Assert.Equal(e, actual.Value, 1e-6);
        }
        else
        {
            Assert.Null(actual);
        }
    }

    private static void Started(Scene scene, Action<Probe> start) => scene.Add(new SceneObject("probe").With(new Probe(start)));

    private static IEnumerator<Wait?> Waits(Wait wait, bool forever = false)
    {
        // The body runs before the test, so the wait is yielded once by default and endlessly with
        // forever, which keeps a next frame always pending.
        do
        {
            yield return wait;
        }
        while (forever);
    }

    /// <summary>Moves <paramref name="moved"/> in the routines of frame <paramref name="frame"/> after boot, after that frame's loops.</summary>
    private static IEnumerator<Wait?> MovesAfter(SceneObject moved, int frame)
    {
        // Passing 10 puts the move in the last step, after its loops, so no loop has seen it yet.
        // Passing 9 leaves the tenth step's loops to see it, and nothing remains to be done.
        for (var i = 0; i < frame; i++)
        {
            yield return Wait.NextFrame;
        }
        moved.Position += Vector3.UnitX;
    }

    private static IEnumerator<Wait?> AddsAfterTheFrames(Scene scene)
    {
        // The wait ends with the tenth frame, so the new behaviour is still unstarted when the
        // test reads the value.
        yield return Wait.Seconds(FramesRun * FrameTime);
        scene.Add(new SceneObject("late").With(new Probe()));
    }
}
