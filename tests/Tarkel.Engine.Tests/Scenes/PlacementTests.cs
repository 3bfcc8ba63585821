/*
 * Checks which changes to an object move its PlacedAt mark. Each case boots a small tree, notes
 * the scene's change count, makes one change chosen by its text, and tests whether the card's mark
 * has passed the noted count.
 */
using System.Numerics;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;

namespace Tarkel.Engine.Tests.Scenes;

/// <summary>An object's <see cref="SceneObject.PlacedAt"/> moves past the scene's count of changes read before whenever its place beside its parent may have changed, and only then.</summary>
public sealed class PlacementTests
{
    [Theory]
    [InlineData("set its local position", true)]
    [InlineData("set its world position", true)]
    [InlineData("set the same position again", true)]
    [InlineData("take another parent", true)]
    [InlineData("move its parent", false)]
    [InlineData("bring it to the front", false)]
    [InlineData("resize it", false)]
    public void An_object_counts_as_placed_when_its_place_is_set(string change, bool placed)
    {
        var card = new SceneObject("card");
        var parent = new SceneObject("parent");
        var other = new SceneObject("other");
        var game = TestGame.Boot(scene =>
        {
            scene.Add(parent.Holding(card, new SceneObject("sibling")));
            scene.Add(other);
        });
        game.Step();
        // Taken after the tree is built and stepped, so the placing done while building lies at or
        // below this count and only the change under test can exceed it.
        var seen = game.Scene.Changes;

        switch (change)
        {
            case "set its local position":
                card.LocalPosition = new Vector3(5, 0, 0);
                break;
            case "set its world position":
                card.Position = new Vector3(5, 5, 0);
                break;
            case "set the same position again":
                // Setting a position counts even when the value stays the same; the mark follows
                // the assignment, not a comparison.
                card.LocalPosition = card.LocalPosition;
                break;
            case "take another parent":
                other.AddChild(card);
                break;
            case "move its parent":
                // The card moves in the world here, but its place relative to its parent does not,
                // so it must not count as placed.
                parent.LocalPosition = new Vector3(9, 9, 0);
                break;
            case "bring it to the front":
                card.SetAsLastSibling();
                break;
            default:
                card.Size = new Vector2(7, 7);
                break;
        }

        Assert.Equal(placed, card.PlacedAt > seen);
    }
}
