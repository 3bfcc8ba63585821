/*
 * Checks what cloning a scene object yields: a detached copy of the whole tree with its own
 * components, inner references redirected to the copy, and handlers carried over. Most tests build
 * an original with the fixtures, clone it, then compare the two trees or tap and step a booted
 * game to see which one reacts. The text from Describe stands in for a deep comparison of two
 * trees.
 */
using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;

namespace Tarkel.Engine.Tests.Scenes;

public sealed class CloneTests
{
    [Fact]
    public void A_clone_copies_the_tree_and_its_components_into_new_objects_outside_any_scene()
    {
        var original = TestGame.Box("card", 10, 20, 30, 40).With(new Image(new Sprite("back")), new Button())
            .Holding(
                new SceneObject("face", "shown").With(new TextLabel("A", 20f)),
                new SceneObject("shadow") { Active = false, LocalPosition = new Vector3(2, -2, 0) });
        // The original goes under a parent in a live scene first, so the null checks on the copy's
        // Scene and Parent have something to tell apart.
        TestGame.Boot(scene => scene.Add(TestGame.Box("hand", 500, 500).Holding(original)));

        var copy = original.Clone();

        Assert.Null(copy.Scene);
        Assert.Null(copy.Parent);
        Assert.Equal(Describe(original), Describe(copy));
        var originals = original.SelfAndDescendants().ToArray();
        // Zip stops at the shorter sequence, but the equal descriptions above already prove that
        // both trees have as many objects in the same order.
        foreach (var (o, c) in originals.Zip(copy.SelfAndDescendants()))
        {
            Assert.DoesNotContain(c, originals);
            Assert.All(c.Components, component => Assert.Same(c, component.Owner));
            Assert.All(c.Components, component => Assert.DoesNotContain(component, o.Components));
        }
        copy.Get<Image>()!.Sprite = new Sprite("front");
        Assert.Equal(new Sprite("back"), original.Get<Image>()!.Sprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scroll_view_clone_points_at_the_copy_of_content_inside_the_tree_and_keeps_content_outside_it(bool contentInside)
    {
        var outside = new SceneObject("outside");
        // The view has just one child, so Children[0] is the content on both sides: in the
        // original for the inside case, and in the copy at the same index.
        var view = new SceneObject("view").Holding(new SceneObject("content"));
        var scroll = view.Add(new ScrollView { Content = contentInside ? view.Children[0] : outside });

        var copy = view.Clone();

        Assert.Same(contentInside ? copy.Children[0] : outside, copy.Require<ScrollView>().Content);
        Assert.Same(contentInside ? view.Children[0] : outside, scroll.Content);
    }

    [Fact]
    public void A_clone_has_the_handlers_of_its_original_and_each_adds_its_own()
    {
        var ran = new List<string>();
        var button = new Button(() => ran.Add("command"));
        button.AddListener(() => ran.Add("shared"));
        var original = TestGame.Box("original", 200, 500).With(button);
        // Cloned after "shared" was added and before either side adds its own listener, so the
        // copy should carry the first two handlers and miss the later one.
        var copy = original.Clone();
        copy.Position = new Vector3(800, 500, 0);
        copy.Require<Button>().AddListener(() => ran.Add("copy's own"));
        button.AddListener(() => ran.Add("original's own"));
        var game = TestGame.Boot(scene =>
        {
            scene.Add(original);
            scene.Add(copy);
        });

        game.Tap(original);
        Assert.Equal(["command", "shared", "original's own"], ran);

        ran.Clear();
        game.Tap(copy);
        Assert.Equal(["command", "shared", "copy's own"], ran);
    }

    [Fact]
    public void A_cloned_behaviour_starts_and_runs_in_the_scene_it_is_added_to()
    {
        var events = new List<string>();
        var original = new SceneObject("o").With(new Probe(p => events.Add($"start {p.Owner.Name}"), p => events.Add($"update {p.Owner.Name}")));
        var game = TestGame.Boot(scene => scene.Add(original));
        game.Step();
        // Drops the original's start and first update, leaving only what happens once the copy
        // joins.
        events.Clear();

        var copy = original.Clone();
        copy.Name = "copy";
        game.Scene.Add(copy);
        game.Step();

        Assert.Equal(["start copy", "update o", "update copy"], events);
    }

    /// <summary>
    /// The root's parent is written as "none" because the original hangs under another object while
    /// the copy has no parent.
    /// </summary>
    private static IEnumerable<string> Describe(SceneObject root) =>
        root.SelfAndDescendants().Select(o =>
            $"{o.Name} [{o.Tag}] at {o.LocalPosition} size {o.Size} active {o.Active} parent {(o == root ? "none" : o.Parent?.Name)}: " +
            string.Join(", ", o.Components.Select(c => c switch
            {
                Image i => $"image {i.Sprite}",
                TextLabel t => $"label {t.Text} {t.FontSize}",
                _ => c.GetType().Name,
            })));
}
