using Tarkel.Engine.Hosting;
using Tarkel.Game.Ads;
using Tarkel.Game.Content;
using Tarkel.Game.Popups;

namespace Tarkel.Game.Scenes;

/// <summary>
/// The scenes of the game and the popup template, registered with a runtime by name, and our
/// own advert handed to its advertising service.
/// </summary>
public static class GameScenes
{
    public const string Menu = "Menu";
    public const string Game = "Game";
    public const string Help = "Help";
    public const string Settings = "GameSettings";
    public const string Statistics = "Statistics";

    public static IReadOnlyList<string> Names { get; } = [Menu, Game, Help, Settings, Statistics];

    public static void Register(GameRuntime runtime, GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.Register(FloatingTextController.TemplateName, PassParentTemplate.Build);
        runtime.RegisterScene(Menu, scene => MenuLayout.Build(scene));
        runtime.RegisterScene(Help, scene => HelpLayout.Build(scene, config));
        runtime.RegisterScene(Game, scene => GameLayout.Build(scene, config));
        runtime.RegisterScene(Settings, scene => SettingsLayout.Build(scene, config));
        runtime.RegisterScene(Statistics, StatisticsLayout.Build);
        runtime.UseAdvertContent(new GameAdvert());
    }
}
