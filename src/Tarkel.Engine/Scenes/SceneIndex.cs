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
    // The maps are filled again after a change rather than made anew: the tree changes often in play.
    private readonly Dictionary<string, SceneObject?> _byTag = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject?> _byName = new(StringComparer.Ordinal);
    private readonly List<SceneObject> _gathered = [];
    private bool _tagsMapped;
    private bool _namesMapped;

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
        _tagsMapped = false;
        _namesMapped = false;
    }

    /// <summary>The first object in draw order tagged <paramref name="tag"/>.</summary>
    public SceneObject? WithTag(string tag) => First(MapBy(_byTag, ref _tagsMapped, static o => o.Tag), tag, static (o, tag) => o.Tag == tag);

    /// <summary>The first object in draw order named <paramref name="name"/>.</summary>
    public SceneObject? Named(string name) => First(MapBy(_byName, ref _namesMapped, static o => o.Name), name, static (o, name) => o.Name == name);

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

    /// <summary><paramref name="map"/>, filled from the tree unless it is up to date.</summary>
    private Dictionary<string, SceneObject?> MapBy(Dictionary<string, SceneObject?> map, ref bool mapped, Func<SceneObject, string> key)
    {
        if (mapped)
        {
            return map;
        }
        mapped = true;
        map.Clear();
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
        _gathered.Clear();
        foreach (var root in Roots)
        {
            Gather(root, _gathered);
        }
        return [.. _gathered];
    }

    private static void Gather(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        var children = obj.Children;
        // Indexed: a foreach over the read-only list would allocate an enumerator.
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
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
