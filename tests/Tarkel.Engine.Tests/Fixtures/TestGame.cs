using System.Numerics;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Tests.Fixtures;

/// <summary>Builds headless runtimes and scene objects for the tests.</summary>
internal static class TestGame
{
    public const string SceneName = "test";

    /// <summary>A headless runtime booted into one scene made by <paramref name="build"/>, its adverts made of a <see cref="TestAdvert"/>.</summary>
    public static HeadlessRuntime Boot(Action<Scene> build, float frameTime = 1f / 60f, bool rethrowFaults = true)
    {
        var game = new HeadlessRuntime(frameTime: frameTime, rethrowFaults: rethrowFaults);
        game.Runtime.UseAdvertContent(new TestAdvert());
        game.Runtime.RegisterScene(SceneName, build);
        game.Runtime.Boot(SceneName);
        return game;
    }

    /// <summary>An object centred on (<paramref name="x"/>, <paramref name="y"/>) with the given size.</summary>
    public static SceneObject Box(string name, float x, float y, float width = 100f, float height = 100f) =>
        new(name) { Position = new Vector3(x, y, 0), Size = new Vector2(width, height) };

    /// <summary>Adds components and returns the object, for building trees in one expression.</summary>
    public static SceneObject With(this SceneObject obj, params Component[] components)
    {
        foreach (var c in components)
        {
            obj.Add(c);
        }
        return obj;
    }

    /// <summary>Adds children and returns the parent.</summary>
    public static SceneObject Holding(this SceneObject parent, params SceneObject[] children)
    {
        foreach (var c in children)
        {
            parent.AddChild(c);
        }
        return parent;
    }
}
