using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;

namespace Tarkel.Simulation;

/// <summary>Where a person would tap to reach a button: a point of it that nothing covers.</summary>
public static class TapTarget
{
    /// <summary>Fractions of the width tried from the left; dense enough for the 12-pixel strips of a computer seat's row.</summary>
    private static readonly float[] Across = [.. Enumerable.Range(0, 33).Select(k => 0.02f + (k * 0.03f))];

    private static readonly float[] Up = [0.5f, 0.25f, 0.75f];

    /// <summary>
    /// A point of <paramref name="target"/> at which it is the topmost tap target, the centre
    /// when that will do; null when it is covered everywhere, inactive or no button.
    /// </summary>
    public static Vector2? VisiblePoint(Scene scene, SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(target);
        var button = target.Get<Button>();
        if (button is null || !target.ActiveInHierarchy || target.IsDestroyed)
        {
            return null;
        }
        // One walk of the scene answers for the centre and all the points tried after it.
        var cover = TapCover.Of(scene, target);
        var centre = new Vector2(target.Position.X, target.Position.Y);
        if (cover.TakesTapAt(centre))
        {
            return centre;
        }
        var (left, bottom, right, top) = target.Bounds;
        foreach (var v in Up)
        {
            foreach (var u in Across)
            {
                var point = new Vector2(left + ((right - left) * u), bottom + ((top - bottom) * v));
                if (cover.TakesTapAt(point))
                {
                    return point;
                }
            }
        }
        return null;
    }
}
