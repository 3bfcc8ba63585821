/*
 * Checks how sibling order decides drawing and hits, and how moving objects changes it. The tests
 * build small trees among roots or under a parent, reorder or reparent objects, then read the
 * order from AllObjects or from which button a tap reaches.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;

namespace Tarkel.Engine.Tests.Scenes;

public sealed class SiblingOrderTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_sibling_is_drawn_and_hit_above_the_others(bool underAParent)
    {
        var clicked = new List<string>();
        // Under the parent the offset is 0 and the parent stands at 500, so the buttons overlap at
        // the same spot in both cases.
        SceneObject ButtonNamed(string name) =>
            TestGame.Box(name, underAParent ? 0 : 500, underAParent ? 0 : 500).With(new Button(() => clicked.Add(name)));
        var (a, b, c) = (ButtonNamed("a"), ButtonNamed("b"), ButtonNamed("c"));
        var game = TestGame.Boot(scene =>
        {
            if (underAParent)
            {
                scene.Add(TestGame.Box("parent", 500, 500).Holding(a, b, c));
            }
            else
            {
                scene.Add(a);
                scene.Add(b);
                scene.Add(c);
            }
        });

        game.Tap(game.Find("b"));
        a.SetAsLastSibling();
        // The tap aims at b's position, yet the topmost button there answers: c before the move, a
        // after it.
        game.Tap(game.Find("b"));

        Assert.Equal(["c", "a"], clicked);
        Assert.Equal(["b", "c", "a"], game.Scene.AllObjects().Select(o => o.Name).Where(n => n != "parent"));
    }

    [Theory]
    [InlineData("a root")]
    [InlineData("a child of another parent")]
    public void Moving_an_object_under_a_parent_takes_it_out_of_its_old_place(string from)
    {
        var moved = new SceneObject("moved");
        var game = TestGame.Boot(scene =>
        {
            if (from == "a root")
            {
                scene.Add(moved);
            }
            else
            {
                scene.Add(new SceneObject("old parent").Holding(moved));
            }
            scene.Add(new SceneObject("new parent"));
        });

        game.Find("new parent").AddChild(moved);

        Assert.Single(game.Scene.AllObjects(), o => o == moved);
        // This matters when the object began as a root, where a stale entry would list it twice.
        Assert.DoesNotContain(moved, game.Scene.Roots);
        Assert.Same(game.Find("new parent"), moved.Parent);
    }

    /// <summary>Objects brought forward together end as bringing each forward in turn leaves them: "a c" is a, then c.</summary>
    [Theory]
    [InlineData("a")]
    [InlineData("a c")]
    [InlineData("e b d")]
    [InlineData("a b c d e")]
    [InlineData("d c b a")]
    [InlineData("b b")]
    [InlineData("b x")]
    [InlineData("")]
    public void Objects_brought_forward_together_end_as_one_after_the_other(string forward)
    {
        // Builds a fresh tree on each call, so the two ways of moving start from the same order.
        // For "e b d" the children end as a c e b d either way.
        string[] Order(bool together)
        {
            var children = "abcde".Select(c => new SceneObject(c.ToString())).ToArray();
            var other = new SceneObject("x");
            var game = TestGame.Boot(scene =>
            {
                scene.Add(new SceneObject("parent").Holding(children));
                scene.Add(new SceneObject("other").Holding(other));
            });
            // Letters index the children, so "c" gives 'c' - 'a' = 2; "x" is the child of the
            // other parent, which mixes parents in one call. Empty text gives no objects, and "b
            // b" gives the same object twice.
            SceneObject[] objects = [.. forward.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => n == "x" ? other : children[n[0] - 'a'])];
            if (together)
            {
                SceneObject.SetAsLastSiblings(objects);
            }
            else
            {
                foreach (var obj in objects)
                {
                    obj.SetAsLastSibling();
                }
            }
            return [.. game.Scene.AllObjects().Select(o => o.Name)];
        }

        Assert.Equal(Order(together: false), Order(together: true));
    }
}
