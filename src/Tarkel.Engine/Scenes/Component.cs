namespace Tarkel.Engine.Scenes;

/// <summary>A part of a scene object: an image, a label, a button, a behaviour, ...</summary>
public abstract class Component
{
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>Marks the scene as changed, so that the next frame is drawn.</summary>
    protected void Changed() => Owner?.MarkChanged();

    internal Component CloneDetached()
    {
        var copy = (Component)MemberwiseClone();
        copy.Owner = null!;
        copy.ResetClone();
        return copy;
    }

    /// <summary>Clears per-instance state of a fresh copy (lists, handlers) before it is used.</summary>
    protected virtual void ResetClone()
    {
    }

    /// <summary>Repoints references into the cloned tree after every copy has been made.</summary>
    protected internal virtual void OnCloned(Component original, CloneMap map)
    {
    }
}
