/*
 * Runs popups in a headless runtime and checks how long they live, where they appear, how they
 * fade and which canvas they belong to. StartStage boots a small scene and calls Initialize, which
 * must come before CreateFloatingText: a run that skipped it gets an InvalidOperationException.
 * Popups then reads the results back from the children of the canvas. Time moves only through
 * RunFor and Step, so the tests can stop one frame before a popup ends and look at it there.
 */
using System.Numerics;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Content;
using Tarkel.Game.Popups;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;

namespace Tarkel.Game.Tests.Popups;

public class FloatingTextTests
{
    private const string Stage = "Stage";
    private const string Passed = "Turn\nPassed!";

    /// <summary>A bare scene with a canvas and one seat label, popups set up.</summary>
    private static HeadlessRuntime StartStage()
    {
        // The fixed frame time lets the tests below reckon in whole frames, such as the lifetime
        // less one frame.
        var game = new HeadlessRuntime(frameTime: 1f / 60f);
        GameScenes.Register(game.Runtime, GameConfig.Default);
        game.Runtime.RegisterScene(Stage, scene =>
        {
            // The canvas must bear CanvasName, because Popups looks it up by that name.
            var canvas = scene.Add(Widgets.Node(FloatingTextController.CanvasName, 0, 0, 0, 0));
            canvas.AddChild(Widgets.Node("p1", 300, 1500, 200, 80, tag: "p1"));
        });
        game.Runtime.Boot(Stage);
        FloatingTextController.Initialize(game.Scene);
        return game;
    }

    /// <summary>
    /// The filter by name leaves out the seat label, which is a child of the same canvas. The array
    /// is a snapshot, so a test can still ask its entries for IsDestroyed after they have left the
    /// canvas.
    /// </summary>
    private static SceneObject[] Popups(HeadlessRuntime game) =>
        [.. game.Find(FloatingTextController.CanvasName).Children.Where(c => c.Name == FloatingTextController.TemplateName)];

    [Fact]
    public void Popups_of_the_same_element_live_apart_and_each_ends_after_its_own_clip()
    {
        var game = StartStage();
        var label = game.Find("p1");
        FloatingTextController.CreateFloatingText(Passed, label);
        FloatingTextController.CreateFloatingText(Passed, label);
        var first = Popups(game);
        Assert.Equal(2, first.Length);
        Assert.NotSame(first[0], first[1]);
        Assert.NotSame(first[0].Get<FloatingText>()!.damageText, first[1].Get<FloatingText>()!.damageText);

        // The third popup is made a third of a lifetime after the first two, so it has to end at
        // four thirds.
        const double gap = Durations.PopupLifetime / 3;
        game.RunFor(gap);
        FloatingTextController.CreateFloatingText(Passed, label);
        // Single also proves that the call added exactly one popup beside the first two.
        var later = Popups(game).Except(first).Single();

        // With the gap already run, this reaches one frame short of the lifetime. The first two
        // must still live here and be gone after the single Step that follows.
        game.RunFor(Durations.PopupLifetime - gap - game.FrameTime);
        Assert.All(first, p => Assert.False(p.IsDestroyed));
        game.Step();
        Assert.All(first, p => Assert.True(p.IsDestroyed));
        Assert.False(later.IsDestroyed);

        // The clock stands at one lifetime; another third brings the later popup to the end of its
        // own.
        game.RunFor(gap);
        Assert.True(later.IsDestroyed);
        Assert.Empty(Popups(game));
        // Three popups were made and each has to leave one log line "1", so a clip that ended
        // twice or not at all would change the count.
        Assert.Equal(3, game.LogLines.Count(l => l == "1"));
    }

