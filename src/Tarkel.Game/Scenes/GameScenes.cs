using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Ads;
using Tarkel.Game.Content;
using Tarkel.Game.Popups;
using Tarkel.Game.Speech;

namespace Tarkel.Game.Scenes;

/// <summary>
/// The scenes of the game and the popup template, registered with a runtime by name, and our
/// own advert handed to its advertising service; and, where the host brings a player for it, the
/// demo table that the menu's "Watch" opens.
/// </summary>
public static class GameScenes
{
    public const string Menu = "Menu";
    public const string Game = "Game";
    public const string Help = "Help";
    public const string Settings = "GameSettings";
    public const string Statistics = "Statistics";

    /// <summary>A round of the table played by itself; not one of the scenes a player opens by name.</summary>
    public const string Demo = "Demo";

    public static IReadOnlyList<string> Names { get; } = [Menu, Game, Help, Settings, Statistics];

    /// <summary>
    /// Registers the scenes. With <paramref name="demoPlayer"/>, which seats a player in the
    /// human's place of a table it is given, the demo table is registered too and the menu offers it.
    /// </summary>
    public static void Register(GameRuntime runtime, GameConfig config, Action<Scene>? demoPlayer = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.Register(FloatingTextController.TemplateName, PassParentTemplate.Build);
        runtime.RegisterScene(Menu, Read(scene =>
        {
            MenuLayout.Build(scene, offerDemo: demoPlayer is not null);
            ReadAloudOffer.Add(scene);
        }));
        runtime.RegisterScene(Help, Read(scene => HelpLayout.Build(scene, config)));
        runtime.RegisterScene(Game, Read(scene =>
        {
            GameLayout.Build(scene, config);
            scene.FindWithTag(Table.TableTags.Manager)!.Add(new TableNarrator());
        }));
        runtime.RegisterScene(Settings, Read(scene => SettingsLayout.Build(scene, config)));
        runtime.RegisterScene(Statistics, Read(StatisticsLayout.Build));
        runtime.UseAdvertContent(new GameAdvert());
        if (demoPlayer is not null)
        {
            runtime.RegisterScene(Demo, scene =>
            {
                DemoLayout.Build(scene, config);
                demoPlayer(scene);
            });
        }
    }

    /// <summary>A scene's builder, with a narrator that reads the scene aloud; the demo plays without one.</summary>
    private static Action<Scene> Read(Action<Scene> build) => scene =>
    {
        build(scene);
        Narrator.Join(scene);
    };

    /// <summary>Whether the demo table is the scene that plays.</summary>
    public static bool DemoUnderWay(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Scene?.Name == Demo;
    }

    /// <summary>Ends a demo under way, as any tap or key of the person watching does: back to the menu. False when none is under way.</summary>
    public static bool StopDemo(GameRuntime runtime)
    {
        if (!DemoUnderWay(runtime))
        {
            return false;
        }
        runtime.LoadScene(Menu);
        return true;
    }
}
