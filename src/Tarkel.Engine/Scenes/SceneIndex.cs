using Tarkel.Engine.Components;
using Tarkel.Engine.Input;

namespace Tarkel.Engine.Scenes;

/// <summary>
/// What a scene looks up every frame, kept between frames: the objects in draw order, the
/// animators, scroll views and modal panels, the object of each tag and name. Each part is gathered on first
/// use and kept up to date or dropped when the tree changes in a way that concerns it: a move
/// among siblings drops only the draw order; objects that come or go are counted in or out of
/// the tag and name maps; an animator, scroll view or panel that comes has its kind gathered again,
/// one that goes is taken out of the others. A frame that changes nothing walks nothing and
/// allocates nothing.
/// </summary>
internal sealed class SceneIndex
{
    private readonly List<SceneObject> _roots;
    private readonly List<SceneObject> _overlays;
    private readonly ObjectsByKey _byTag;
    private readonly ObjectsByKey _byName;
    private readonly List<SceneObject> _gathered = [];
    private readonly List<Animator> _gatheredAnimators = [];
    private readonly List<ScrollView> _gatheredScrollViews = [];
    private readonly List<ModalPanel> _gatheredModalPanels = [];
    private SceneObject[]? _rootOrder;
    private SceneObject[]? _objects;
    private Animator[]? _animators;
    private ScrollView[]? _scrollViews;
    private ModalPanel[]? _modalPanels;

    public SceneIndex(List<SceneObject> roots, List<SceneObject> overlays)
    {
        _roots = roots;
        _overlays = overlays;
        _byTag = new ObjectsByKey(static o => o.Tag, () => Objects);
        _byName = new ObjectsByKey(static o => o.Name, () => Objects);
    }

    /// <summary>The root objects in draw order: the scene's own, then the overlays.</summary>
    public SceneObject[] Roots => _rootOrder ??= _overlays.Count == 0 ? [.. _roots] : [.. _roots, .. _overlays];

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

    /// <summary>The modal panels, in the tree's order when they were gathered: a move among siblings does not gather them again.</summary>
    public ModalPanel[] ModalPanels
    {
        get
        {
            GatherComponents();
            return _modalPanels!;
        }
    }

    /// <summary>The same objects in another order below the roots, which keep theirs.</summary>
    public void OrderChanged() => _objects = null;

    /// <summary>The roots came, went or moved: the cards moving among their siblings, many times a round, leave them be.</summary>
    public void RootsChanged()
    {
        _rootOrder = null;
        _objects = null;
    }

    /// <summary><paramref name="obj"/> and its children have come into the tree.</summary>
    public void Joined(SceneObject obj)
    {
        Moved(obj);
        _byTag.Joined(obj);
        _byName.Joined(obj);
        foreach (var child in obj.ChildSpan)
        {
            Joined(child);
        }
    }

    /// <summary><paramref name="obj"/> and its children are leaving the tree.</summary>
    public void Left(SceneObject obj)
    {
        Moved(obj);
        _byTag.Left(obj);
        _byName.Left(obj);
        foreach (var component in obj.ComponentSpan)
        {
            Went(component);
        }
        foreach (var child in obj.ChildSpan)
        {
            Left(child);
        }
    }

    /// <summary>
    /// <paramref name="component"/> came with its object, or was added to a live object. On the
    /// last object of the tree (a popup put on top) it comes last among its kind; elsewhere
    /// where it stands among the others is not known here, so its kind is gathered again.
    /// </summary>
    public void Came(Component component)
    {
        if (component is not (Animator or ScrollView or ModalPanel))
        {
            return;
        }
        if (_animators is null || _scrollViews is null || _modalPanels is null || !IsLastInTree(component.Owner))
        {
            ForgetComponents();
            return;
        }
        switch (component)
        {
            case Animator animator:
                _animators = [.. _animators, animator];
                break;
            case ScrollView view:
                _scrollViews = [.. _scrollViews, view];
                break;
            case ModalPanel panel:
                _modalPanels = [.. _modalPanels, panel];
                break;
        }
    }

    /// <summary>Whether <paramref name="obj"/> comes after every other object of the tree: the last child of last children, up to the last root.</summary>
    private bool IsLastInTree(SceneObject obj)
    {
        if (obj.ChildSpan.Length > 0)
        {
            return false;
        }
        while (obj.Parent is { } parent)
        {
            if (!ReferenceEquals(parent.ChildSpan[^1], obj))
            {
                return false;
            }
            obj = parent;
        }
        var roots = Roots;
        return roots.Length > 0 && ReferenceEquals(roots[^1], obj);
    }

    /// <summary><paramref name="component"/> went with its object: the others of its kind keep their order.</summary>
    private void Went(Component component)
    {
        switch (component)
        {
            case Animator animator when _animators is not null:
                _animators = Without(_animators, animator);
                break;
            case ScrollView view when _scrollViews is not null:
                _scrollViews = Without(_scrollViews, view);
                break;
            case ModalPanel panel when _modalPanels is not null:
                _modalPanels = Without(_modalPanels, panel);
                break;
        }
    }

    private static T[] Without<T>(T[] items, T item) where T : class
    {
        var at = Array.IndexOf(items, item);
        if (at < 0)
        {
            return items;
        }
        var rest = new T[items.Length - 1];
        Array.Copy(items, rest, at);
        Array.Copy(items, at + 1, rest, at, rest.Length - at);
        return rest;
    }

    /// <summary>A root that comes or goes changes the roots; any other object only the order below them.</summary>
    private void Moved(SceneObject obj)
    {
        if (obj.Parent is null)
        {
            RootsChanged();
        }
        else
        {
            OrderChanged();
        }
    }

    /// <summary>An object has a new name or tag.</summary>
    public void KeysChanged()
    {
        _byTag.Forget();
        _byName.Forget();
    }

    /// <summary>Objects came or went in a way not told object by object: everything is gathered again.</summary>
    public void MembersChanged()
    {
        RootsChanged();
        ForgetComponents();
        KeysChanged();
    }

    private void ForgetComponents()
    {
        _animators = null;
        _scrollViews = null;
        _modalPanels = null;
    }

    /// <summary>The first object in draw order tagged <paramref name="tag"/>.</summary>
    public SceneObject? WithTag(string tag) => _byTag.First(tag);

    /// <summary>The first object in draw order named <paramref name="name"/>.</summary>
    public SceneObject? Named(string name) => _byName.First(name);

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
        foreach (var child in obj.ChildSpan)
        {
            Gather(child, into);
        }
    }

    private void GatherComponents()
    {
        if (_animators is not null && _scrollViews is not null && _modalPanels is not null)
        {
            return;
        }
        _gatheredAnimators.Clear();
        _gatheredScrollViews.Clear();
        _gatheredModalPanels.Clear();
        // The tree itself is walked: the draw order is often out of date when these are asked for.
        foreach (var root in Roots)
        {
            GatherComponents(root);
        }
        _animators = [.. _gatheredAnimators];
        _scrollViews = [.. _gatheredScrollViews];
        _modalPanels = [.. _gatheredModalPanels];
    }

    private void GatherComponents(SceneObject obj)
    {
        foreach (var c in obj.ComponentSpan)
        {
            if (c is Animator a)
            {
                _gatheredAnimators.Add(a);
            }
            else if (c is ScrollView v)
            {
                _gatheredScrollViews.Add(v);
            }
            else if (c is ModalPanel p)
            {
                _gatheredModalPanels.Add(p);
            }
        }
        foreach (var child in obj.ChildSpan)
        {
            GatherComponents(child);
        }
    }
}
