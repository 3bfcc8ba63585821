/*
 * Checks how a scroll view turns its normalized position, drags and wheel lines into pixels of
 * content movement, where 1 is the top and 0 the bottom. Each test boots a viewport through
 * BootView, acts on it and measures the result with ScrolledPixels, so the expected values are
 * pixels from the top: position 0.5 is 400 px. Input is fed to the runtime and takes effect in the
 * next step.
 */
using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;

namespace Tarkel.Engine.Tests.Components;

/// <summary>A 400 px viewport on 1200 px of content: 800 px of travel.</summary>
public sealed class ScrollViewTests
{
    private const float Travel = 800f;
    private static readonly Vector2 ViewCentre = new(500, 1000);

    [Fact]
    public void A_new_view_shows_the_top_of_its_content()
    {
        var (game, view) = BootView(position: null);
        game.Step();

        Assert.Equal(1f, view.VerticalNormalizedPosition);
        Assert.Equal(0f, ScrolledPixels(view));
    }

    [Theory]
    [InlineData(2.0f, 1.0f)]
    [InlineData(1.0f, 1.0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1.0f, 0.0f)]
    public void A_position_set_out_of_range_shows_the_nearest_end_at_once_and_settles_there_by_the_end_of_the_frame(float set, float settled)
    {
        var (game, view) = BootView(position: 0.5f);
        // Starts as NaN, which equals none of the expected offsets, so the test fails if the
        // setter never runs.
        var shownAtOnce = float.NaN;
        game.Scene.Add(new SceneObject("setter").With(new Probe(update: p =>
        {
            if (p.Clock.Frame == 2)
            {
                view.VerticalNormalizedPosition = set;
                // Read within the same update, before the frame ends, so the clamping of what is
                // shown is checked apart from the later settling of the property.
                shownAtOnce = ScrolledPixels(view);
            }
        })));

        game.Step(2);

        // Setting 2.0 settles at 1.0 and gives 0 px, 0.25 gives 0.75 * 800 = 600 px, and -1.0
        // settles at 0 and gives 800 px.
        Assert.Equal((1f - settled) * Travel, shownAtOnce);
        Assert.Equal(settled, view.VerticalNormalizedPosition);
        Assert.Equal((1f - settled) * Travel, ScrolledPixels(view));
    }

    /// <summary>From the middle, a press on a button in the content travels up (positive) or down before it is released.</summary>
    [Theory]
    [InlineData(0f, true, 0f)]
    [InlineData(10f, true, 0f)]
    [InlineData(-15.9f, true, 0f)]
    [InlineData(16f, false, 16f)]
    [InlineData(100f, false, 100f)]
    [InlineData(-100f, false, -100f)]
    [InlineData(1000f, false, 400f)]
    public void A_drag_past_the_threshold_scrolls_by_its_travel_and_cancels_the_tap(float dragged, bool clicks, float scrolled)
    {
        var clicked = false;
        var (game, view) = BootView(position: 0.5f, button: new Button(() => clicked = true));
        var input = game.Runtime.Input;

        // Press, movement and release each get a frame of their own, so the view meets the drag
        // before the button can meet the release.
        input.Down(ViewCentre);
        game.Step();
        input.Move(ViewCentre + new Vector2(0, dragged));
        game.Step();
        input.Up(ViewCentre + new Vector2(0, dragged));
        game.Step();

        Assert.Equal(clicks, clicked);
        // A drag of 16 px ends at 416, so the threshold is not taken off the travel. A drag of
        // 1000 px stops at the end of the content, 800, which is 400 from the middle.
        Assert.Equal((Travel / 2) + scrolled, ScrolledPixels(view), 0.01f);
    }

    /// <summary>From the middle, wheel lines turned towards the top (positive) or the bottom of the content.</summary>
    [Theory]
    [InlineData(1f, true, -PointerInput.WheelStep)]
    [InlineData(-2f, true, 2 * PointerInput.WheelStep)]
    [InlineData(10f, true, -Travel / 2)]
    [InlineData(1f, false, 0f)]
    public void The_wheel_scrolls_the_view_under_the_pointer(float lines, bool overTheView, float scrolled)
    {
        var (game, view) = BootView(position: 0.5f);

        // The viewport spans y 800 to 1200, so (500, 300) lies below it.
        game.Runtime.Input.Wheel(overTheView ? ViewCentre : new Vector2(500, 300), lines);
        game.Step();

        Assert.Equal((Travel / 2) + scrolled, ScrolledPixels(view), 0.01f);
    }

    /// <summary>How far the top of the content has moved up past the top of the viewport.</summary>
    private static float ScrolledPixels(ScrollView view) => view.Content!.Bounds.Top - view.Owner.Bounds.Top;

    private static (HeadlessRuntime Game, ScrollView View) BootView(float? position, Button? button = null)
    {
        var content = TestGame.Box("content", 0, 0, 400, 1200);
        if (button is not null)
        {
            // The button sits at the centre of the content, which position 0.5 brings under
            // ViewCentre, where the drag test presses.
            content.AddChild(TestGame.Box("button", 0, 0, 400, 100).With(button));
        }
        var viewport = TestGame.Box("viewport", ViewCentre.X, ViewCentre.Y, 400, 400).Holding(content);
        var view = viewport.Add(new ScrollView { Content = content });
        var game = TestGame.Boot(scene =>
        {
            scene.Add(viewport);
            // Without a position the view keeps its own starting state, which the first test
            // relies on.
            if (position is float p)
            {
                view.VerticalNormalizedPosition = p;
            }
        });
        return (game, view);
    }
}
