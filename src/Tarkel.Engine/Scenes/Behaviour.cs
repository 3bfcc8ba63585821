using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Timing;

namespace Tarkel.Engine.Scenes;

/// <summary>
/// Game code attached to a scene object. Lifecycle: <see cref="OnActivate"/> when the object
/// becomes live in a scene, <see cref="Start"/> once before its first frame, then
/// <see cref="Update"/> every frame. Routines it starts end with it or with its scene.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)]
public abstract class Behaviour : Component
{
    /// <summary>Whether each kind of behaviour overrides <see cref="Update"/>; looked up once per kind.</summary>
    private static readonly ConcurrentDictionary<Type, bool> FrameLoopByKind = new();

    internal bool HasStarted { get; set; }

    /// <summary>Whether this kind of behaviour has a frame loop of its own; the scene runs only those.</summary>
    internal bool HasFrameLoop
    {
        get
        {
            var kind = GetType();
            if (!FrameLoopByKind.TryGetValue(kind, out var has))
            {
                has = kind.GetMethod(nameof(Update), Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
                FrameLoopByKind.TryAdd(kind, has);
            }
            return has;
        }
    }

    /// <summary>The runtime of the scene this behaviour is live in.</summary>
    protected GameRuntime Runtime => Scene.Runtime;

    protected Scene Scene => Owner.Scene ?? throw new InvalidOperationException($"'{Owner.Name}' is not in a scene.");

    /// <summary>Runs when the object becomes live: at scene load, or when it is cloned into a scene.</summary>
    public virtual void OnActivate()
    {
    }

    /// <summary>The start action, run once before the behaviour's first frame.</summary>
    public virtual void Start()
    {
    }

    /// <summary>The frame loop.</summary>
    public virtual void Update()
    {
    }

    /// <summary>
    /// Runs when the canvas is about to change size, before the scene takes its new layout:
    /// the moment to note what the layout will move (which panels are up, for one).
    /// </summary>
    public virtual void OnLayoutChanging()
    {
    }

    /// <summary>
    /// Runs after the scene has taken the layout of its build for the new canvas size: the
    /// moment to capture the new places again and put the moving parts back on them.
    /// </summary>
    public virtual void OnLayoutChanged()
    {
    }

    /// <summary>
    /// Runs once when the game closes while this behaviour is started in the live scene (its
    /// window closed, a quit key or signal): the last moment to keep what would be lost.
    /// </summary>
    public virtual void OnClosing()
    {
    }

    /// <summary>
    /// A key the keyboard focus did not take (<see cref="Input.KeyboardInput"/>). True when the
    /// behaviour answered it; the key then goes to no other behaviour.
    /// </summary>
    public virtual bool OnKey(Input.Key key) => false;

    /// <summary>Starts a timed routine; its first step runs before this call returns.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait?> routine) => Scene.Routines.Start(this, routine);

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllRoutines() => Owner.Scene?.Routines.StopOwnedBy(this);
}
