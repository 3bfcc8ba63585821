/*
 * Checks when the runtime asks its host to draw again: after a visible change, and not in frames
 * where nothing changes. Every test begins with BootStill, which builds a scene, runs one frame
 * and marks it drawn, so a request seen later comes from what the test did. A request must outlast
 * the frame and is cleared by MarkDrawn, which the tests call in place of a host.
 */
using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;

namespace Tarkel.Engine.Tests.Hosting;

public sealed class RedrawTests
{
    /// <summary>
    /// Each name selects an arm of the switch in the test below; a name added here without an arm
    /// there makes the test throw.
    /// </summary>
    public static TheoryData<string> Changes =>
    [
        "move", "resize", "hide", "sprite", "tint", "glow", "text", "font size", "text colour", "bold", "alignment",
        "shadow", "interactable", "add a child", "add a root", "reorder", "destroy", "scroll", "animate",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_visible_change_asks_for_a_redraw_until_the_host_has_drawn(string change)
    {
        var game = BootStill();
        var card = game.Find("card");
        var label = game.Find("label").Require<TextLabel>();

        // The switch just picks the action, and nothing changes until it is applied. "reorder" has
        // an effect because the card is the first root and so really moves when made last.
        Action apply = change switch
        {
            "move" => () => card.Position += new Vector3(10, 0, 0),
            "resize" => () => card.Size = new Vector2(50, 50),
            "hide" => () => card.Active = false,
            "sprite" => () => card.Require<Image>().Sprite = new Sprite("front"),
            "tint" => () => card.Require<Image>().Tint = Color.Black,
            "glow" => () => card.Require<Image>().Glow = 0.5f,
            "text" => () => label.Text = "changed",
            "font size" => () => label.FontSize = 10f,
            "text colour" => () => label.Color = Color.Black,
            "bold" => () => label.Bold = true,
            "alignment" => () => label.Align = TextAlign.Left,
            "shadow" => () => label.Shadow = true,
            "interactable" => () => card.Require<Button>().Interactable = false,
            "add a child" => () => card.AddChild(new SceneObject("child")),
            "add a root" => () => game.Scene.Add(new SceneObject("root")),
            "reorder" => card.SetAsLastSibling,
            "destroy" => () => card.Destroy(),
            "scroll" => () => game.Find("viewport").Require<ScrollView>().ScrollBy(50f),
            "animate" => () => card.Require<Animator>().Play(new AnimationClip("slide", 0.5f, (o, t) => o.LocalPosition = new Vector3(t, 0, 0))),
            _ => throw new ArgumentOutOfRangeException(nameof(change), change, null),
        };
        apply();
        // The frame lets the "animate" case pose the card, and shows for the others that stepping
        // does not itself clear the request.
        game.Step();

        Assert.True(game.Runtime.NeedsRedraw);
        game.Runtime.MarkDrawn();
        Assert.False(game.Runtime.NeedsRedraw);
    }

    [Fact]
    public void The_pointer_coming_over_a_button_pressing_it_and_leaving_each_ask_for_a_redraw()
    {
        var game = BootStill();
        // The centre of the card, whose box spans 150 to 250 across and 450 to 550 up. The point
        // (900, 100) used for leaving lies on no object.
        var over = new Vector2(200, 500);
        foreach (var step in new Action[] { () => game.Runtime.Input.Move(over), () => game.Runtime.Input.Down(over), () => game.Runtime.Input.Up(over), () => game.Runtime.Input.Move(new Vector2(900, 100)) })
        {
            step();
            game.Step();
            Assert.True(game.Runtime.NeedsRedraw);
            // Clearing the request after each step means that hovering, pressing, releasing and
            // leaving each have to raise their own.
            game.Runtime.MarkDrawn();
        }

        // Moves from one empty spot to another, so no button changes its look and the movement
        // alone must not ask for a redraw.
        game.Runtime.Input.Move(new Vector2(910, 100));
        game.Step();
        Assert.False(game.Runtime.NeedsRedraw);
    }

    [Fact]
    public void Frames_in_which_nothing_changes_ask_for_no_redraw()
    {
        var game = BootStill();

        // Thirty frames with an empty behaviour, an animator playing nothing and a scroll view at
        // rest must leave the request down.
        game.Step(30);

        Assert.False(game.Runtime.NeedsRedraw);
    }

    /// <summary>A scene with one of each component, drawn once and then left alone.</summary>
    private static HeadlessRuntime BootStill()
    {
        var game = TestGame.Boot(scene =>
        {
            scene.Add(TestGame.Box("card", 200, 500).With(new Image(new Sprite("back")), new Button(), new Animator()));
            scene.Add(TestGame.Box("label", 500, 500).With(new TextLabel("still")));
            // Content 600 px high in a 200 px viewport leaves 400 px of travel, which gives the
            // "scroll" case room to move.
            scene.Add(TestGame.Box("viewport", 800, 800, 200, 200).With(new ScrollView())
                .Holding(TestGame.Box("content", 0, 0, 200, 600)));
            scene.Find("viewport")!.Require<ScrollView>().Content = scene.Find("content");
            scene.Add(new SceneObject("idle").With(new Probe()));
        });
        game.Step();
        game.Runtime.MarkDrawn();
        return game;
    }
}
