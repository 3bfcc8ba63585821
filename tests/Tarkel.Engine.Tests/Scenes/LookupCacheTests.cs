/*
 * Checks that lookups answered from kept data stay right after the tree changes. The constructor
 * boots a fresh game for each case, with a parent holding two objects of the same tag and a
 * second, empty root. Tests then query, tap or step once, alter the tree through the shared
 * fields, and compare the new answers with written-out expectations or with a plain search over
 * the objects in draw order.
 */
using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;

namespace Tarkel.Engine.Tests.Scenes;

/// <summary>
/// The scene keeps its lookups (objects in draw order, tags, names, animators) between frames.
/// Each case asks once so the lookups are kept, changes the tree, and asks again: a lookup kept
/// past a change would answer with the tree as it was.
/// </summary>
public sealed class LookupCacheTests
{
    private readonly SceneObject _parent = new("parent", "holder");
    /// <summary>
    /// Shares its tag with the second object, so a lookup by "twin" has to pick by draw order and
    /// changes its answer when this one is destroyed, retagged or moved.
    /// </summary>
    private readonly SceneObject _first = new("first", "twin");
    private readonly SceneObject _second = new("second", "twin");
    private readonly Tarkel.Engine.Hosting.HeadlessRuntime _game;

    public LookupCacheTests()
    {
        _game = TestGame.Boot(scene =>
        {
            scene.Add(_parent.Holding(_first, _second));
            scene.Add(new SceneObject("other parent"));
        });
        // Runs one frame, so the changes in the tests come to a scene that is already in play.
        _game.Step();
    }

    private Scene Scene => _game.Scene;

    /// <summary>
    /// Each text selects an arm in the switches below. One without an arm of its own falls to the
    /// default, as "reparent a root" does both for the expected order and for the change itself.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "add a child", "add a subtree", "clone in a copy", "destroy", "destroy a parent", "retag", "rename", "move last", "reparent", "reparent a root",
        "move a root last",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Tags_names_the_roots_and_the_draw_order_follow_every_change_of_the_tree(string change)
    {
        // These first queries matter beyond their asserts: they make the scene answer each kind of
        // lookup before the change.
        Assert.Same(_first, Scene.FindWithTag("twin"));
        Assert.Same(_second, Scene.Find("second"));
        Assert.Equal(["parent", "first", "second", "other parent"], Names());
        Assert.Equal(["parent", "other parent"], RootNames());

        // What the tag "new" and the name "new" find after the change, and the draw order.
        (string? Tagged, string? Named, string[] Order) expected = change switch
        {
            "add a child" => ("third", null, ["parent", "first", "second", "third", "other parent"]),
            "add a subtree" => ("fourth", "new", ["parent", "first", "second", "new", "fourth", "other parent"]),
            "clone in a copy" => ("new", "new", ["parent", "first", "second", "new", "other parent"]),
            "destroy" => (null, null, ["parent", "second", "other parent"]),
            "destroy a parent" => (null, null, ["other parent"]),
            "retag" => ("first", null, ["parent", "first", "second", "other parent"]),
            "rename" => (null, "new", ["parent", "new", "second", "other parent"]),
            "move last" => (null, null, ["parent", "second", "first", "other parent"]),
            "reparent" => (null, null, ["parent", "second", "other parent", "first"]),
            "move a root last" => (null, null, ["other parent", "parent", "first", "second"]),
            _ => (null, null, ["parent", "first", "other parent", "second"]),
        };
        // Only changes that touch the top level need an arm. Moving the first object under the
        // other parent, for example, leaves both roots as they were.
        string[] roots = change switch
        {
            "destroy a parent" => ["other parent"],
            "reparent a root" => ["parent"],
            "move a root last" => ["other parent", "parent"],
            _ => ["parent", "other parent"],
        };
        switch (change)
        {
            case "add a child":
                _parent.AddChild(new SceneObject("third", "new"));
                break;
            case "add a subtree":
                // The tag "new" sits on the grandchild and the name "new" on the child, so the two
                // lookups must give different objects, and the tag is found only if the whole
                // subtree is taken in.
                _parent.AddChild(new SceneObject("new", "twin").Holding(new SceneObject("fourth", "new")));
                break;
            case "clone in a copy":
                var copy = _second.Clone();
                // The clone starts out with the name "second" and the tag "twin"; both are
                // replaced before it joins the tree.
                copy.Name = copy.Tag = "new";
                _parent.AddChild(copy);
                break;
            case "destroy":
                _first.Destroy();
                // The step is needed because a destroy takes effect at the end of a frame.
                _game.Step();
                break;
            case "destroy a parent":
                _parent.Destroy();
                _game.Step();
                break;
            case "retag":
                _first.Tag = "new";
                break;
            case "rename":
                _first.Name = "new";
                break;
            case "move last":
                _first.SetAsLastSibling();
                break;
            case "reparent":
                Scene.Find("other parent")!.AddChild(_first);
                break;
            case "move a root last":
                _parent.SetAsLastSibling();
                break;
            default:
                // Puts the root "other parent" under the first object, so it is drawn between the
                // first and the second.
                _first.AddChild(Scene.Find("other parent")!);
                break;
        }

        Assert.Equal(expected.Tagged, Scene.FindWithTag("new")?.Name);
        Assert.Equal(expected.Named, Scene.Find("new")?.Name);
        Assert.Equal(expected.Order, Names());
        Assert.Equal(roots, RootNames());
        // Of the objects that share a tag, the first in draw order answers.
        Assert.Same(Scene.AllObjects().FirstOrDefault(o => o.Tag == "twin"), Scene.FindWithTag("twin"));
        // After a rename or a destroy neither side finds "first", and the check passes as null
        // against null.
        Assert.Same(Scene.AllObjects().FirstOrDefault(o => o.Name == "first"), Scene.Find("first"));
        Assert.Same(Scene.AllObjects().FirstOrDefault(o => o.Name == "second"), Scene.Find("second"));
    }

