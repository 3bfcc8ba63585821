using Tarkel.Engine.Components;

namespace Tarkel.Engine.Scenes;

/// <summary>
/// What a scene looks up every frame, kept between frames: the objects in draw order, the
/// animators and scroll views, the object of each tag and name. Each part is gathered on first
/// use and dropped when the tree changes in a way that concerns it: a move among siblings drops
/// only the draw order, an object or component that comes or goes (or a new name or tag) drops
/// everything. A frame that changes nothing walks nothing and allocates nothing.
/// </summary>
internal sealed class SceneIndex(List<SceneObject> roots, List<SceneObject> overlays)
{
    private SceneObject[]? _roots;
    private SceneObject[]? _objects;
    private Animator[]? _animators;
    private ScrollView[]? _scrollViews;
    private Dictionary<string, SceneObject?>? _byTag;
    private Dictionary<string, SceneObject?>? _byName;

    /// <summary>The root objects in draw order: the scene's own, then the overlays.</summary>
    public SceneObject[] Roots => _roots ??= overlays.Count == 0 ? [.. roots] : [.. roots, .. overlays];

    /// <summary>Every live object in draw order, each before its children; a new array after each change.</summary>
    public SceneObject[] Objects => _objects ??= Gather();

    public Animator[] Animators
    {
        get
        {
            GatherComponents();
            return _animators!;
        }
    }

    public ScrollView[] ScrollViews
    {
        get
        {
            GatherComponents();
            return _scrollViews!;
        }
    }

    /// <summary>The same objects in another order.</summary>
    public void OrderChanged()
    {
        _roots = null;
        _objects = null;
    }

    /// <summary>Objects or components came or went, or an object has a new name or tag.</summary>
    public void MembersChanged()
    {
        OrderChanged();
        _animators = null;
        _scrollViews = null;
        _byTag = null;
        _byName = null;
    }

    /// <summary>The first object in draw order tagged <paramref name="tag"/>.</summary>
    public SceneObject? WithTag(string tag) => First(_byTag ??= MapBy(o => o.Tag), tag, static (o, tag) => o.Tag == tag);

    /// <summary>The first object in draw order named <paramref name="name"/>.</summary>
    public SceneObject? Named(string name) => First(_byName ??= MapBy(o => o.Name), name, static (o, name) => o.Name == name);

    /// <summary>
    /// Looks <paramref name="key"/> up in a map of each key to its one object, or to null when several
    /// objects share it: those are told apart by the draw order, which a move among siblings changes.
    /// </summary>
    private SceneObject? First(Dictionary<string, SceneObject?> map, string key, Func<SceneObject, string, bool> matches)
    {
        if (!map.TryGetValue(key, out var only))
        {
            return null;
        }
        if (only is not null)
        {
            return only;
        }
        foreach (var o in Objects)
        {
            if (matches(o, key))
            {
                return o;
            }
        }
        return null;
    }

    private Dictionary<string, SceneObject?> MapBy(Func<SceneObject, string> key)
    {
        var map = new Dictionary<string, SceneObject?>(StringComparer.Ordinal);
        foreach (var o in Objects)
        {
            if (!map.TryAdd(key(o), o))
            {
                map[key(o)] = null;
            }
        }
        return map;
    }

    private SceneObject[] Gather()
    {
        var objects = new List<SceneObject>(_objects?.Length ?? 64);
        foreach (var root in Roots)
        {
            Gather(root, objects);
        }
        return [.. objects];
    }

    private static void Gather(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Children)
        {
            Gather(child, into);
        }
    }

    private void GatherComponents()
    {
        if (_animators is not null && _scrollViews is not null)
        {
            return;
        }
        var animators = new List<Animator>();
        var scrollViews = new List<ScrollView>();
        foreach (var o in Objects)
        {
            foreach (var c in o.Components)
            {
                if (c is Animator a)
                {
                    animators.Add(a);
                }
                else if (c is ScrollView v)
                {
                    scrollViews.Add(v);
                }
            }
        }
        _animators = [.. animators];
        _scrollViews = [.. scrollViews];
    }
}
