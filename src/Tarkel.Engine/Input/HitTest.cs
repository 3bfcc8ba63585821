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
        SceneObject? top = null;
        Walk(scene, point, o =>
        {
            if (o.Get<Button>() is not null || o.Get<Image>() is { BlocksTaps: true })
            {
                top = o;
            }
        });
        return top?.Get<Button>();
    }

    /// <summary>The innermost scroll view whose viewport contains <paramref name="point"/>.</summary>
    public static ScrollView? ScrollViewAt(Scene scene, Vector2 point)
    {
        ScrollView? found = null;
        Walk(scene, point, o =>
        {
            if (o.Get<ScrollView>() is { } view)
            {
                found = view;
            }
        });
        return found;
    }

    /// <summary>Visits, in draw order, the active objects that contain the point and are not clipped away.</summary>
    private static void Walk(Scene scene, Vector2 point, Action<SceneObject> visit)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            Visit(root, point, visit);
        }
    }

    private static void Visit(SceneObject obj, Vector2 point, Action<SceneObject> visit)
    {
        if (!obj.Active)
        {
            return;
        }
        var inside = obj.Contains(point);
        if (inside)
        {
            visit(obj);
        }
        if (!inside && obj.Get<ScrollView>() is not null)
        {
            return;
        }
        foreach (var child in obj.Children.ToArray())
        {
            Visit(child, point, visit);
        }
    }
}
