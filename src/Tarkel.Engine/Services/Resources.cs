using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Services;

/// <summary>Prepared object templates by name, each built once and kept for the run.</summary>
public sealed class Resources
{
    private readonly Dictionary<string, Func<SceneObject>> _builders = [];
    private readonly Dictionary<string, SceneObject> _loaded = [];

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
}
