using System.Numerics;
using System.Runtime.InteropServices;
using Tarkel.Engine.Components;

namespace Tarkel.Engine.Scenes;

/// <summary>
/// A node of the scene graph. <see cref="Position"/> is the centre of the object in logical
/// screen pixels (origin bottom-left, y up); children are placed relative to their parent and
/// drawn above it, later siblings above earlier ones.
/// </summary>
public sealed class SceneObject
{
    // Made with the first child: most objects of a scene have none.
    private List<SceneObject>? _children;
    private readonly List<Component> _components;
    private Vector3 _localPosition;
    private Vector2 _size;
    private bool _active = true;
    private string _name;
    private string _tag;

    // Set only inside SetAsLastSiblings, for the objects it brings forward.
    private bool _forward;

    public SceneObject(string name, string tag = "")
        : this(name, tag, 0, 0)
    {
    }

    private SceneObject(string name, string tag, int children, int components)
    {
        _name = name;
        _tag = tag;
        _children = children == 0 ? null : new List<SceneObject>(children);
        _components = new List<Component>(components);
    }

    public string Name
    {
        get => _name;
        set { _name = value; Scene?.KeysChanged(); }
    }

    public string Tag
    {
        get => _tag;
        set { _tag = value; Scene?.KeysChanged(); }
    }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => (IReadOnlyList<SceneObject>?)_children ?? [];
    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// The children and the components for the engine's walks of the tree, which read and never
    /// change it: spans, so that a walk makes no interface call at every step.
    /// </summary>
    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(_children);
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);

    // The first of each kind that hit tests ask every object for, as Get would find it.
    internal Button? Button { get; private set; }
    internal Image? Image { get; private set; }
    internal ScrollView? ScrollView { get; private set; }

    /// <summary>The scene this object is live in, or null for a template or a detached object.</summary>
    public Scene? Scene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Width and height in logical pixels; the object covers Size around its centre.</summary>
    public Vector2 Size
    {
        get => _size;
        set { _size = value; MarkChanged(); }
    }

    /// <summary>Position relative to the parent's centre (the world position for a root).</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkChanged();
            Placed();
        }
    }

    /// <summary>
    /// The scene's count of visible changes (<see cref="Scenes.Scene.Changes"/>) when the object
    /// was last placed: its local position set, or a new parent taken. While the count stays
    /// where it was when read, the object has kept its place beside its parent.
    /// </summary>
    public long PlacedAt { get; private set; }

    /// <summary>World position of the centre.</summary>
    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.Position + _localPosition;
        set => LocalPosition = Parent is null ? value : value - Parent.Position;
    }

    /// <summary>An inactive object and its children are neither drawn nor hit.</summary>
    public bool Active
    {
        get => _active;
        set { _active = value; MarkChanged(); }
    }

    public bool ActiveInHierarchy => _active && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>The world rectangle covered by the object: (left, bottom, right, top).</summary>
    public (float Left, float Bottom, float Right, float Top) Bounds
    {
        get
        {
            var p = Position;
            return (p.X - (_size.X / 2), p.Y - (_size.Y / 2), p.X + (_size.X / 2), p.Y + (_size.Y / 2));
        }
    }

    public bool Contains(Vector2 point)
    {
        var (l, b, r, t) = Bounds;
        return point.X >= l && point.X <= r && point.Y >= b && point.Y <= t;
    }

    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null)
        {
            throw new InvalidOperationException("The component already belongs to an object.");
        }
        component.Owner = this;
        AddComponent(component);
        if (Scene is not null)
        {
            Scene.Attach(component);
        }
        MarkChanged();
        return component;
    }

    public T? Get<T>() where T : class
    {
        // Indexed, not foreach: hit tests and the frame loops ask this of many objects each frame.
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t)
            {
                return t;
            }
        }
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>Makes <paramref name="child"/> the last child of this object, keeping its local position.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child.Parent is null)
        {
            child.Scene?.RemoveRoot(child);
        }
        else
        {
            child.Parent._children!.Remove(child);
        }
        if (child.Scene != Scene)
        {
            // Out of its scene's tree, or into one it was not in.
            child.Scene?.MembersChanged();
        }
        child.Parent = this;
        (_children ??= []).Add(child);
        Scene?.OrderChanged();
        if (Scene is not null && child.Scene is null)
        {
            Scene.Activate(child);
        }
        MarkChanged();
        child.Placed();
        return child;
    }

    /// <summary>Moves the object to the end of its parent's children: drawn and hit above its siblings.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is not null)
        {
            var siblings = Parent._children!;
            // By reference: the default comparer's virtual calls cost more than the move, which the table makes often.
            // From the end: an object brought to the front once tends to be brought there again, and
            // what follows it is all that the removal shifts.
            for (var i = siblings.Count - 1; i >= 0; i--)
            {
                if (ReferenceEquals(siblings[i], this))
                {
                    siblings.RemoveAt(i);
                    break;
                }
            }
            siblings.Add(this);
            Scene?.OrderChanged();
        }
        else
        {
            Scene?.MoveRootLast(this);
        }
        MarkChanged();
    }

    /// <summary>
    /// Brings <paramref name="objects"/> to the front of their siblings one after the other, as
    /// <see cref="SetAsLastSibling"/> on each in turn does, the last drawn topmost: for objects of
    /// one parent the siblings are moved in one pass rather than once for each.
    /// </summary>
    public static void SetAsLastSiblings(ReadOnlySpan<SceneObject> objects)
    {
        if (objects.IsEmpty)
        {
            return;
        }
        var parent = objects[0].Parent;
        if (parent?._children is not { } siblings || !MarkAll(objects, parent))
        {
            foreach (var obj in objects)
            {
                obj.SetAsLastSibling();
            }
            return;
        }
        var last = CollectionsMarshal.AsSpan(siblings)[^Math.Min(objects.Length, siblings.Count)..];
        if (last.SequenceEqual(objects))
        {
            // Already the last ones in this order, as a row laid out again stands.
            foreach (var obj in objects)
            {
                obj._forward = false;
            }
        }
        else
        {
            // The siblings not brought forward keep their order; the others follow in the order given.
            var kept = 0;
            for (var i = 0; i < siblings.Count; i++)
            {
                if (!siblings[i]._forward)
                {
                    if (kept != i)
                    {
                        siblings[kept] = siblings[i];
                    }
                    kept++;
                }
            }
            foreach (var obj in objects)
            {
                obj._forward = false;
                siblings[kept++] = obj;
            }
        }
        parent.Scene?.OrderChanged();
        foreach (var obj in objects)
        {
            obj.MarkChanged();
        }
    }

    /// <summary>Marks <paramref name="objects"/> to be brought forward when each is a child of <paramref name="parent"/> named once; false, and none marked, otherwise.</summary>
    private static bool MarkAll(ReadOnlySpan<SceneObject> objects, SceneObject parent)
    {
        var marked = 0;
        for (; marked < objects.Length; marked++)
        {
            var obj = objects[marked];
            if (obj.Parent != parent || obj._forward)
            {
                break;
            }
            obj._forward = true;
        }
        if (marked == objects.Length)
        {
            return true;
        }
        foreach (var obj in objects[..marked])
        {
            obj._forward = false;
        }
        return false;
    }

    /// <summary>Where the object stands among its parent's children, the first drawn lowest; −1 for an object without a parent.</summary>
    public int SiblingIndex => Parent is { } parent ? parent._children!.FindIndex(c => ReferenceEquals(c, this)) : -1;

    /// <summary>Puts the object back at <paramref name="index"/> among its parent's children (clamped to them); an object without a parent stays where it is.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is not { } parent || SiblingIndex is var current && current == index)
        {
            return;
        }
        var siblings = parent._children!;
        siblings.RemoveAt(current);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Scene?.OrderChanged();
        MarkChanged();
    }

    /// <summary>Destroys the object with its children after <paramref name="delaySeconds"/> of frame time.</summary>
    public void Destroy(float delaySeconds = 0f)
    {
        if (Scene is null)
        {
            Detach();
            return;
        }
        Scene.ScheduleDestroy(this, delaySeconds);
    }

    /// <summary>Depth-first walk in draw order: this object, then its children.</summary>
    /// <remarks>The walk is taken whole when asked: changes to the tree while it is read do not change it.</remarks>
    public IReadOnlyList<SceneObject> SelfAndDescendants()
    {
        var all = new List<SceneObject>();
        AddSelfAndDescendants(all);
        return all;
    }

    /// <summary>Adds this object and its descendants to <paramref name="into"/>, in the order of <see cref="SelfAndDescendants"/>.</summary>
    internal void AddSelfAndDescendants(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in CollectionsMarshal.AsSpan(_children))
        {
            child.AddSelfAndDescendants(into);
        }
    }

    /// <summary>A deep copy of this object, its children and components, not yet in any scene.</summary>
    public SceneObject Clone()
    {
        var (objects, components) = TreeSize();
        var map = new CloneMap(objects, components);
        var copy = CloneTree(map);
        foreach (var (original, clone) in map.Components)
        {
            clone.OnCloned(original, map);
        }
        return copy;
    }

    /// <summary>How many objects and components this object and its descendants hold.</summary>
    private (int Objects, int Components) TreeSize()
    {
        var (objects, components) = (1, _components.Count);
        foreach (var child in CollectionsMarshal.AsSpan(_children))
        {
            var (o, c) = child.TreeSize();
            objects += o;
            components += c;
        }
        return (objects, components);
    }

    private SceneObject CloneTree(CloneMap map)
    {
        // Lists of the sizes they take: the copy grows none of them.
        var copy = new SceneObject(_name, _tag, _children?.Count ?? 0, _components.Count) { _localPosition = _localPosition, _size = _size, _active = _active };
        map.Add(this, copy);
        foreach (var c in _components)
        {
            var cc = c.CloneDetached();
            cc.Owner = copy;
            copy.AddComponent(cc);
            map.Add(c, cc);
        }
        foreach (var child in CollectionsMarshal.AsSpan(_children))
        {
            var childCopy = child.CloneTree(map);
            childCopy.Parent = copy;
            copy._children!.Add(childCopy);
        }
        return copy;
    }

    internal void SetScene(Scene? scene) => Scene = scene;

    private void AddComponent(Component component)
    {
        _components.Add(component);
        switch (component)
        {
            case Button b:
                Button ??= b;
                break;
            case Image i:
                Image ??= i;
                break;
            case ScrollView v:
                ScrollView ??= v;
                break;
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        Scene = null;
    }

    internal void Detach()
    {
        Parent?._children?.Remove(this);
        Parent?.Scene?.OrderChanged();
        Parent = null;
    }

    internal void MarkChanged() => Scene?.MarkChanged();

    private void Placed() => PlacedAt = Scene?.Changes ?? 0;
}
