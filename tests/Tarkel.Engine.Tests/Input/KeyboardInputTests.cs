/*
 * Tests how keys move the focus, click buttons, reach behaviours and scroll a page. Boot builds a
 * shared scene whose buttons differ in place and in whether they can act, and Press sends keys and
 * then steps one frame. Clicks and keys heard by the listeners go into one list, so a test can
 * tell who received a key and in what order. Names in the assertions refer to the objects made in
 * Boot, and moving one there changes several expected walks.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;

namespace Tarkel.Engine.Tests.Input;

public sealed class KeyboardInputTests
{
    [Fact]
    public void Tab_walks_the_content_in_reading_order_then_the_chrome_and_skips_covered_silent_and_hidden_ones()
    {
        var (game, _) = Boot();

        var seen = new List<string>();
        // Five buttons can take the focus, so the sixth press shows that the walk wraps round to
        // "top".
        for (var i = 0; i < 6; i++)
        {
            Press(game, Key.Next);
            seen.Add(game.Runtime.Keys.Focused!.Owner.Name);
        }

        // "covered" lies under a plain image, "silent" would do nothing, "hidden" is inactive;
        // "corner" is chrome, above everything yet last.
        Assert.Equal(["top", "left", "right", "bottom", "corner", "top"], seen);
        // The loop ended on "top", so going back first wraps to the chrome and then enters the
        // content from its end.
        Press(game, Key.Previous);
        Assert.Equal("corner", game.Runtime.Keys.Focused!.Owner.Name);
        Press(game, Key.Previous);
        Assert.Equal("bottom", game.Runtime.Keys.Focused!.Owner.Name);
    }

    [Fact]
    public void From_no_focus_Shift_Tab_enters_the_content_at_its_end_and_never_at_the_chrome()
    {
        var (game, _) = Boot();
        Press(game, Key.Previous);
        Assert.Equal("bottom", game.Runtime.Keys.Focused!.Owner.Name);

        // Only the corner button could act: no key puts the focus on it, so Enter does nothing.
        foreach (var name in (string[])["top", "left", "right", "bottom"])
        {
            // "centre" is already switched off by Boot, and the covered, silent and hidden buttons
            // cannot act either, which leaves the corner alone.
            game.Find(name).Require<Button>().Interactable = false;
        }
        foreach (var key in (Key[])[Key.Previous, Key.Next, Key.Right, Key.Down])
        {
            // Clears the focus before each key, so that each one is tried from no focus.
            game.Runtime.Keys.Reset();
            Press(game, key);
            Assert.Null(game.Runtime.Keys.Focused);
        }
    }

    [Fact]
    public void A_scene_that_is_gone_hears_no_more_of_the_focus_and_is_not_held_by_the_keyboard()
    {
        var (game, _) = Boot();
        var heard = 0;
        // Gaining the focus raises this once and the Reset below raises it again for the loss,
        // making 2. The Next after that moves the focus in silence, because Reset has let go of
        // the handler.
        game.Runtime.Keys.FocusMoved += (_, _) => heard++;
        Press(game, Key.Next);
        Assert.Equal(1, heard);

        // As a new scene loads: the focus goes, the last the old scene hears of it.
        game.Runtime.Keys.Reset();
        var heardAtReset = heard;
        Press(game, Key.Next);

        Assert.Equal(2, heardAtReset);
        Assert.Equal(heardAtReset, heard);
    }

    [Theory]
    [InlineData(Key.Left, "left")]
    [InlineData(Key.Right, "right")]
    [InlineData(Key.Up, "top")]
    [InlineData(Key.Down, "bottom")]
    public void An_arrow_moves_to_the_nearest_button_that_way(Key arrow, string expected)
    {
        var (game, _) = Boot();
        // Goes to "top", "left", "right" and back to "left": with "centre" switched off, the
        // horizontal arrows jump straight across the gap.
        Press(game, Key.Next, Key.Next, Key.Right, Key.Left);
        Assert.Equal("left", game.Runtime.Keys.Focused!.Owner.Name);
        // Once it can act, "centre" at (500, 1000) lies between the other four, so each arrow has
        // a different nearest button to find.
        game.Find("centre").Require<Button>().Interactable = true;
        game.Runtime.Keys.Reset();
        Press(game, Key.Next);
        Assert.Equal("top", game.Runtime.Keys.Focused!.Owner.Name);

        Press(game, Key.Down);
        Assert.Equal("centre", game.Runtime.Keys.Focused!.Owner.Name);
        Press(game, arrow);
        Assert.Equal(expected, game.Runtime.Keys.Focused!.Owner.Name);
    }

    [Fact]
    public void Enter_and_Space_click_the_focus_and_other_keys_go_to_the_behaviours_until_one_answers()
    {
        var (game, clicked) = Boot();
        // With no focus, Enter is not a click and goes to the behaviours. Both listeners answer to
        // Enter, and only the first hears it.
        Press(game, Key.Enter, Key.Back);
        Assert.Equal(["first heard Enter", "first heard Back"], clicked);

        // Now that "top" has the focus, Enter and Space both click it and no listener hears them.
        // The first listener declines Sound, so it passes on to the second.
        Press(game, Key.Next, Key.Enter, Key.Space, Key.Sound);
        Assert.Equal(["first heard Enter", "first heard Back", "top", "top", "second heard Sound"], clicked);

        // A focused button that stops acting hands the focus to the nearest one that still acts;
        // with none left there is no focus.
        game.Find("top").Require<Button>().ActsNow = _ => false;
        // No key is pressed here: the step alone notices that the focus can no longer stay.
        // "corner" is nearer to "top" than "left" is, about 532 against 583 between centres, but
        // as chrome it is passed over.
        game.Step();
        Assert.Equal("left", game.Runtime.Keys.Focused!.Owner.Name);
        foreach (var name in (string[])["left", "right", "bottom"])
        {
            game.Find(name).Require<Button>().Interactable = false;
        }
        // "corner" could still act, yet the focus goes to nobody rather than to the chrome.
        game.Step();
        Assert.Null(game.Runtime.Keys.Focused);
    }

    [Fact]
    public void A_modal_panel_that_is_up_takes_the_keys_and_one_parked_off_the_canvas_takes_none()
    {
        var (game, clicked) = Boot(withPanel: true);
        // Without a focus, Enter clicks the panel's main button and Back the one named as its
        // cancel. The keys after them neither click nor reach a listener, so the list stays at two
        // entries.
        Press(game, Key.Enter);
        Press(game, Key.Back);
        Press(game, Key.Sound, Key.Space, Key.PageDown);
        Assert.Equal(["ok", "no"], clicked);

        var seen = new List<string>();
        // Next and Previous wrap within the two buttons of the panel. Up finds nothing above "no"
        // and leaves the focus where it is, and Left then moves to "ok".
        foreach (var key in (Key[])[Key.Next, Key.Next, Key.Next, Key.Previous, Key.Up, Key.Left])
        {
            Press(game, key);
            seen.Add(game.Runtime.Keys.Focused!.Owner.Name);
        }
        Assert.Equal(["ok", "no", "ok", "no", "no", "ok"], seen);
        Press(game, Key.Enter);
        Assert.Equal("ok", clicked[^1]);

        // Parked off the canvas, the panel is down: the focus leaves it, and keys reach the scene again.
        game.Find("panel").Position = new System.Numerics.Vector3(-5000, -5000, 0);
        game.Step();
        Assert.Null(game.Runtime.Keys.Focused);
        // Back is heard by the first listener again instead of clicking "no", and Next enters the
        // content at "top".
        Press(game, Key.Back, Key.Next);
        Assert.Equal("first heard Back", clicked[^1]);
        Assert.Equal("top", game.Runtime.Keys.Focused!.Owner.Name);
    }

    /// <summary>The keys that scroll a page with a scroll view, and where each leaves a view that stood in the middle (1 is the top).</summary>
    [Theory]
    [InlineData(Key.Down, 0.5f - (KeyboardInput.ArrowScroll / 1000f))]
    [InlineData(Key.Up, 0.5f + (KeyboardInput.ArrowScroll / 1000f))]
    [InlineData(Key.PageDown, 0.5f - (KeyboardInput.PageShare * 500f / 1000f))]
    [InlineData(Key.Space, 0.5f - (KeyboardInput.PageShare * 500f / 1000f))]
    [InlineData(Key.PageUp, 0.5f + (KeyboardInput.PageShare * 500f / 1000f))]
    [InlineData(Key.Home, 1f)]
    [InlineData(Key.End, 0f)]
    public void A_scroll_view_scrolls_by_the_arrows_the_page_keys_Home_End_and_Space(Key key, float expected)
    {
        // Assigned inside the boot callback, which has run by the time Boot returns.
        ScrollView view = null!;
        var game = TestGame.Boot(scene =>
        {
            // A view 500 high on content 1500 high: 1000 pixels to travel.
            var root = scene.Add(TestGame.Box("view", 500, 1000, 800, 500));
            view = root.Add(new ScrollView { Content = root.AddChild(TestGame.Box("content", 0, 0, 800, 1500)) });
            // A chrome button that could act is present on purpose: the keys must scroll the page
            // and leave it without the focus.
            scene.Add(TestGame.Box("back", 100, 1850).With(new Button(() => { }) { Chrome = true }));
        });
        // The middle leaves room both ways, so a step up or down is not cut off at an end.
        view.VerticalNormalizedPosition = 0.5f;
        Press(game, key);
        Assert.Equal(expected, view.VerticalNormalizedPosition, 4);
        Assert.Null(game.Runtime.Keys.Focused);
    }

    /// <summary>
    /// The keys go in together, in the order given, before a single step. Call this once per key
    /// where a frame has to pass between them.
    /// </summary>
    private static void Press(HeadlessRuntime game, params Key[] keys)
    {
        foreach (var key in keys)
        {
            game.Runtime.Keys.Press(key);
        }
        game.Step();
    }

    private static (HeadlessRuntime Game, List<string> Clicked) Boot(bool withPanel = false)
    {
        var clicked = new List<string>();
        SceneObject ButtonAt(string name, float x, float y) => TestGame.Box(name, x, y).With(new Button(() => clicked.Add(name)));
        var game = TestGame.Boot(scene =>
        {
            // The panel spans x 200 to 800 and y 1150 to 1450, with its buttons at (350, 1300) and
            // (650, 1300). It is there only on request, since it would take the keys from the
            // other tests.
            if (withPanel)
            {
                // Over the middle of the screen, drawn after the rest: a panel with its main button and its way out.
                scene.Add(TestGame.Box("panel", 500, 1300, 600, 300).With(new Image(new Sprite("panel")), new ModalPanel { MainNames = ["ok"], CancelName = "no" })
                    .Holding(ButtonAt("ok", -150, 0), ButtonAt("no", 150, 0)));
            }
            scene.Add(ButtonAt("top", 500, 1500));
            scene.Add(ButtonAt("left", 200, 1000));
            scene.Add(ButtonAt("right", 800, 1000));
            scene.Add(ButtonAt("bottom", 500, 400));
            // Switched off here so that "left" and "right" are neighbours, until a test turns it
            // on.
            scene.Add(ButtonAt("centre", 500, 1000)).Require<Button>().Interactable = false;
            scene.Add(ButtonAt("covered", 500, 200));
            // Added after "covered" so that it lies above it. Its image has no button, and the
            // walk must skip what is beneath.
            scene.Add(TestGame.Box("cover", 500, 200, 300, 300).With(new Image(new Sprite("panel"))));
            scene.Add(ButtonAt("silent", 900, 1800)).Require<Button>().ActsNow = _ => false;
            scene.Add(ButtonAt("hidden", 100, 1800)).Active = false;
            scene.Add(ButtonAt("corner", 100, 1850)).Require<Button>().Chrome = true;
            scene.Add(new SceneObject("keys").With(new Listener("first", Key.Enter, Key.Back, clicked), new Listener("second", Key.Sound, Key.Enter, clicked)));
        });
        return (game, clicked);
    }

    private sealed class Listener(string name, Key a, Key b, List<string> heard) : Behaviour
    {
        /// <summary>
        /// Returning true ends the search for a behaviour that answers, while false lets the key go
        /// on to the next one.
        /// </summary>
        public override bool OnKey(Key key)
        {
            if (key != a && key != b)
            {
                return false;
            }
            heard.Add($"{name} heard {key}");
            return true;
        }
    }
}
