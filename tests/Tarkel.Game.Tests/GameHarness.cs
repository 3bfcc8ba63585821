using Tarkel.Engine.Hosting;
using Tarkel.Engine.Settings;
using Tarkel.Game.Scenes;

namespace Tarkel.Game.Tests;

/// <summary>The game's scenes in a headless runtime with a fixed frame time and seed.</summary>
internal static class GameHarness
{
    public static HeadlessRuntime Start(string scene, int seed = 1, ISettings? settings = null, GameConfig? config = null)
    {
        var headless = new HeadlessRuntime(seed, settings: settings);
        GameScenes.Register(headless.Runtime, config ?? GameConfig.Default);
        headless.Runtime.Boot(scene);
        headless.Step();
        return headless;
    }
}
