using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Input;

/// <summary>Finds what lies under a point: the last object in draw order wins.</summary>
public static class HitTest
{
    /// <summary>
    /// The button of the topmost tap target under <paramref name="point"/>, or null when the
    /// topmost target is a plain image (which swallows the tap) or nothing is there.
    /// </summary>
    public static Button? TopmostButton(Scene scene, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SceneObject? top = null;
        var roots = scene.Roots;
        // Indexed: a foreach over the read-only list would allocate an enumerator.
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            top = TopmostTarget(root, Vector3.Zero, point) ?? top;
        }
        return top?.Button;
    }

    /// <summary>The innermost scroll view whose viewport contains <paramref name="point"/>.</summary>
    public static ScrollView? ScrollViewAt(Scene scene, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ScrollView? found = null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            found = InnermostScrollView(root, Vector3.Zero, point) ?? found;
        }
        return found;
    }

    // Both walks visit, in draw order, the active objects that contain the point and are not
    // clipped away by a scroll view; the last one visited that matches wins. Each passes its
    // world position down, so that no object works out its own from its ancestors.

    private static SceneObject? TopmostTarget(SceneObject obj, Vector3 parentPosition, Vector2 point)
    {
        if (!obj.Active)
        {
            return null;
        }
        SceneObject? top = null;
        var position = parentPosition + obj.LocalPosition;
        var inside = Contains(position, obj.Size, point);
        if (inside && (obj.Button is not null || obj.Image is { BlocksTaps: true }))
        {
            top = obj;
        }
        if (!inside && obj.ScrollView is not null)
        {
            return null;
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            top = TopmostTarget(child, position, point) ?? top;
        }
        return top;
    }

    private static ScrollView? InnermostScrollView(SceneObject obj, Vector3 parentPosition, Vector2 point)
    {
        if (!obj.Active)
        {
            return null;
        }
        var position = parentPosition + obj.LocalPosition;
        var view = obj.ScrollView;
        if (view is not null && !Contains(position, obj.Size, point))
        {
            return null;
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            view = InnermostScrollView(child, position, point) ?? view;
        }
        return view;
    }

    /// <summary>What <see cref="SceneObject.Contains"/> says, for an object at <paramref name="position"/>.</summary>
    private static bool Contains(Vector3 position, Vector2 size, Vector2 point) =>
        point.X >= position.X - (size.X / 2) && point.X <= position.X + (size.X / 2)
        && point.Y >= position.Y - (size.Y / 2) && point.Y <= position.Y + (size.Y / 2);
}
