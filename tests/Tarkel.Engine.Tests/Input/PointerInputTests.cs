/*
 * Tests what the pointer does through frames: clicks, hovering, drags, and taps while a modal
 * panel is up. Input is fed through Down, Move, Up and Tap, a step lets the runtime handle it, and
 * buttons and drag rules write into a log that is then compared whole. Hover can also be refreshed
 * by UpdateHover alone, which the tests use to change the scene under a pointer that does not
 * move. Because clicks and drops share a log, an expected drop also shows that no click came with
 * it.
 */
using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;

namespace Tarkel.Engine.Tests.Input;

public sealed class PointerInputTests
{
    /// <summary>
    /// A and B stand 600 apart at the same height, and "nothing" is 1000 away from that row, over
    /// no button.
    /// </summary>
    private static readonly Dictionary<string, Vector2> Places = new()
    {
        ["A"] = new(200, 500),
        ["B"] = new(800, 500),
        ["nothing"] = new(500, 1500),
    };

    /// <summary>Where the press, the pointer's travel while held, and the release happen; which button is clicked.</summary>
    public static TheoryData<string, string, string, string?> Gestures => new()
    {
        { "A", "A", "A", "A" },
        { "A", "B", "B", null },
        { "A", "nothing", "nothing", null },
        { "nothing", "A", "A", null },
        { "A", "B", "A", "A" },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_click_needs_the_press_and_the_release_on_the_same_button(string press, string moveTo, string release, string? expected)
    {
        var (game, clicked) = BootTwoButtons();

        // Each part of the gesture gets its own frame, so the pointer really rests at the middle
        // place before the release. In the last row it leaves A, crosses B and returns, and that
        // still counts as a click on A.
        game.Runtime.Input.Down(Places[press]);
        game.Step();
        game.Runtime.Input.Move(Places[moveTo]);
        game.Step();
        game.Runtime.Input.Up(Places[release]);
        game.Step();

        Assert.Equal(expected is null ? [] : [expected], clicked);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Taps_whose_press_and_release_arrive_in_the_same_instant_all_count(int taps)
    {
        var (game, clicked) = BootTwoButtons();

        for (var i = 0; i < taps; i++)
        {
            game.Runtime.Input.Tap(Places["A"]);
        }
        // One step has to deliver all the taps: three taps before it must give three clicks, not
        // one.
        game.Step();

        Assert.Equal(Enumerable.Repeat("A", taps), clicked);
    }

    [Fact]
    public void The_hovered_button_follows_what_the_game_changes_under_a_resting_pointer()
    {
        var (game, _) = BootTwoButtons();
        var a = game.Find("A");
        var b = game.Find("B");
        game.Runtime.Input.Move(Places["A"]);
        game.Step();
        Assert.Same(a.Get<Button>(), game.Runtime.Input.Hovered);

        // The pointer stays put from here on. Each UpdateHover looks again at its last known
        // place, so the result changes only through what the scene does.
        a.Require<Button>().Interactable = false;
        game.Runtime.Input.UpdateHover(game.Scene);
        Assert.Null(game.Runtime.Input.Hovered);

        // A is still non-interactable, so the hover must come from B, which now stands in the same
        // place and was added later.
        b.Position = a.Position;
        game.Runtime.Input.UpdateHover(game.Scene);
        Assert.Same(b.Get<Button>(), game.Runtime.Input.Hovered);

        b.Position = new Vector3(Places["nothing"], 0);
        game.Runtime.Input.UpdateHover(game.Scene);
        Assert.Null(game.Runtime.Input.Hovered);
    }

    [Fact]
    public void A_button_whose_tap_would_do_nothing_now_shows_no_hover_but_still_takes_the_tap()
    {
        var (game, clicked) = BootTwoButtons();
        var acts = false;
        // The lambda reads the local variable each time it is called, so setting acts later
        // changes the answer without touching the button.
        game.Find("A").Require<Button>().ActsNow = _ => acts;

        game.Runtime.Input.Move(Places["A"]);
        game.Step();
        Assert.Null(game.Runtime.Input.Hovered);

        acts = true;
        game.Runtime.Input.UpdateHover(game.Scene);
        Assert.Same(game.Find("A").Get<Button>(), game.Runtime.Input.Hovered);

        acts = false;
        game.Tap(Places["A"]);
        // The click arrives although ActsNow says false: that answer takes away the hover, not the
        // tap.
        Assert.Equal(["A"], clicked);
        Assert.Null(game.Runtime.Input.Hovered);
    }

    [Fact]
    public void Without_a_pointer_nothing_is_hovered()
    {
        // No Move is sent before the update, so there is no place to look under, although both
        // buttons could be hovered.
        var (game, _) = BootTwoButtons();

        game.Runtime.Input.UpdateHover(game.Scene);

        Assert.Null(game.Runtime.Input.Hovered);
    }

    /// <summary>Where a drag of A ends, whether A may be lifted, and what is dropped where: "A>B" for a drop of A on B.</summary>
    [Theory]
    [InlineData("B", true, "A>B")]
    [InlineData("C", true, "")]
    [InlineData("nothing", true, "")]
    [InlineData("B", false, "")]
    public void A_drag_carries_a_source_that_may_act_onto_a_button_that_accepts_it_and_puts_it_back(string release, bool mayLift, string dropped)
    {
        var log = new List<string>();
        // The row sits at the origin, so local and screen positions agree. A shared parent also
        // gives A a sibling index that the drag could disturb.
        var game = TestGame.Boot(scene => scene.Add(TestGame.Box("row", 0, 0, 0, 0).Holding(
            TestGame.Box("A", Places["A"].X, Places["A"].Y).With(new Button(() => log.Add("tap A")),
                new DragSource(new OntoB(mayLift, log))),
            TestGame.Box("B", Places["B"].X, Places["B"].Y).With(new Image(null), new Button(() => log.Add("tap B"))),
            TestGame.Box("C", 500, 500).With(new Image(null), new Button(() => log.Add("tap C"))))));
        var a = game.Find("A");
        // Both are taken before the press, as the end of the drag must restore the place and also
        // the order among the siblings.
        var (from, index) = (a.LocalPosition, a.SiblingIndex);

        game.Runtime.Input.Down(Places["A"]);
        game.Step();
        var over = release == "nothing" ? Places["nothing"] : release == "C" ? new Vector2(500, 500) : Places[release];
        game.Runtime.Input.Move(over);
        game.Step();
        // While held, A moves by the pointer's travel: from (200, 500) to B at (800, 500) adds
        // (600, 0). Without permission to lift it stays where it was.
        Assert.Equal(mayLift ? new Vector3(over - Places["A"], 0) + from : from, a.LocalPosition);
        // The glow marks a target that would accept the drop. A drag over C leaves B dark, and so
        // does a drag that never lifted.
        Assert.Equal(mayLift && release == "B" ? 1f : 0f, game.Find("B").Require<Image>().Glow);
        Assert.Equal(mayLift ? game.Find("A").Get<Button>() : null, game.Runtime.Input.Lifted);

        game.Runtime.Input.Up(over);
        game.Step();
        // Exactly one drop or nothing at all: a stray "tap A" or "tap B" after the release would
        // fail here.
        Assert.Equal(dropped.Length > 0 ? [dropped] : [], log);
        Assert.Equal((from, index), (a.LocalPosition, a.SiblingIndex));
        Assert.Equal(0f, game.Find("B").Require<Image>().Glow);
        Assert.Null(game.Runtime.Input.Lifted);

        // A tap on the source is a tap as before.
        game.Tap(Places["A"]);
        // Only the last entry is read, because the case that drops on B has already logged its
        // drop.
        Assert.Equal("tap A", log[^1]);
    }

    /// <summary>
    /// What a tap reaches while a panel is up: a plate in the middle of the screen with its own
    /// "ok", the way out that Escape takes outside it ("exit"), a button and a drag source behind
    /// it beside the plate; or a shade over the whole screen, whose backdrop takes the way out
    /// only where the panel says so. "dragged" is a drag of the source onto the button behind.
    /// </summary>
    public static TheoryData<string, string, bool, string> PanelTaps => new()
    {
        { "plate", "ok", true, "ok" },
        { "plate", "exit", true, "exit" },
        { "plate", "behind", true, "" },
        { "plate", "dragged", true, "" },
        { "plate", "behind", false, "behind" },
        { "plate", "dragged", false, "dragged>behind" },
        { "shade", "backdrop", true, "" },
        { "closing shade", "backdrop", true, "exit" },
        { "closing shade", "ok", true, "ok" },
        { "closing shade", "backdrop", false, "" },
    };

    [Theory]
    [MemberData(nameof(PanelTaps))]
    public void While_a_panel_is_up_a_tap_reaches_its_own_buttons_and_its_way_out_and_nothing_behind_it(string panel, string where, bool up, string clicked)
    {
        var log = new List<string>();
        SceneObject ButtonAt(string name, float x, float y) => TestGame.Box(name, x, y).With(new Image(null), new Button(() => log.Add(name)));
        var game = TestGame.Boot(scene =>
        {
            scene.Add(ButtonAt("behind", 200, 1000));
            scene.Add(TestGame.Box("dragged", 800, 1000).With(new Image(null), new Button(() => log.Add("dragged")),
                new DragSource(new OntoAny(log))));
            // The backdrop leads to the cancel button only in the "closing shade" rows, so a plain
            // shade has to swallow the same tap.
            var keys = new ModalPanel { CancelName = "exit", BackdropCancels = panel == "closing shade" };
            SceneObject Plate(float x, float y) => TestGame.Box("plate", x, y, 400, 300).With(new Image(null)).Holding(ButtonAt("ok", 0, 0));
            // In the plate rows the modal object is the plate itself, which spans x 340 to 740 and
            // leaves "behind" at x 200 in the open. Only the panel's being up can stop a tap
            // there. In the other rows it is the full-screen shade, with the plate in its middle.
            var shown = panel == "plate" ? scene.Add(Plate(540, 960).With(keys))
                : scene.Add(TestGame.Box("shade", 540, 960, 1080, 1920).With(new Image(null), keys).Holding(Plate(0, 0)));
            // An inactive panel must stop nothing, which the rows with false check by reaching
            // "behind" again.
            shown.Active = up;
            // Drawn over the panel, as the corner buttons stand over a panel of the table.
            scene.Add(ButtonAt("exit", 100, 1850));
        });
        // The plate's lower edge is at 960 - 150 = 810, so a point at height 400 falls on the
        // shade alone.
        var point = where == "backdrop" ? new Vector2(540, 400) : new Vector2(game.Find(where).Position.X, game.Find(where).Position.Y);

        game.Runtime.Input.Move(point);
        game.Step();
        // Read before the tap or drag, as these may change what is hovered.
        var hovered = game.Runtime.Input.Hovered?.Owner.Name;
        if (where == "dragged")
        {
            game.Runtime.Input.Down(point);
            game.Step();
            // This is where "behind" stands, so a drag that is allowed ends on a button that
            // accepts it.
            game.Runtime.Input.Move(new Vector2(200, 1000));
            game.Step();
            game.Runtime.Input.Up(new Vector2(200, 1000));
            game.Step();
        }
        else
        {
            game.Tap(point);
        }

        Assert.Equal(clicked, string.Join(' ', log));
        // A hover is expected exactly where a tap or drag would do something. The backdrop is the
        // exception: its tap clicks "exit", but the pointer is over no button.
        Assert.Equal(clicked.Length > 0 && where != "backdrop" ? where : null, hovered);
    }

    /// <summary>
    /// The list is empty when returned and is filled by the buttons' callbacks as the test goes on.
    /// </summary>
    private static (HeadlessRuntime Game, List<string> Clicked) BootTwoButtons()
    {
        var clicked = new List<string>();
        SceneObject ButtonAt(string name) =>
            TestGame.Box(name, Places[name].X, Places[name].Y).With(new Button(() => clicked.Add(name)));
        var game = TestGame.Boot(scene =>
        {
            scene.Add(ButtonAt("A"));
            scene.Add(ButtonAt("B"));
        });
        return (game, clicked);
    }

    /// <summary>Drags that lift while <paramref name="mayLift"/>, are taken only by B, and log each drop.</summary>
    private sealed class OntoB(bool mayLift, List<string> log) : IDragRules
    {
        public bool CanLift(Button source) => mayLift;

        /// <summary>
        /// Refuses C although it is a button like B, which lets the test tell a refused target from
        /// empty space.
        /// </summary>
        public bool Accepts(Button source, Button target) => target.Owner.Name == "B";

        public void Drop(Button source, Button target) => log.Add($"{source.Owner.Name}>{target.Owner.Name}");
    }

    /// <summary>Drags that always lift, are taken by any button, and log each drop.</summary>
    private sealed class OntoAny(List<string> log) : IDragRules
    {
        public bool CanLift(Button source) => true;

        /// <summary>
        /// Refuses nothing, so when no drop is logged the panel must have stopped the drag.
        /// </summary>
        public bool Accepts(Button source, Button target) => true;

        public void Drop(Button source, Button target) => log.Add($"{source.Owner.Name}>{target.Owner.Name}");
    }
}
