/*
 * Pins down the order of work within a frame and the frame in which a newly added behaviour first
 * starts and loops. The first test lets each phase log one event and compares the whole sequence
 * across a scene change. The second adds a probe from boot, input, a frame loop or a routine and
 * compares frame numbers. The iterators at the end supply routines that resume once, log when
 * stopped, or run a step in each frame.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;
using Tarkel.Engine.Timing;

namespace Tarkel.Engine.Tests.Hosting;

public sealed class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_input_start_actions_frame_loops_routines_animators_and_destroys_then_the_scene_change()
    {
        var events = new List<string>();
        void Log(string e) => events.Add(e);
        var game = TestGame.Boot(scene =>
        {
            var button = new Button(() =>
            {
                Log("input");
                // Added during input, so its start action comes before the frame loops, and its
                // own loop still runs in this frame, after that of the looper.
                scene.Add(new SceneObject("added").With(new Probe(_ => Log("start of a behaviour added by input"), _ => Log("its frame loop"))));
            });
            scene.Add(TestGame.Box("button", 500, 500).With(button));
            scene.Add(new SceneObject("looper").With(new Probe(update: p =>
            {
                Log("frame loop");
                // Asked for in the middle of the frame, yet routines, animators and destroys are
                // expected to finish before the scene changes.
                p.Game.LoadScene("next");
            })));
            scene.Add(new SceneObject("waiter").With(new Probe(p => p.StartRoutine(ResumesNextFrame(() => Log("routine"))))));
            // A pose at t = 0, the very start of the clip, is not logged, so the event stands for
            // real progress of the animator.
            scene.Add(new SceneObject("animated").With(new Animator()))
                .Require<Animator>().Play(new AnimationClip("clip", 1f, (_, t) => { if (t > 0) { Log("animator"); } }));
            var doomed = scene.Add(new SceneObject("doomed").With(new Probe(p => p.StartRoutine(RunsFinallyWhenStopped(() => Log("destroy"))))));
            // Destroyed while the scene is being built, yet its start action must still run: the
            // finally block that logs "destroy" is reached only if the routine got as far as its
            // yield.
            doomed.Destroy();
        });
        game.Runtime.RegisterScene("next", scene => scene.Add(new SceneObject("next").With(new Probe(_ => Log("next scene: start"), _ => Log("next scene: frame loop")))));
        game.Runtime.SceneLoaded += name => Log($"loaded {name}");

        game.Tap(game.Find("button"));
        game.Step();

        Assert.Equal(
            [
                "input", "start of a behaviour added by input", "frame loop", "its frame loop", "routine", "animator", "destroy",
                "next scene: start", "loaded next", "next scene: frame loop",
            ],
            events);
    }

    /// <summary>Where a behaviour is added, and the frames of its start action and first frame loop.</summary>
    public static TheoryData<string, long, long> Additions => new()
    {
        { "scene start action at boot", 0, 1 },
        { "button handler in frame 2", 2, 2 },
        { "frame loop in frame 2", 3, 3 },
        { "routine in frame 2", 3, 3 },
    };

    /// <summary>
    /// Input precedes start actions, so a behaviour added by the tap in frame 2 starts and loops in
    /// frame 2. Frame loops and routines come after them, so one added there in frame 2 does both
    /// in frame 3. One added at boot starts in frame 0 and first loops in frame 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Additions))]
    public void A_behaviour_added_mid_frame_runs_its_start_action_before_its_first_frame_loop(string addedIn, long startFrame, long firstLoopFrame)
    {
        var events = new List<(string, long)>();
        SceneObject Added() => new SceneObject("added").With(new Probe(p => events.Add(("start", p.Clock.Frame)), p => events.Add(("frame loop", p.Clock.Frame))));
        void AddAt(Probe p, long frame)
        {
            if (p.Clock.Frame == frame)
            {
                p.Owner.Scene!.Add(Added());
            }
        }
        var button = new Button();
        var game = TestGame.Boot(scene => scene.Add(TestGame.Box("adder", 500, 500).With(button, addedIn switch
        {
            "scene start action at boot" => new Probe(start: p => AddAt(p, 0)),
            "frame loop in frame 2" => new Probe(update: p => AddAt(p, 2)),
            "routine in frame 2" => new Probe(start: p => p.StartRoutine(EveryFrame(() => AddAt(p, 2)))),
            _ => new Probe(),
        })));
        button.AddListener(() => game.Scene.Add(Added()));

        game.Step();
        if (addedIn == "button handler in frame 2")
        {
            game.Tap(game.Find("adder"));
        }
        // Reaches frame 4, or frame 5 after a tap, so each case gets past its first loop; the
        // check then takes the first two events and ignores later loops.
        game.Step(3);

        Assert.Equal([("start", startFrame), ("frame loop", firstLoopFrame)], events.Take(2));
    }

    private static IEnumerator<Wait?> ResumesNextFrame(Action then)
    {
        yield return Wait.NextFrame;
        then();
    }

    private static IEnumerator<Wait?> RunsFinallyWhenStopped(Action onStop)
    {
        try
        {
            // Far longer than the few frames of the test, so the finally block runs because the
            // routine is stopped and not because the wait ends.
            yield return Wait.Seconds(60);
        }
        finally
        {
            onStop();
        }
    }

    private static IEnumerator<Wait?> EveryFrame(Action step)
    {
        while (true)
        {
            yield return Wait.NextFrame;
            step();
        }
    }
}
