using Tarkel.Engine.Components;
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

    internal Scene(string name, GameRuntime runtime)
    {
        Name = name;
        Runtime = runtime;
        Routines = new RoutineScheduler(runtime.Clock);
    }

    public string Name { get; }
    public GameRuntime Runtime { get; }
    /// <summary>The root objects in draw order: the scene's own, then the overlays above them all.</summary>
    public IReadOnlyList<SceneObject> Roots => _overlays.Count == 0 ? _roots : [.. _roots, .. _overlays];
    internal RoutineScheduler Routines { get; }
    internal bool IsUnloaded { get; private set; }

    /// <summary>Set by any visible change; the host clears it when it has drawn the frame.</summary>
    public bool HasChanged { get; internal set; } = true;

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

    /// <summary>Every live object in draw order.</summary>
    public IEnumerable<SceneObject> AllObjects() => Roots.ToArray().SelectMany(r => r.SelfAndDescendants());

    public SceneObject? FindWithTag(string tag) => AllObjects().FirstOrDefault(o => o.Tag == tag);

    public SceneObject? Find(string name) => AllObjects().FirstOrDefault(o => o.Name == name);

    public T? FindComponent<T>() where T : class =>
        AllObjects().Select(o => o.Get<T>()).FirstOrDefault(c => c is not null);

    internal void MarkChanged() => HasChanged = true;

    internal void Activate(SceneObject obj)
    {
        foreach (var o in obj.SelfAndDescendants())
        {
            o.SetScene(this);
            foreach (var c in o.Components)
            {
                Attach(c);
            }
        }
    }

    internal void Attach(Component component)
    {
        if (component is Behaviour b)
        {
            _behaviours.Add(b);
            _unstarted.Add(b);
            Runtime.Guard(b.OnActivate);
        }
    }

    internal void RemoveRoot(SceneObject root)
    {
        if (!_roots.Remove(root))
        {
            _overlays.Remove(root);
        }
    }

    internal void MoveRootLast(SceneObject root)
    {
        var layer = _roots.Contains(root) ? _roots : _overlays;
        if (layer.Remove(root))
        {
            layer.Add(root);
        }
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
                    Runtime.Guard(b.Start);
                }
            }
        }
    }

    internal void RunFrameLoops()
    {
        foreach (var b in _behaviours.ToArray())
        {
            if (b.HasStarted && !b.Owner.IsDestroyed && !IsUnloaded)
            {
                Runtime.Guard(b.Update);
            }
        }
    }

    internal void StepAnimatorsAndDestroys(float deltaTime)
    {
        foreach (var o in AllObjects())
        {
            foreach (var a in o.Components.OfType<Animator>())
            {
                a.Step(deltaTime);
            }
            foreach (var s in o.Components.OfType<ScrollView>())
            {
                s.Settle();
            }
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
    internal bool IsAnimating => AllObjects().Any(o => o.Components.OfType<Animator>().Any(a => a.IsPlaying));

    /// <summary>True while some behaviour waits for its start action.</summary>
    internal bool HasUnstarted => _unstarted.Count > 0;

    internal double? NextDestroyDue => _destroys.Count == 0 ? null : _destroys.Min(d => d.Due);

    internal void Unload()
    {
        IsUnloaded = true;
        Routines.StopAll();
        _unstarted.Clear();
        _behaviours.Clear();
        _destroys.Clear();
        foreach (var o in AllObjects().ToArray())
        {
            o.MarkDestroyed();
        }
    }

    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        foreach (var o in target.SelfAndDescendants().ToArray())
        {
            foreach (var b in o.Components.OfType<Behaviour>())
            {
                Routines.StopOwnedBy(b);
                _behaviours.Remove(b);
                _unstarted.Remove(b);
            }
            o.MarkDestroyed();
        }
        target.Detach();
        RemoveRoot(target);
        MarkChanged();
    }
}
