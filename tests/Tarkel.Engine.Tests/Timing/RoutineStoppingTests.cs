/*
 * Checks how routines end when they are stopped, using iterators that append each stage they reach
 * to a shared list. The main theory boots a scene with a waiter, a bystander and a controller, and
 * the controller applies one kind of stop at a fixed frame while both others still wait. Comparing
 * the whole list with the expected one checks the order, the missing step after the wait and the
 * single run of each finally block. The other tests cover stops that come too late or twice, and a
 * routine that stops itself.
 */
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;
using Tarkel.Engine.Timing;

namespace Tarkel.Engine.Tests.Timing;

public sealed class RoutineStoppingTests
{
    /// <summary>
    /// Must fall after both routines have begun and before their half-second wait is over;
    /// otherwise the stop would not catch them waiting.
    /// </summary>
    private const long StopFrame = 5;

    /// <summary>The stop, and whether a routine of another object's behaviour lives through it.</summary>
    public static TheoryData<string, bool> Stops => new()
    {
        { "its handle", true },
        { "StopAllRoutines of its behaviour", true },
        { "destroying its object", true },
        { "destroying its object's parent", true },
        { "destroying its object after a delay", true },
        { "loading another scene", false },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_stopped_routine_runs_its_finally_and_never_the_code_after_its_wait(string stop, bool otherRoutineLives)
    {
        var events = new List<string>();
        RoutineHandle? handle = null;
        var game = TestGame.Boot(scene =>
        {
            // The handle is captured in the start action, so it is null until the scene has
            // started; the controller uses it only at StopFrame.
            var waiter = new Probe(start: p => handle = p.StartRoutine(WaitsHalfASecond("stopped", events)));
            var bystander = new Probe(start: p => p.StartRoutine(WaitsHalfASecond("bystander", events)));
            // The waiter sits under a parent so that one row can destroy that parent, while the
            // bystander has an object outside this branch and should outlive it.
            scene.Add(new SceneObject("parent").Holding(new SceneObject("waiter").With(waiter)));
            scene.Add(new SceneObject("bystander").With(bystander));
            scene.Add(new SceneObject("controller").With(new Probe(update: p =>
            {
                // Equality, not a lower bound, makes the stop happen once although the update
                // action runs again on later frames.
                if (p.Clock.Frame == StopFrame)
                {
                    Stop(stop, waiter, handle!);
                }
            })));
        });
        // An empty scene is enough: loading it only has to end the scene that holds both routines.
        game.Runtime.RegisterScene("other", _ => { });

        game.RunFor(1.0);

        // A surviving bystander finishes its wait and then its finally. On a scene load it loses
        // the step after the wait too, and its finally follows that of the stopped routine.
        string[] expected = otherRoutineLives
            ? ["stopped: began", "bystander: began", "stopped: finally", "bystander: after the wait", "bystander: finally"]
            : ["stopped: began", "bystander: began", "stopped: finally", "bystander: finally"];
        Assert.Equal(expected, events);
        Assert.False(handle!.IsRunning);
    }

    [Fact]
    public void Stopping_a_routine_again_or_after_it_ended_does_nothing()
    {
        var events = new List<string>();
        RoutineHandle? handle = null;
        var game = TestGame.Boot(scene => scene.Add(new SceneObject("o").With(new Probe(
            start: p => handle = p.StartRoutine(WaitsHalfASecond("r", events))))));
        // One second outlasts the half-second wait, so the routine has ended by itself before the
        // first Stop; a second finally entry would show up in the list.
        game.RunFor(1.0);

        handle!.Stop();
        handle.Stop();

        Assert.Equal(["r: began", "r: after the wait", "r: finally"], events);
    }

    /// <summary>
    /// With true, the iterator is left suspended inside its try, so its finally runs only if the
    /// engine disposes of it. With false, it runs to its end and has already executed the finally,
    /// which must not be recorded again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_that_stops_its_own_behaviour_finishes_the_step_then_runs_its_finally_once(bool yieldsAfterTheStop)
    {
        var events = new List<string>();
        var game = TestGame.Boot(scene => scene.Add(new SceneObject("o").With(new Probe(start: p => p.StartRoutine(StopsItself(p))))));
        game.RunFor(1.0);

        Assert.Equal(["stopping", "rest of the step", "finally"], events);

        IEnumerator<Wait?> StopsItself(Behaviour owner)
        {
            try
            {
                // Ends the first step, so that the stop comes from a resumed routine and not from
                // the one still being started.
                yield return Wait.NextFrame;
                events.Add("stopping");
                owner.StopAllRoutines();
                events.Add("rest of the step");
                if (yieldsAfterTheStop)
                {
                    yield return Wait.NextFrame;
                    events.Add("after the stop");
                }
            }
            finally
            {
                events.Add("finally");
            }
        }
    }

    /// <summary>
    /// The strings must match the rows of Stops. One without a case would stop nothing, and the
    /// theory would then fail on the extra "stopped: after the wait".
    /// </summary>
    private static void Stop(string stop, Probe waiter, RoutineHandle handle)
    {
        switch (stop)
        {
            case "its handle":
                handle.Stop();
                break;
            case "StopAllRoutines of its behaviour":
                waiter.StopAllRoutines();
                break;
            case "destroying its object":
                waiter.Owner.Destroy();
                break;
            case "destroying its object's parent":
                waiter.Owner.Parent!.Destroy();
                break;
            case "destroying its object after a delay":
                // The delay has to run out before the half-second wait does, or the routine would
                // resume before its object is gone.
                waiter.Owner.Destroy(0.2f);
                break;
            case "loading another scene":
                waiter.Game.LoadScene("other");
                break;
        }
    }

    /// <summary>
    /// The finally entry is written both when the wait is completed and when the iterator is
    /// disposed of during it; only the middle entry tells the two apart.
    /// </summary>
    private static IEnumerator<Wait?> WaitsHalfASecond(string name, List<string> events)
    {
        try
        {
            events.Add($"{name}: began");
            yield return Wait.Seconds(0.5);
            events.Add($"{name}: after the wait");
        }
        finally
        {
            events.Add($"{name}: finally");
        }
    }
}
