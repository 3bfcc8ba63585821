/*
 * Checks which button or scroll view is found under a point when objects overlap, nest, block,
 * clip or are inactive. A layout name is turned into root objects by Layout, Boot adds them to a
 * scene in array order, and the tests then tap or query around one fixed point. The same rows
 * serve two tests: one taps and compares the clicked names, the other checks that TapCover agrees
 * with HitTest over a grid of points. A new row therefore needs an arm in Layout and is covered by
 * both.
 */
using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;

namespace Tarkel.Engine.Tests.Input;

public sealed class HitTestTests
{
    /// <summary>
    /// Root boxes are placed in these coordinates, but a held child is placed relative to its
    /// parent: a child at (0, 0) of a parent standing here is here too.
    /// </summary>
    private static readonly Vector2 Point = new(500, 500);

    /// <summary>Layouts of objects over <see cref="Point"/>, and the button a tap there clicks.</summary>
    public static TheoryData<string, string?> Layouts => new()
    {
        { "later sibling above earlier", "upper" },
        { "child above parent", "child" },
        { "parent where its child is not", "parent" },
        { "child above a later sibling of its parent", "later" },
        { "blocking image above a button", null },
        { "see-through image above a button", "lower" },
        { "button on a blocking image", "upper" },
        { "non-interactable button above a button", null },
        { "inactive button above a button", "lower" },
        { "button under an inactive parent above a button", "lower" },
        { "empty object above a button", "lower" },
        { "button scrolled out of its view above a button", "lower" },
        { "button elsewhere", null },
        { "button elsewhere above a button", "lower" },
        { "child out of its parent's box above a button", "child" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_tap_goes_to_the_topmost_button_under_the_point(string layout, string? expected)
    {
        var clicked = new List<string>();
        var game = Boot(Layout(layout, clicked));

        game.Tap(Point);

        // The whole list is compared, so a second click, or a click on a button underneath as
        // well, fails the test. Null stands for a tap that clicks nothing.
        Assert.Equal(expected is null ? [] : [expected], clicked);
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_cover_says_where_each_button_takes_a_tap_as_the_hit_test_does(string layout, string? expected)
    {
        // The rows are shared with the tap test, so the parameter has to stay in the signature.
        // Here the hit test itself gives the expected answer.
        _ = expected;
        var scene = Boot(Layout(layout, [])).Scene;
        // Points on the boxes' edges and between them, around every object of the layouts.
        var offsets = Enumerable.Range(-16, 33).Select(k => k * 25f).ToArray();
        foreach (var target in scene.AllObjects().Where(obj => obj.Get<Button>() is not null))
        {
            // One cover answers for the whole grid, while the hit test is run afresh at each
            // point. This holds only because nothing in the scene changes inside the loops.
            var cover = TapCover.Of(scene, target);
            foreach (var dx in offsets)
            {
                foreach (var dy in offsets)
                {
                    var point = Point + new Vector2(dx, dy);
                    // The target has a button by the filter above, so a null from the hit test,
                    // meaning no button there, counts as not taking the tap.
                    var takes = HitTest.TopmostButton(scene, point) == target.Get<Button>();
                    Assert.True(takes == cover.TakesTapAt(point), $"{target.Name} at {point}: the hit test says {takes}");
                }
            }
        }
    }

    /// <summary>
    /// The order of the array matters: a root added later lies above the earlier ones, which is why
    /// "upper" follows "lower" in the layouts.
    /// </summary>
    private static HeadlessRuntime Boot(SceneObject[] roots) => TestGame.Boot(scene =>
    {
        foreach (var root in roots)
        {
            scene.Add(root);
        }
    });

    /// <summary>The roots of <paramref name="layout"/>; a button's click adds its name to <paramref name="clicked"/>.</summary>
    private static SceneObject[] Layout(string layout, List<string> clicked)
    {
        SceneObject ButtonAt(string name, float x, float y) => TestGame.Box(name, x, y).With(new Button(() => clicked.Add(name)));
        SceneObject Over(string name) => ButtonAt(name, Point.X, Point.Y);
        SceneObject Image(bool blocksTaps) => TestGame.Box("image", Point.X, Point.Y).With(new Image { BlocksTaps = blocksTaps });

        // Offsets of 300 cancel out to bring a child back to the point. The scrolled button has
        // its view at (500, 800) and sits at -300 within it, so it lands on (500, 500) but outside
        // the view's box, and "lower" gets the tap. With a plain parent at (800, 500) the child at
        // -300 lands there too and does get the tap, since only a scroll view clips.
        return layout switch
        {
            "later sibling above earlier" => [Over("lower"), Over("upper")],
            "child above parent" => [Over("parent").Holding(ButtonAt("child", 0, 0))],
            "parent where its child is not" => [Over("parent").Holding(ButtonAt("child", 100, 100))],
            "child above a later sibling of its parent" =>
                [new SceneObject("root").Holding(Over("earlier").Holding(ButtonAt("child", 0, 0)), Over("later"))],
            "blocking image above a button" => [Over("lower"), Image(blocksTaps: true)],
            "see-through image above a button" => [Over("lower"), Image(blocksTaps: false)],
            "button on a blocking image" => [Image(blocksTaps: true).Holding(ButtonAt("upper", 0, 0))],
            "non-interactable button above a button" =>
                [Over("lower"), TestGame.Box("upper", Point.X, Point.Y).With(new Button(() => clicked.Add("upper")) { Interactable = false })],
            "inactive button above a button" => [Over("lower"), Inactive(Over("upper"))],
            "button under an inactive parent above a button" =>
                [Over("lower"), Inactive(TestGame.Box("parent", Point.X, Point.Y).Holding(ButtonAt("upper", 0, 0)))],
            "empty object above a button" => [Over("lower"), TestGame.Box("empty", Point.X, Point.Y)],
            "button scrolled out of its view above a button" =>
                [Over("lower"), TestGame.Box("view", Point.X, Point.Y + 300).With(new ScrollView()).Holding(ButtonAt("upper", 0, -300))],
            "button elsewhere" => [ButtonAt("far", Point.X + 300, Point.Y)],
            "button elsewhere above a button" => [Over("lower"), ButtonAt("far", Point.X + 300, Point.Y)],
            "child out of its parent's box above a button" =>
                [Over("lower"), ButtonAt("parent", Point.X + 300, Point.Y).Holding(ButtonAt("child", -300, 0))],
            _ => throw new ArgumentOutOfRangeException(nameof(layout), layout, null),
        };
    }

    /// <summary>Scroll views around <see cref="Point"/>, and the one a press there scrolls.</summary>
    [Theory]
    [InlineData("none", null)]
    [InlineData("one", "outer")]
    [InlineData("one elsewhere", null)]
    [InlineData("nested", "inner")]
    [InlineData("nested, the inner one elsewhere", "outer")]
    [InlineData("nested, the outer one elsewhere", null)]
    [InlineData("two siblings", "later")]
    [InlineData("under an inactive parent", null)]
    public void A_press_scrolls_the_innermost_view_that_holds_it(string layout, string? expected)
    {
        SceneObject View(string name, float x, float y) => TestGame.Box(name, x, y).With(new ScrollView());
        // The last arm serves "under an inactive parent". With the outer view at (800, 500), an
        // inner one at -300 covers the point and is still not found, because the outer view does
        // not hold the point.
        var scene = Boot(layout switch
        {
            "none" => [TestGame.Box("plain", Point.X, Point.Y)],
            "one" => [View("outer", Point.X, Point.Y)],
            "one elsewhere" => [View("outer", Point.X + 300, Point.Y)],
            "nested" => [View("outer", Point.X, Point.Y).Holding(View("inner", 0, 0))],
            "nested, the inner one elsewhere" => [View("outer", Point.X, Point.Y).Holding(View("inner", 300, 0))],
            "nested, the outer one elsewhere" => [View("outer", Point.X + 300, Point.Y).Holding(View("inner", -300, 0))],
            "two siblings" => [View("earlier", Point.X, Point.Y), View("later", Point.X, Point.Y)],
            _ => [Inactive(TestGame.Box("parent", Point.X, Point.Y).Holding(View("outer", 0, 0)))],
        }).Scene;

        // No view at the point gives null, which the conditional access passes on as a null name
        // to match the expected null.
        Assert.Equal(expected, HitTest.ScrollViewAt(scene, Point)?.Owner.Name);
    }

    /// <summary>
    /// Returns the object it was given, so that a layout can switch it off in the middle of an
    /// expression, before it joins the scene.
    /// </summary>
    private static SceneObject Inactive(SceneObject obj)
    {
        obj.Active = false;
        return obj;
    }
}
