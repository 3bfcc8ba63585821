using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;

namespace Tarkel.Engine.Tests.Input;

public sealed class HitTestTests
{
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
        SceneObject ButtonAt(string name, float x, float y) => TestGame.Box(name, x, y).With(new Button(() => clicked.Add(name)));
        SceneObject Over(string name) => ButtonAt(name, Point.X, Point.Y);
        SceneObject Image(bool blocksTaps) => TestGame.Box("image", Point.X, Point.Y).With(new Image { BlocksTaps = blocksTaps });

        SceneObject[] roots = layout switch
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
        var game = TestGame.Boot(scene =>
        {
            foreach (var root in roots)
            {
                scene.Add(root);
            }
        });

        game.Tap(Point);

        Assert.Equal(expected is null ? [] : [expected], clicked);
    }

    private static SceneObject Inactive(SceneObject obj)
    {
        obj.Active = false;
        return obj;
    }
}
