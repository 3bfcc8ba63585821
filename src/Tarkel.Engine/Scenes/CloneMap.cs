namespace Tarkel.Engine.Scenes;

/// <summary>
/// Maps the objects and components of a cloned tree to their copies. The pairs are kept in
/// arrays sized for the tree and searched in order: the trees cloned (popups) are a handful of
/// objects, and a clone is made many times a round.
/// </summary>
public sealed class CloneMap
{
    private readonly (SceneObject Original, SceneObject Clone)[] _objects;
    private readonly (Component Original, Component Clone)[] _components;
    private int _objectCount;
    private int _componentCount;

    internal CloneMap(int objects, int components)
    {
        _objects = new (SceneObject, SceneObject)[objects];
        _components = new (Component, Component)[components];
    }

    /// <summary>The components and their copies, in the order they were copied.</summary>
    internal ReadOnlySpan<(Component Original, Component Clone)> Components => _components.AsSpan(0, _componentCount);

    internal void Add(SceneObject original, SceneObject clone) => _objects[_objectCount++] = (original, clone);

    internal void Add(Component original, Component clone) => _components[_componentCount++] = (original, clone);

    /// <summary>The copy of <paramref name="obj"/> when it lies inside the cloned tree, else obj itself.</summary>
    public SceneObject? Remap(SceneObject? obj)
    {
        foreach (var (original, clone) in _objects.AsSpan(0, _objectCount))
        {
            if (ReferenceEquals(original, obj))
            {
                return clone;
            }
        }
        return obj;
    }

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
