namespace Tarkel.Engine.Scenes;

/// <summary>Maps the objects and components of a cloned tree to their copies.</summary>
public sealed class CloneMap
{
    internal Dictionary<SceneObject, SceneObject> Objects { get; } = [];
    internal List<(Component Original, Component Clone)> Components { get; } = [];

    /// <summary>The copy of <paramref name="obj"/> when it lies inside the cloned tree, else obj itself.</summary>
    public SceneObject? Remap(SceneObject? obj) =>
        obj is not null && Objects.TryGetValue(obj, out var copy) ? copy : obj;

    /// <summary>The copy of <paramref name="component"/> when it lies inside the cloned tree, else itself.</summary>
    public T? Remap<T>(T? component) where T : Component
    {
        if (component is null)
        {
            return null;
        }
        foreach (var (original, clone) in Components)
        {
            if (ReferenceEquals(original, component))
            {
                return (T)clone;
            }
        }
        return component;
    }
}
