using Tarkel.Engine.Scenes;
using Tarkel.Game.Scenes;

namespace Tarkel.Game.Content;

/// <summary>The front of the game: emblem, title and the three main buttons on the felt.</summary>
public static class MenuLayout
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        float w = scene.Runtime.ScreenWidth, h = scene.Runtime.ScreenHeight;
        var menu = new MenuBehaviourScript();
        var root = Widgets.Page(scene, menu);
        root.AddChild(Widgets.Picture("emblem", Sprites.Emblem, w / 2, h * 0.76f, w * 0.5f, w * 0.42f, blocksTaps: false));
        root.AddChild(Widgets.GoldLabel("title", "Tarkel", w / 2, h * 0.6f, w * 0.9f, 220, 190, bold: true));
        root.AddChild(Widgets.Label("subtitle", "The pair-off card game", w / 2, h * 0.525f, w * 0.86f, 80, 46));

        var bw = w * 0.6f;
        root.AddChild(Widgets.Button("playBtn", Sprites.Button, "Play", w / 2, h * 0.40f, bw, 150, () => menu.triggerButton(0), 68));
        root.AddChild(Widgets.Button("helpBtn", Sprites.ButtonSecondary, "How to play", w / 2, h * 0.31f, bw, 126, () => menu.triggerButton(1)));
        root.AddChild(Widgets.Button("statisticsBtn", Sprites.ButtonSecondary, "Statistics", w / 2, h * 0.235f, bw, 126, menu.OpenStatistics));
        root.AddChild(Widgets.Button("settingsBtn", Sprites.ButtonSecondary, "Settings", w / 2, h * 0.16f, bw, 126, () => menu.triggerButton(2)));
        root.AddChild(Widgets.Label("footer", "You against three computer players", w / 2, h * 0.065f, w * 0.9f, 60, 34));
    }
}
