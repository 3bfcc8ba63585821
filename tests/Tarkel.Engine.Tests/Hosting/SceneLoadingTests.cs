/*
 * Tests the life of a scene in the runtime: booting it, replacing it on request, and closing it.
 * Scenes are registered with builder callbacks, and their probes write what happens to them into
 * local variables that outlive the scene. LoadScene only asks for a change, so a test must step a
 * frame, or tap, before the new scene is live. The asserted lists are compared entry by entry,
 * which makes the order of events part of the contract.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;
using Tarkel.Engine.Timing;

namespace Tarkel.Engine.Tests.Hosting;

public sealed class SceneLoadingTests
{
    [Fact]
    public void Boot_loads_the_scene_and_runs_its_start_actions_at_once()
    {
        var started = false;
        var game = new HeadlessRuntime();
        var loaded = new List<string>();
        game.Runtime.SceneLoaded += loaded.Add;
        game.Runtime.RegisterScene("menu", scene => scene.Add(new SceneObject("o").With(new Probe(_ => started = true))));

        game.Runtime.Boot("menu");

        Assert.True(started);
        Assert.Equal(["menu"], loaded);
        Assert.Equal("menu", game.Scene.Name);
        Assert.Contains("scene loaded: menu", game.LogLines);
    }

    public static TheoryData<string> Requesters => ["frame loop", "button handler", "routine"];

    [Theory]
    [MemberData(nameof(Requesters))]
    public void A_requested_scene_replaces_the_current_one_at_the_end_of_the_frame_already_started(string requester)
    {
        var events = new List<string>();
        var button = new Button();
        var game = TestGame.Boot(scene => scene.Add(TestGame.Box("old", 500, 500).With(button, new Probe(
            start: p =>
            {
                if (requester == "routine")
                {
                    // The routine yields once before it asks, so the request is made from the
                    // routines of frame 1 and not while the scene is still booting.
                    p.StartRoutine(RequestsOnTheNextFrame(() => p.Game.LoadScene("next")));
                }
            },
            update: p =>
            {
                events.Add($"old frame loop {p.Clock.Frame}");
                if (requester == "frame loop")
                {
                    p.Game.LoadScene("next");
                }
            }))));
        button.AddListener(() => game.Runtime.LoadScene("next"));
        // Registration has to come before the tap or step below, because that is when the name
        // "next" is looked up. The two callbacks are the start and the update action, in that
        // order.
        game.Runtime.RegisterScene("next", scene => scene.Add(new SceneObject("new").With(new Probe(
            p => events.Add($"new start {p.Clock.Frame}"),
            p => events.Add($"new frame loop {p.Clock.Frame}")))));
        game.Runtime.SceneLoaded += name => events.Add($"loaded {name}");
        // Held from before the swap, so that its IsDestroyed flag can still be read once another
        // scene is live.
        var old = game.Find("old");

        if (requester == "button handler")
        {
            game.Tap(old);
        }
        else
        {
            game.Step();
        }
        Assert.Equal("next", game.Scene.Name);
        Assert.True(old.IsDestroyed);
        game.Step();

        // The new scene starts within frame 1, after the old loop has run, and first updates in
        // frame 2. An "old frame loop 2" would mean that the old scene outlived its frame.
        Assert.Equal(["old frame loop 1", "new start 1", "loaded next", "new frame loop 2"], events);
    }

    [Fact]
    public void Closing_tells_the_started_behaviours_of_the_live_scene_once_though_one_of_them_fails()
    {
        var told = new List<string>();
        // With rethrowing off, the exception thrown below is counted in FaultCount instead of
        // ending the test.
        var game = new HeadlessRuntime(rethrowFaults: false);
        game.Runtime.RegisterScene("menu", scene => scene.Add(new SceneObject("menu").With(new Probe(closing: _ => told.Add("menu")))));
        game.Runtime.RegisterScene("table", scene => scene.Add(new SceneObject("table").With(
            new Probe(closing: _ => throw new InvalidOperationException("broken")),
            new Probe(closing: _ => told.Add("table")))));
        game.Runtime.Boot("menu");
        game.Runtime.LoadScene("table");
        // This step carries out the swap, so "menu" is no longer live when Close runs and must not
        // be told.
        game.Step();

        game.Runtime.Close();
        // The second call must change nothing: "table" stays listed once and the fault count stays
        // at 1.
        game.Runtime.Close();

        Assert.Equal(["table"], told);
        Assert.Equal(1, game.Runtime.FaultCount);
    }

    private static IEnumerator<Wait?> RequestsOnTheNextFrame(Action request)
    {
        yield return Wait.NextFrame;
        request();
    }
}
