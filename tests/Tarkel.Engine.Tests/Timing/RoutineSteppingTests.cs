/*
 * Pins down the frame in which a routine's steps run and the order in which routines resume. A
 * probe component starts the routines from its start or update action, and the routines write what
 * they do into lists that the test compares after stepping a game without a display. The rules
 * tested are that the first step runs inside the starting call, that a wait for the next frame
 * gives the same result from whichever tested stage it began, and that routines due together
 * resume in starting order.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;
using Tarkel.Engine.Timing;

namespace Tarkel.Engine.Tests.Timing;

public sealed class RoutineSteppingTests
{
    /// <summary>
    /// A frame late enough to lie after the start actions, used by the starters that begin during a
    /// running frame.
    /// </summary>
    private const long StartFrame = 2;

    [Fact]
    public void The_first_step_runs_inside_the_call_that_starts_the_routine()
    {
        var steps = new List<string>();
        RoutineHandle? handle = null;
        TestGame.Boot(scene => scene.Add(new SceneObject("o").With(new Probe(p =>
        {
            handle = p.StartRoutine(Steps());
            steps.Add("returned");
        }))));

        // The first step comes before the line added after the call, and the second step is
        // missing because its frame has not run.
        Assert.Equal(["first step", "returned"], steps);
        Assert.True(handle!.IsRunning);

        IEnumerator<Wait?> Steps()
        {
            steps.Add("first step");
            yield return Wait.NextFrame;
            steps.Add("second step");
        }
    }

    [Fact]
    public void A_routine_that_ends_in_its_first_step_is_not_running_when_the_call_returns()
    {
        RoutineHandle? handle = null;
        TestGame.Boot(scene => scene.Add(new SceneObject("o").With(new Probe(p => handle = p.StartRoutine(Ends())))));

        Assert.False(handle!.IsRunning);

        static IEnumerator<Wait?> Ends()
        {
            // The yield makes this method an iterator, which then ends on its first step without
            // ever waiting.
            yield break;
        }
    }

    /// <summary>
    /// Pairs each of the four waits with each of the four starters, which makes 16 cases. A stage
    /// that runs before or after the routines in a frame could otherwise resume one too early or
    /// too late.
    /// </summary>
    public static TheoryData<string, string> WaitsAndStarters()
    {
        var data = new TheoryData<string, string>();
        foreach (var wait in new[] { "next frame", "null", "zero seconds", "negative seconds" })
        {
            foreach (var starter in new[] { "start action", "frame loop", "button handler", "another routine" })
            {
                data.Add(wait, starter);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(WaitsAndStarters))]
    public void A_next_frame_wait_resumes_once_on_each_following_frame_and_never_in_the_frame_it_yielded(string wait, string starter)
    {
        // Stays at -1 if the first step never runs, so a starter that does nothing fails with a
        // clear message.
        var startedAt = -1L;
        var resumedAt = new List<long>();
        IEnumerator<Wait?> Waiting(FrameClock clock)
        {
            startedAt = clock.Frame;
            for (var i = 0; i < 3; i++)
            {
                yield return NextFrameWait(wait);
                resumedAt.Add(clock.Frame);
            }
        }

        var game = BootStartingIn(starter, p => p.StartRoutine(Waiting(p.Clock)));
        // Leaves room for starters that begin a frame or more later and still need three frames to
        // resume.
        game.Step(6);

        Assert.True(startedAt >= 0, "the routine never started");
        // A routine started in frame 2 must resume in frames 3, 4 and 5. A frame listed twice,
        // skipped, or equal to the starting one breaks the rule.
        Assert.Equal([startedAt + 1, startedAt + 2, startedAt + 3], resumedAt);
    }

    public static TheoryData<string> Orders => ["in one start action", "nested in the first step", "with waits due together"];

    [Theory]
    [MemberData(nameof(Orders))]
    public void Routines_due_in_the_same_frame_resume_in_the_order_they_were_started(string order)
    {
        var resumed = new List<string>();
        // The first step can run an extra action before it waits, and the name is recorded only on
        // resuming, so the list shows the resume order and not the start order.
        IEnumerator<Wait?> Named(string name, Wait wait, Action? firstStep = null)
        {
            firstStep?.Invoke();
            yield return wait;
            resumed.Add(name);
        }

        TestGame.Boot(scene => scene.Add(new SceneObject("o").With(new Probe(
            start: p =>
            {
                switch (order)
                {
                    case "in one start action":
                        p.StartRoutine(Named("A", Wait.NextFrame));
                        p.StartRoutine(Named("B", Wait.NextFrame));
                        p.StartRoutine(Named("C", Wait.NextFrame));
                        break;
                    case "nested in the first step":
                        // B starts, and reaches its wait, while A is still in its first step. A
                        // was started first all the same, so ordering by the moment the wait began
                        // would wrongly give B, A.
                        p.StartRoutine(Named("A", Wait.NextFrame, () => p.StartRoutine(Named("B", Wait.NextFrame))));
                        break;
                    case "with waits due together":
                        p.StartRoutine(Named("A", Wait.Seconds(0.1)));
                        break;
                }
            },
            update: p =>
            {
                if (order == "with waits due together" && p.Clock.Frame == 3)
                {
                    // B starts later but waits half as long as A, so neither the length of the
                    // wait nor the moment it began may decide the order when both are due.
                    p.StartRoutine(Named("B", Wait.Seconds(0.05)));
                }
            })))).Step(10);

        Assert.Equal(order == "in one start action" ? ["A", "B", "C"] : ["A", "B"], resumed);
    }

    /// <summary>
    /// Null, zero and negative seconds must act exactly like NextFrame, so a computed wait that
    /// comes out at or below zero still gives up the frame.
    /// </summary>
    private static Wait? NextFrameWait(string wait) => wait switch
    {
        "next frame" => Wait.NextFrame,
        "null" => null,
        "zero seconds" => Wait.Seconds(0),
        "negative seconds" => Wait.Seconds(-1),
        _ => throw new ArgumentOutOfRangeException(nameof(wait), wait, null),
    };

    /// <summary>Boots a scene in which <paramref name="start"/> runs from the named stage of a frame.</summary>
    private static HeadlessRuntime BootStartingIn(string starter, Action<Probe> start)
    {
        // Kept outside the scene builder because the button handler is attached after booting and
        // needs the probe then.
        Probe? probe = null;
        var button = new Button();
        var game = TestGame.Boot(scene =>
        {
            probe = new Probe(
                start: p =>
                {
                    if (starter == "start action")
                    {
                        start(p);
                    }
                    else if (starter == "another routine")
                    {
                        // The outer routine takes its first step inside the start action, so the
                        // given action must wait for the second step to run from within another
                        // routine.
                        p.StartRoutine(StartsOnItsSecondStep(() => start(p)));
                    }
                },
                update: p =>
                {
                    if (starter == "frame loop" && p.Clock.Frame == StartFrame)
                    {
                        start(p);
                    }
                });
            scene.Add(TestGame.Box("button", 500, 500).With(button, probe));
        });
        if (starter == "button handler")
        {
            button.AddListener(() => start(probe!));
            // Steps StartFrame - 1 frames, here one, before the tap, so the handler runs in a game
            // that is already under way.
            game.Step((int)StartFrame - 1);
            game.Tap(game.Find("button"));
        }
        return game;
    }

    private static IEnumerator<Wait?> StartsOnItsSecondStep(Action start)
    {
        // Without this wait the action would run inside the StartRoutine call, and the case would
        // be the same as the plain start action.
        yield return Wait.NextFrame;
        start();
    }
}
