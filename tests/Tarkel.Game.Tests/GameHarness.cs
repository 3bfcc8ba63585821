using Tarkel.Engine.Hosting;
using Tarkel.Engine.Settings;
using Tarkel.Game.Scenes;

namespace Tarkel.Game.Tests;

/// <summary>The game's scenes in a headless runtime with a fixed frame time and seed.</summary>
internal static class GameHarness
{
    /// <summary>The scene after its first frame.</summary>
    public static HeadlessRuntime Start(string scene, int seed = 1, ISettings? settings = null, GameConfig? config = null, int width = 1080, int height = 1920)
    {
        var headless = Load(scene, seed, settings, config, width, height);
        headless.Step();
        return headless;
    }

    /// <summary>The scene as loaded: its start actions have run, its first frame has not.</summary>
    public static HeadlessRuntime Load(string scene, int seed = 1, ISettings? settings = null, GameConfig? config = null, int width = 1080, int height = 1920)
    {
        var headless = new HeadlessRuntime(seed, settings: settings, width: width, height: height);
        GameScenes.Register(headless.Runtime, config ?? GameConfig.Default);
        headless.Runtime.Boot(scene);
        return headless;
    }
}
