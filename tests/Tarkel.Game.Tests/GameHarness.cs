using Tarkel.Engine.Adverts;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Settings;
using Tarkel.Game.Scenes;

namespace Tarkel.Game.Tests;

/// <summary>The game's scenes in a headless runtime with a fixed frame time and seed.</summary>
internal static class GameHarness
{
    /// <summary>Loads <paramref name="scene"/> and runs its first frame.</summary>
    public static HeadlessRuntime Start(string scene, int seed = 1, ISettings? settings = null, GameConfig? config = null, int width = 1080, int height = 1920)
    {
        var headless = Boot(scene, seed, settings, config, width, height);
        headless.Step();
        return headless;
    }

    /// <summary>
    /// Loads <paramref name="scene"/> and runs its start actions, but no frame: the game scene has not dealt yet.
    /// <paramref name="advertFaults"/> scripts the advertising service's failures before anything asks it.
    /// </summary>
    public static HeadlessRuntime Boot(string scene, int seed = 1, ISettings? settings = null, GameConfig? config = null, int width = 1080, int height = 1920,
        float frameTime = 1f / 60f, Action<AdvertFaults>? advertFaults = null)
    {
        var headless = new HeadlessRuntime(seed, frameTime, settings, width, height);
        advertFaults?.Invoke(headless.AdvertFaults);
        GameScenes.Register(headless.Runtime, config ?? GameConfig.Default);
        headless.Runtime.Boot(scene);
        return headless;
    }
}
