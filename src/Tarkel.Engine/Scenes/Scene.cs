using Tarkel.Engine.Hosting;
using Tarkel.Engine.Timing;

namespace Tarkel.Engine.Scenes;

/// <summary>One loaded scene: its root objects, their behaviours and the routines they started.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<SceneObject> _overlays = [];
    private readonly List<Behaviour> _unstarted = [];
    private readonly List<Behaviour> _behaviours = [];
    private readonly List<(SceneObject Target, double Due)> _destroys = [];
    private readonly SceneIndex _index;
    private Behaviour[]? _frameLoops;

    internal Scene(string name, GameRuntime runtime)
    {
        Name = name;
        Runtime = runtime;
        Routines = new RoutineScheduler(runtime.Clock);
        _index = new SceneIndex(_roots, _overlays);
    }

    public string Name { get; }
    public GameRuntime Runtime { get; }
    /// <summary>The root objects in draw order: the scene's own, then the overlays above them all.</summary>
    public IReadOnlyList<SceneObject> Roots => Index.Roots;
    internal RoutineScheduler Routines { get; }
    internal bool IsUnloaded { get; private set; }

    /// <summary>Set by any visible change; the host clears it when it has drawn the frame.</summary>
    public bool HasChanged { get; internal set; } = true;

    /// <summary>
    /// How many visible changes the scene has seen: what compares it across the stages of a
    /// frame (the runtime), or across frames, knows whether anything moved in between.
    /// </summary>
    public long Changes { get; private set; }

    /// <summary>Adds a root object and activates it with its children.</summary>
    public SceneObject Add(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        _roots.Add(root);
        Activate(root);
        MarkChanged();
        return root;
    }

    /// <summary>
    /// Adds a root object above every other root, now and later: roots added or moved last
    /// afterwards stay below it. For what the runtime shows over the game, such as adverts.
    /// </summary>
    public SceneObject AddOverlay(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        _overlays.Add(root);
        Activate(root);
        MarkChanged();
        return root;
    }

    /// <summary>Every live object in draw order, as the tree was when this was called.</summary>
    public IReadOnlyList<SceneObject> AllObjects() => Index.Objects;

    /// <summary>The scroll views of the live objects, in draw order.</summary>
    internal ReadOnlySpan<Components.ScrollView> ScrollViews => Index.ScrollViews;

    /// <summary>The modal panels of the live objects, up or down.</summary>
    internal ReadOnlySpan<Input.ModalPanel> ModalPanels => Index.ModalPanels;

    /// <summary>The first object in draw order tagged <paramref name="tag"/>.</summary>
    public SceneObject? FindWithTag(string tag) => Index.WithTag(tag);

    /// <summary>The first object in draw order named <paramref name="name"/>.</summary>
    public SceneObject? Find(string name) => Index.Named(name);

    public T? FindComponent<T>() where T : class
    {
        foreach (var o in Index.Objects)
        {
            if (o.Get<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    internal void MarkChanged()
    {
        HasChanged = true;
        Changes++;
    }

    /// <summary>Objects came or went without being told one by one: the index gathers everything again.</summary>
    internal void MembersChanged() => _index.MembersChanged();

    /// <summary>An object was renamed or retagged.</summary>
    internal void KeysChanged() => _index.KeysChanged();

    /// <summary>An object moved among its siblings or to another parent.</summary>
    internal void OrderChanged() => _index.OrderChanged();

    private SceneIndex Index => _index;

    internal void Activate(SceneObject obj)
    {
        // The whole subtree is counted in before any behaviour of it may look something up.
        _index.Joined(obj);
        var subtree = Walk(obj);
        try
        {
            for (var k = 0; k < subtree.Count; k++)
            {
                var o = subtree[k];
                o.SetScene(this);
                var components = o.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    Attach(components[i]);
                }
            }
        }
        finally
        {
            EndWalk(subtree);
        }
    }

    /// <summary>Lists kept for walks of a subtree; a walk begun inside another takes a list of its own.</summary>
    private readonly Stack<List<SceneObject>> _walks = new();

    /// <summary><paramref name="root"/> and its descendants, taken whole, in a kept list to hand back with <see cref="EndWalk"/>.</summary>
    private List<SceneObject> Walk(SceneObject root)
    {
        var list = _walks.Count > 0 ? _walks.Pop() : [];
        root.AddSelfAndDescendants(list);
        return list;
    }

    private void EndWalk(List<SceneObject> list)
    {
        list.Clear();
        _walks.Push(list);
    }

    internal void Attach(Component component)
    {
        _index.Came(component);
        if (component is Behaviour b)
        {
            _behaviours.Add(b);
            DropFrameLoopsFor(b);
            _unstarted.Add(b);
            Runtime.Guard(ActivateBehaviour, b);
        }
    }

    /// <summary>Takes <paramref name="root"/> out of the roots; for an object that is none (a child that goes), only the order below them changes.</summary>
    internal void RemoveRoot(SceneObject root)
    {
        if (_roots.Remove(root) || _overlays.Remove(root))
        {
            _index.RootsChanged();
        }
        else
        {
            OrderChanged();
        }
    }

    internal void MoveRootLast(SceneObject root)
    {
        var layer = _roots.Contains(root) ? _roots : _overlays;
        if (layer.Remove(root))
        {
            layer.Add(root);
        }
        _index.RootsChanged();
    }

    internal void ScheduleDestroy(SceneObject obj, float delaySeconds) =>
        _destroys.Add((obj, Runtime.Clock.Time + Math.Max(0f, delaySeconds)));

    /// <summary>
    /// Takes the layout of <paramref name="fresh"/>, a build of this scene for the current
    /// canvas that is never started, between the started behaviours' two layout hooks.
    /// </summary>
    internal void AdoptLayout(Scene fresh)
    {
        var started = _behaviours.Where(b => b.HasStarted && !b.Owner.IsDestroyed).ToArray();
        foreach (var b in started)
        {
            Runtime.Guard(b.OnLayoutChanging);
        }
        LayoutAdoption.Adopt(_roots, fresh._roots);
        foreach (var b in started)
        {
            Runtime.Guard(b.OnLayoutChanged);
        }
        MarkChanged();
    }

    /// <summary>Tells the started behaviours that the game is closing.</summary>
    internal void Close()
    {
        foreach (var b in _behaviours.Where(b => b.HasStarted && !b.Owner.IsDestroyed).ToArray())
        {
            Runtime.Guard(b.OnClosing);
        }
    }

    /// <summary>Offers <paramref name="key"/> to the started behaviours in the order they came, until one answers it.</summary>
    internal void OfferKey(Input.Key key)
    {
        foreach (var b in _behaviours.Where(b => b.HasStarted && !b.Owner.IsDestroyed && b.Owner.ActiveInHierarchy).ToArray())
        {
            var answered = false;
            Runtime.Guard(() => answered = b.OnKey(key));
            if (answered)
            {
                return;
            }
        }
    }

    /// <summary>Runs the start action of every behaviour that has not started yet.</summary>
    internal void RunStartActions()
    {
        while (_unstarted.Count > 0)
        {
            var batch = _unstarted.ToArray();
            _unstarted.Clear();
            foreach (var b in batch)
            {
                if (!b.Owner.IsDestroyed && !IsUnloaded)
                {
                    b.HasStarted = true;
                    Runtime.Guard(StartBehaviour, b);
                }
            }
        }
    }

    // One delegate each for every behaviour, so that a behaviour coming in costs none of its own.
    private static readonly Action<Behaviour> RunFrameLoop = b => b.Update();
    private static readonly Action<Behaviour> ActivateBehaviour = b => b.OnActivate();
    private static readonly Action<Behaviour> StartBehaviour = b => b.Start();

    /// <summary>Drops the frame loops to run when <paramref name="behaviour"/>, which came or went, is among them.</summary>
    private void DropFrameLoopsFor(Behaviour behaviour)
    {
        if (behaviour.HasFrameLoop)
        {
            _frameLoops = null;
        }
    }

    internal void RunFrameLoops()
    {
        // A frame loop may add or destroy behaviours; this frame runs those there were at its start.
        foreach (var b in _frameLoops ??= [.. _behaviours.Where(b => b.HasFrameLoop)])
        {
            if (b.HasStarted && !b.Owner.IsDestroyed && !IsUnloaded)
            {
                Runtime.Guard(RunFrameLoop, b);
            }
        }
    }

    internal void StepAnimatorsAndDestroys(float deltaTime)
    {
        var index = Index;
        foreach (var a in index.Animators)
        {
            a.Step(deltaTime);
        }
        foreach (var s in index.ScrollViews)
        {
            s.Settle();
        }
        var now = Runtime.Clock.Time;
        for (var i = 0; i < _destroys.Count; i++)
        {
            var (target, due) = _destroys[i];
            if (now + RoutineScheduler.Tolerance >= due)
            {
                _destroys.RemoveAt(i--);
                DestroyNow(target);
            }
        }
    }

    /// <summary>True while an animation plays, so that frames change without input.</summary>
    internal bool IsAnimating
    {
        get
        {
            foreach (var a in Index.Animators)
            {
                if (a.IsPlaying)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>True while some behaviour waits for its start action.</summary>
    internal bool HasUnstarted => _unstarted.Count > 0;

    internal double? NextDestroyDue => _destroys.Count == 0 ? null : _destroys.Min(d => d.Due);

    internal void Unload()
    {
        IsUnloaded = true;
        Routines.StopAll();
        _unstarted.Clear();
        _behaviours.Clear();
        _frameLoops = null;
        _destroys.Clear();
        foreach (var o in AllObjects())
        {
            o.MarkDestroyed();
        }
        MembersChanged();
    }

    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        _index.Left(target);
        var subtree = Walk(target);
        try
        {
            for (var k = 0; k < subtree.Count; k++)
            {
                var o = subtree[k];
                var components = o.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i] is not Behaviour b)
                    {
                        continue;
                    }
                    Routines.StopOwnedBy(b);
                    _behaviours.Remove(b);
                    DropFrameLoopsFor(b);
                    _unstarted.Remove(b);
                }
                o.MarkDestroyed();
            }
        }
        finally
        {
            EndWalk(subtree);
        }
        target.Detach();
        RemoveRoot(target);
        MarkChanged();
    }
}
