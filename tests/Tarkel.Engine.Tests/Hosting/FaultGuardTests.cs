/*
 * Checks what becomes of an exception thrown by game code. With rethrowing off, it must be logged
 * as one line and counted while the rest of the frame goes on; by default it reaches the caller
 * that runs the frame. The theory raises one fault in one of five places, while a second listener,
 * a separate frame loop and a routine write to a shared list that shows how far the frame got.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;
using Tarkel.Engine.Timing;

namespace Tarkel.Engine.Tests.Hosting;

public sealed class FaultGuardTests
{
    /// <summary>
    /// Boot leaves the clock at frame 0, so one step comes first and the tap then runs frame 2, the
    /// one under test.
    /// </summary>
    private const long FaultFrame = 2;

    public static TheoryData<string, string> Faults()
    {
        var data = new TheoryData<string, string>();
        foreach (var place in new[] { "button command", "button handler", "start action", "frame loop", "routine" })
        {
            // The second message mixes both kinds of line break, to show that a message of several
            // lines still makes one log line.
            foreach (var message in new[] { "boom", "first line\nsecond line\r\nthird line" })
            {
                data.Add(place, message);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void With_faults_logged_a_fault_in_game_code_is_one_log_line_and_the_frame_goes_on(string place, string message)
    {
        var witnessed = new List<string>();
        void Fail() => throw new InvalidOperationException(message);
        void FailAtTheFaultFrame(Probe p)
        {
            if (p.Clock.Frame == FaultFrame)
            {
                Fail();
            }
        }
        var button = new Button(place == "button command" ? Fail : null);
        // The first listener is added in every case, failing or empty, so "later handler" has to
        // run after a fault in the command or in the listener before it.
        button.AddListener(place == "button handler" ? Fail : () => { });
        button.AddListener(() => witnessed.Add("later handler"));
        var game = TestGame.Boot(
            scene =>
            {
                scene.Add(TestGame.Box("button", 500, 500).With(button, new Probe(
                    start: p => p.StartRoutine(EveryFrame(() =>
                    {
                        // Recorded before the fault is raised, so "routine 2" is expected even
                        // when the routine itself throws.
                        witnessed.Add($"routine {p.Clock.Frame}");
                        if (place == "routine")
                        {
                            FailAtTheFaultFrame(p);
                        }
                    })),
                    update: p =>
                    {
                        if (place == "frame loop")
                        {
                            FailAtTheFaultFrame(p);
                        }
                    })));
                scene.Add(new SceneObject("witness").With(new Probe(update: p => witnessed.Add($"frame loop {p.Clock.Frame}"))));
            },
            rethrowFaults: false);
        game.Step((int)FaultFrame - 1);
        var linesBefore = game.LogLines.Count;
        witnessed.Clear();

        if (place == "start action")
        {
            // Added after the log length is taken, so the error line of its start action counts
            // among the new ones.
            game.Scene.Add(new SceneObject("faulty").With(new Probe(start: _ => Fail())));
        }
        game.Tap(game.Find("button"));

        var line = Assert.Single(game.LogLines.Skip(linesBefore));
        Assert.StartsWith("error: InvalidOperationException: ", line, StringComparison.Ordinal);
        // The log may join the parts of the message in its own way, but no part may be lost.
        Assert.All(message.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries), part => Assert.Contains(part, line, StringComparison.Ordinal));
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\r', line);
        Assert.Equal(1, game.Runtime.FaultCount);
        Assert.Equal(["later handler", "frame loop 2", "routine 2"], witnessed);
    }

    [Fact]
    public void By_default_the_headless_runtime_lets_a_fault_escape()
    {
        var game = TestGame.Boot(scene => scene.Add(TestGame.Box("button", 500, 500).With(new Button(() => throw new InvalidOperationException("boom")))));

        Assert.Throws<InvalidOperationException>(() => game.Tap(game.Find("button")));
    }

    private static IEnumerator<Wait?> EveryFrame(Action step)
    {
        // Yields before the first call, so the step first runs in the frame after the routine
        // starts.
        while (true)
        {
            yield return Wait.NextFrame;
            step();
        }
    }
}
