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
    public static Button? TopmostButton(Scene scene, Vector2 point) => TopmostButton(scene, point, null);

    /// <summary>The same, as if <paramref name="except"/> and what it holds were not there, such as a card carried by a drag.</summary>
    public static Button? TopmostButton(Scene scene, Vector2 point, SceneObject? except) => TopmostTarget(scene, point, except)?.Button;

    /// <summary>
    /// The topmost tap target under <paramref name="point"/>: an object with a button, or a plain
    /// image that swallows the tap (such as the shade of a panel); null where nothing is.
    /// </summary>
    public static SceneObject? TopmostTarget(Scene scene, Vector2 point, SceneObject? except = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var roots = scene.Roots;
        // From the top down: the first target found is the topmost, and the rest need no visit.
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (TopmostTarget(roots[i], Vector3.Zero, point, except) is { } top)
            {
                return top;
            }
        }
        return null;
    }

    /// <summary>The innermost scroll view whose viewport contains <paramref name="point"/>.</summary>
    public static ScrollView? ScrollViewAt(Scene scene, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Every press asks: the scene's few scroll views are looked at rather than the whole
        // tree. Where two or more hold the point, the tree says which is innermost.
        ScrollView? only = null;
        foreach (var view in scene.ScrollViews)
        {
            if (ReferenceEquals(view.Owner.ScrollView, view) && Reaches(view.Owner, point))
            {
                if (only is not null)
                {
                    return InnermostScrollView(scene, point);
                }
                only = view;
            }
        }
        return only;
    }

    /// <summary>Whether <paramref name="obj"/> and its ancestors are active and its viewport and every one around it hold <paramref name="point"/>.</summary>
    private static bool Reaches(SceneObject obj, Vector2 point)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (!o.Active || (o.ScrollView is not null && !o.Contains(point)))
            {
                return false;
            }
        }
        return true;
    }

    private static ScrollView? InnermostScrollView(Scene scene, Vector2 point)
    {
        ScrollView? found = null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            found = InnermostScrollView(root, Vector3.Zero, point) ?? found;
        }
        return found;
    }

    // Both walks skip inactive objects and what a scroll view clips away, and pass each object's
    // world position down, so that no object works out its own from its ancestors. The scroll
    // view walk goes in draw order and the last view that matches wins; the target walk goes
    // from the top down, children before their parent, and the first target found wins.

    private static SceneObject? TopmostTarget(SceneObject obj, Vector3 parentPosition, Vector2 point, SceneObject? except)
    {
        if (!obj.Active || obj == except)
        {
            return null;
        }
        var position = parentPosition + obj.LocalPosition;
        var inside = Contains(position, obj.Size, point);
        if (!inside && obj.ScrollView is not null)
        {
            return null;
        }
        var children = obj.ChildSpan;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (TopmostTarget(children[i], position, point, except) is { } top)
            {
                return top;
            }
        }
        return inside && (obj.Button is not null || obj.Image is { BlocksTaps: true }) ? obj : null;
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
        foreach (var child in obj.ChildSpan)
        {
            view = InnermostScrollView(child, position, point) ?? view;
        }
        return view;
    }

    /// <summary>What <see cref="SceneObject.Contains"/> says, for an object at <paramref name="position"/>.</summary>
    private static bool Contains(Vector3 position, Vector2 size, Vector2 point) =>
        point.X >= position.X - (size.X / 2) && point.X <= position.X + (size.X / 2)
        && point.Y >= position.Y - (size.Y / 2) && point.Y <= position.Y + (size.Y / 2);
}
