using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Services;

/// <summary>
/// What the game keeps for the whole run: prepared object templates by name, each built once,
/// and shared state objects by type, each made once.
/// </summary>
public sealed class Resources
{
    private readonly Dictionary<string, Func<SceneObject>> _builders = [];
    private readonly Dictionary<string, SceneObject> _loaded = [];
    private readonly Dictionary<Type, object> _shared = [];

    /// <summary>How many templates have been built so far.</summary>
    public int BuildCount { get; private set; }

    public void Register(string name, Func<SceneObject> build) => _builders[name] = build;

    /// <summary>The template named <paramref name="name"/>; built on first use. Never put it in a scene: clone it.</summary>
    public SceneObject Load(string name)
    {
        if (!_loaded.TryGetValue(name, out var template))
        {
            if (!_builders.TryGetValue(name, out var build))
            {
                throw new KeyNotFoundException($"No resource named '{name}'.");
            }
            template = build();
            BuildCount++;
            _loaded[name] = template;
        }
        return template;
    }

    /// <summary>The one <typeparamref name="T"/> of this run, made on first use: state that outlives scenes.</summary>
    public T Shared<T>() where T : class, new()
    {
        if (!_shared.TryGetValue(typeof(T), out var state))
        {
            state = new T();
            _shared[typeof(T)] = state;
        }
        return (T)state;
    }
}
