using Tarkel.Engine.Hosting;

namespace Tarkel.Engine.Scenes;

/// <summary>
/// The children of a panel that most visits of a scene never show: built into it the first time
/// they are wanted, not with every build of the scene. A fresh layout for a new canvas has none of
/// them to match, so built children go with the old layout and, while the panel is up, come back
/// laid out for the new one.
/// </summary>
/// <param name="build">Adds the children to the panel for the canvas of the runtime and returns them.</param>
public sealed class DeferredContent(Func<SceneObject, GameRuntime, IReadOnlyList<SceneObject>> build) : Behaviour
{
    private IReadOnlyList<SceneObject> _built = [];

    /// <summary>Builds the children unless they are there; true when they were built now.</summary>
    public bool Ensure()
    {
        if (_built.Count > 0)
        {
            return false;
        }
        _built = build(Owner, Runtime);
        return true;
    }

    public override void OnLayoutChanging()
    {
        foreach (var child in _built)
        {
            child.Destroy();
        }
        _built = [];
    }

    public override void OnLayoutChanged()
    {
        if (Owner.ActiveInHierarchy)
        {
            Ensure();
        }
    }
}
