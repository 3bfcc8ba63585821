/*
 * Checks how a resize lays out a live scene: the scene's builder runs again at the new size,
 * existing objects take the places, sizes and texts it gives, and what the game changed since the
 * first build stays. The first test makes such changes between boot and resize, then compares both
 * kinds. The second shows that an equal size causes no build and that a width of zero is refused.
 */
using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Tests.Hosting;

public sealed class ResizeTests
{
    [Fact]
    public void A_resize_gives_every_object_the_place_and_size_of_a_fresh_build_and_keeps_what_the_game_changed()
    {
        var game = new HeadlessRuntime(width: 1000, height: 2000);
        var builds = 0;
        game.Runtime.RegisterScene("page", scene =>
        {
            builds++;
            float w = scene.Runtime.ScreenWidth, h = scene.Runtime.ScreenHeight;
            var root = scene.Add(new SceneObject("root") { Position = new Vector3(w / 2, h / 2, 0), Size = new Vector2(w, h) });
            root.Add(new Hooks());
            // Width 1000 gives the wrapped text and 2000 the plain one, so a label the game left
            // alone must follow the builder, unlike the count that was set to "12".
            var wrapped = w < 1500 ? "one two\nthree" : "one two three";
            root.AddChild(new SceneObject("text") { LocalPosition = new Vector3(0, h / 4, 0), Size = new Vector2(w / 2, 100) })
                .Add(new TextLabel(wrapped, w / 20));
            root.AddChild(new SceneObject("count") { Size = new Vector2(w / 10, 50) }).Add(new TextLabel("0"));
            foreach (var name in new[] { "a", "b" })
            {
                root.AddChild(new SceneObject(name) { LocalPosition = new Vector3(name == "a" ? -w / 4 : w / 4, 0, 0), Size = new Vector2(w / 5, w / 5) });
            }
        });
        game.Runtime.Boot("page");
        var root = game.Find("root");
        game.Find("count").Require<TextLabel>().Text = "12";
        // Puts "a" behind "b", so pairing old and new objects by their index would hand it the
        // +500 of "b" instead of its own -500.
        game.Find("a").SetAsLastSibling();
        var popup = root.AddChild(new SceneObject("popup") { LocalPosition = new Vector3(5, 5, 0) });

        game.Runtime.Resize(2000, 1000);

        Assert.Equal((2000, 1000), (game.Runtime.ScreenWidth, game.Runtime.ScreenHeight));
        Assert.Equal(2, builds);
        Assert.Same(root, game.Scene.Roots.Single());
        // At 2000 by 1000 the builder gives a root centre of (1000, 500), -2000 / 4 = -500 for
        // "a", 2000 / 5 = 400 for the size of "b" and 2000 / 20 = 100 for the font.
        Assert.Equal(new Vector3(1000, 500, 0), root.Position);
        Assert.Equal(new Vector3(-500, 0, 0), game.Find("a").LocalPosition);
        Assert.Equal(new Vector2(400, 400), game.Find("b").Size);
        var text = game.Find("text").Require<TextLabel>();
        Assert.Equal(("one two three", 100f), (text.Text, text.FontSize));
        Assert.Equal("12", game.Find("count").Require<TextLabel>().Text);
        // The builder makes no popup, so there is nothing to lay it out by and it keeps its
        // offset.
        Assert.Equal(new Vector3(5, 5, 0), popup.LocalPosition);
        // The first hook still sees the old size of its owner and the second sees the new one,
        // each called once.
        Assert.Equal(["changing 1000x2000", "changed 2000x1000"], root.Require<Hooks>().Heard);
        Assert.Contains("layout: 2000x1000", game.LogLines);
    }

    [Fact]
    public void The_same_size_again_lays_nothing_out()
    {
        var game = new HeadlessRuntime(width: 800, height: 600);
        var builds = 0;
        game.Runtime.RegisterScene("page", scene => { builds++; scene.Add(new SceneObject("root")); });
        game.Runtime.Boot("page");

        game.Runtime.Resize(800, 600);

        Assert.Equal(1, builds);
        Assert.Throws<ArgumentOutOfRangeException>(() => game.Runtime.Resize(0, 600));
    }

    private sealed class Hooks : Behaviour
    {
        public List<string> Heard { get; } = [];

        public override void OnLayoutChanging() => Heard.Add($"changing {Owner.Size.X}x{Owner.Size.Y}");

        public override void OnLayoutChanged() => Heard.Add($"changed {Owner.Size.X}x{Owner.Size.Y}");
    }
}