    [Fact]
    public void A_popup_stays_where_it_was_made_rises_and_fades()
    {
        var game = StartStage();
        var label = game.Find("p1");
        // Kept before the label moves, since the popup is compared with this place and not with
        // the label's later one.
        var made = label.Position;
        FloatingTextController.CreateFloatingText(Passed, label);
        var popup = Popups(game).Single();
        var text = popup.Require<FloatingText>().damageText!;
        Assert.Equal(made, popup.Position);
        Assert.Same(popup.Require<FloatingText>().animator.Owner, text.Owner);
        Assert.Equal(255, text.Color.A);
        var start = text.Owner.Position;

        // Moving the label after the popup is made shows that the popup does not follow it.
        label.Position = new Vector3(800, 200, 0);
        // One frame before the end is the last moment the popup can be read: the rise must be past
        // 90% and the alpha under 10 of 255.
        game.RunFor(Durations.PopupLifetime - game.FrameTime);
        Assert.Equal(made, popup.Position);
        Assert.Equal(start.X, text.Owner.Position.X);
        Assert.True(text.Owner.Position.Y > start.Y + (PassParentTemplate.Rise * 0.9f));
        Assert.True(text.Color.A < 10);
    }

    /// <summary>The pill fades behind its text: opaque while the text is half faded, so the name plate under it does not show through the letters.</summary>
    [Theory]
    [InlineData(0.5f, 191)]
    [InlineData(2f / 3f, 128)]
    [InlineData(0.9f, 38)]
    public void The_pill_fades_behind_its_text(float share, int textAlpha)
    {
        var game = StartStage();
        FloatingTextController.CreateFloatingText(Passed, game.Find("p1"));
        var text = Popups(game).Single().Require<FloatingText>().damageText!;
        game.RunFor(Durations.PopupLifetime * share);

        // The expected alphas lie on 255 * 1.5 * (1 - share): half way gives 191, two thirds 128
        // and nine tenths 38. The margin of 8 allows for time moving in whole frames.
        Assert.InRange(text.Color.A, textAlpha - 8, textAlpha + 8);
        // The pill has twice the alpha of the text, capped at 255. A text alpha of 191 gives an
        // opaque pill, while 38 gives about 76.
        Assert.InRange(text.Owner.Require<Engine.Components.Image>().Tint.A, Math.Min(255, 2 * text.Color.A) - 2, Math.Min(255, (2 * text.Color.A) + 2));
    }

    [Fact]
    public void Each_visit_finds_its_own_canvas_and_reuses_the_template_of_the_run()
    {
        var game = StartStage();
        var firstCanvas = game.Find(FloatingTextController.CanvasName);
        FloatingTextController.CreateFloatingText(Passed, game.Find("p1"));

        game.Runtime.LoadScene(Stage);
        game.Step();
        // The second visit has a new canvas, so the popups are set up again before one is made.
        FloatingTextController.Initialize(game.Scene);
        FloatingTextController.CreateFloatingText(Passed, game.Find("p1"));

        var canvas = game.Find(FloatingTextController.CanvasName);
        Assert.NotSame(firstCanvas, canvas);
        // The popup of the first visit went with its canvas and must not turn up here.
        Assert.Single(Popups(game));
        // Two calls of Initialize in one run still build the template once.
        Assert.Equal(1, game.Runtime.Resources.BuildCount);
    }

    [Fact]
    public void The_text_keeps_its_line_break()
    {
        var game = StartStage();
        FloatingTextController.CreateFloatingText(Passed, game.Find("p1"));
        var label = Popups(game).Single().Require<FloatingText>().damageText!;
        // Exactly two parts means the newline reached the label as it was, neither dropped nor
        // doubled.
        Assert.Equal(["Turn", "Passed!"], label.Text.Split('\n'));
    }

    [Fact]
    public void Each_run_keeps_its_own_popups_and_a_run_not_set_up_refuses_them()
    {
        var ready = StartStage();
        // This run has the label but neither a canvas nor a call of Initialize.
        var other = new HeadlessRuntime();
        GameScenes.Register(other.Runtime, GameConfig.Default);
        other.Runtime.RegisterScene(Stage, scene => scene.Add(Widgets.Node("p1", 0, 0, 10, 10)));
        other.Runtime.Boot(Stage);

        // The run in ready is already set up at this point, so the exception shows that one run's
        // set-up does not serve another.
        var error = Assert.Throws<InvalidOperationException>(() => FloatingTextController.CreateFloatingText(Passed, other.Find("p1")));
        Assert.Contains("Initialize", error.Message, StringComparison.Ordinal);
        FloatingTextController.CreateFloatingText(Passed, ready.Find("p1"));
        Assert.Single(Popups(ready));
    }
}