    [Fact]
    public void An_animator_added_or_destroyed_after_the_first_frame_starts_or_stops_stepping()
    {
        // With no animator in the scene the runtime reports no coming work; the end of the test
        // returns to this state.
        Assert.Null(_game.Runtime.SecondsUntilWork);

        // X runs from 0 to 100 over one second, so a value between 40 and 60 after 30 steps means
        // the clip is about half played.
        var slide = new AnimationClip("slide", 1f, (o, t) => o.LocalPosition = new Vector3(t * 100, 0, 0));
        _first.Add(new Animator()).Play(slide);
        _game.Step(30);
        Assert.Equal(0, _game.Runtime.SecondsUntilWork);
        Assert.InRange(_first.LocalPosition.X, 40, 60);

        // One of two animators goes: the other goes on stepping.
        _second.Add(new Animator()).Play(slide);
        _game.Step();
        _first.Destroy();
        _game.Step();
        // Read only after the step that completes the destroy, since the animator may still move
        // its object during that frame.
        var stoppedAt = _first.LocalPosition.X;
        var secondAt = _second.LocalPosition.X;
        _game.Step(10);
        Assert.Equal(stoppedAt, _first.LocalPosition.X);
        Assert.True(_second.LocalPosition.X > secondAt);

        _second.Destroy();
        _game.Step();
        Assert.Null(_game.Runtime.SecondsUntilWork);
    }

    /// <summary>An animator that comes last in the tree joins the end of the kept list; one that comes before others has the list gathered again.</summary>
    [Fact]
    public void Animators_step_in_tree_order_whether_they_come_last_in_the_tree_or_before_others()
    {
        var stepped = new List<string>();
        // The clip lasts 10 seconds, far longer than the few frames stepped here, so no animator
        // finishes before the order is read.
        var logging = new AnimationClip("log", 10f, (o, _) => stepped.Add(o.Name));
        var other = Scene.Find("other parent")!;
        _second.Add(new Animator()).Play(logging);
        _game.Step();

        other.Add(new Animator()).Play(logging);
        other.AddChild(new SceneObject("top")).Add(new Animator()).Play(logging);
        _game.Step();
        // Added last but standing before the others in the tree, so appending it to the kept list
        // would give the wrong order.
        _first.Add(new Animator()).Play(logging);
        stepped.Clear();
        _game.Step();

        Assert.Equal(["first", "second", "other parent", "top"], stepped);
    }

    [Fact]
    public void A_button_added_to_an_object_already_in_the_scene_is_hit_and_its_clone_too()
    {
        var taps = new List<string>();
        var target = TestGame.Box("target", 300, 300);
        _parent.AddChild(target);
        // Taps the spot while the target has no button yet, so hit testing has run once before the
        // button appears.
        _game.Tap(new Vector2(300, 300));

        target.Add(new Button(() => taps.Add("target")));
        _game.Tap(new Vector2(300, 300));
        var copy = target.Clone();
        copy.Name = "copy";
        copy.Position = new Vector3(600, 600, 0);
        Scene.Add(copy);
        _game.Tap(new Vector2(600, 600));

        // One entry comes from the target and one from its copy: the clone carries the same
        // handler, which adds "target" whatever the object is called.
        Assert.Equal(["target", "target"], taps);
    }

    [Fact]
    public void A_panel_added_after_the_first_frame_is_the_topmost_until_it_goes_and_of_two_up_the_one_drawn_last_is()
    {
        // A panel is up while it shows on the canvas.
        foreach (var obj in (SceneObject[])[_first, _second])
        {
            (obj.Position, obj.Size) = (new Vector3(300, 300, 0), new Vector2(100, 100));
        }
        Assert.Null(ModalPanel.Topmost(Scene));
        var question = _first.Add(new ModalPanel());
        Assert.Same(question, ModalPanel.Topmost(Scene));

        // A second panel, drawn over the first until it moves below it among their siblings.
        var menu = _second.Add(new ModalPanel());
        Assert.Same(menu, ModalPanel.Topmost(Scene));
        // Index 0 puts the second object before the first, so the first is now drawn last and its
        // panel becomes the topmost.
        _second.SetSiblingIndex(0);
        Assert.Same(question, ModalPanel.Topmost(Scene));

        _first.Destroy();
        _game.Step();
        Assert.Same(menu, ModalPanel.Topmost(Scene));
        _second.Active = false;
        Assert.Null(ModalPanel.Topmost(Scene));
    }

    private string[] Names() => [.. Scene.AllObjects().Select(o => o.Name)];

    private string[] RootNames() => [.. Scene.Roots.Select(o => o.Name)];
}
