using System.Numerics;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Input;

/// <summary>
/// What lies over one object of a scene, gathered by one walk, so that many points can be asked
/// whether the object is the topmost tap target there without walking the scene for each point.
/// It answers as <see cref="HitTest.TopmostButton(Scene, System.Numerics.Vector2)"/> does while the scene stands as it was.
/// </summary>
public sealed class TapCover
{
    private readonly SceneObject _target;

    /// <summary>The object's box unclipped: a target that shares no point with it cannot take a tap from it.</summary>
    private readonly Area _reach;

    private readonly List<Area> _above = [];
    private Area? _own;

    private TapCover(SceneObject target)
    {
        _target = target;
        _reach = Area.Around(target.Position, target.Size);
    }

    /// <summary>Gathers the tap targets of <paramref name="scene"/> that lie over <paramref name="target"/>.</summary>
    public static TapCover Of(Scene scene, SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(target);
        var cover = new TapCover(target);
        var roots = scene.Roots;
        var reached = false;
        for (var i = roots.Count - 1; i >= 0 && !reached; i--)
        {
            reached = cover.Gather(roots[i], Vector3.Zero, Area.Everywhere);
        }
        return cover;
    }

    /// <summary>Whether a tap at <paramref name="point"/> goes to the object's button.</summary>
    public bool TakesTapAt(Vector2 point)
    {
        if (_own is not { } own || !own.Contains(point))
        {
            return false;
        }
        foreach (var area in _above)
        {
            if (area.Contains(point))
            {
                return false;
            }
        }
        return true;
    }

    // The walk goes as the hit test's does: from the top down, children before their parent,
    // skipping inactive objects; a scroll view clips what it holds to its own box. It stops at
    // the object, since what lies below it cannot take a tap from it.
    private bool Gather(SceneObject obj, Vector3 parentPosition, Area clip)
    {
        if (!obj.Active)
        {
            return false;
        }
        var position = parentPosition + obj.LocalPosition;
        var box = Area.Around(position, obj.Size).Within(clip);
        var inner = obj.ScrollView is null ? clip : box;
        var children = obj.ChildSpan;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (Gather(children[i], position, inner))
            {
                return true;
            }
        }
        if (ReferenceEquals(obj, _target))
        {
            _own = obj.Button is null ? null : box;
            return true;
        }
        if ((obj.Button is not null || obj.Image is { BlocksTaps: true }) && box.Meets(_reach))
        {
            _above.Add(box);
        }
        return false;
    }

    /// <summary>The points from <see cref="Left"/> to <see cref="Right"/> and <see cref="Bottom"/> to <see cref="Top"/>, edges included.</summary>
    private readonly record struct Area(float Left, float Bottom, float Right, float Top)
    {
        public static readonly Area Everywhere = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

        /// <summary>The box of an object at <paramref name="position"/>, with the edges the hit test works out.</summary>
        public static Area Around(Vector3 position, Vector2 size) =>
            new(position.X - (size.X / 2), position.Y - (size.Y / 2), position.X + (size.X / 2), position.Y + (size.Y / 2));

        /// <summary>The points of this area that are also in <paramref name="clip"/>.</summary>
        public Area Within(Area clip) =>
            new(Math.Max(Left, clip.Left), Math.Max(Bottom, clip.Bottom), Math.Min(Right, clip.Right), Math.Min(Top, clip.Top));

        public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

        public bool Meets(Area other) => Left <= other.Right && other.Left <= Right && Bottom <= other.Top && other.Bottom <= Top;
    }
}
