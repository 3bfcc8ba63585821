using System.Numerics;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Localisation;
using Tarkel.Game.Menu;
using Tarkel.Game.Scenes;

namespace Tarkel.Game.Content;

/// <summary>
/// The front of the game: emblem, title and the four main buttons on the felt, "Watch" below
/// them where a demo is offered, and the game menu's button in the top-right corner. On a portrait
/// canvas they stand in one column; on any other the emblem and title take the left half and
/// the buttons the right, laid out for 1920 x 1080 and scaled to fit.
/// </summary>
public static class MenuLayout
{
    public static void Build(Scene scene, bool offerDemo = false)
    {
        ArgumentNullException.ThrowIfNull(scene);
        float w = scene.Runtime.ScreenWidth, h = scene.Runtime.ScreenHeight;
        var menu = new MenuBehaviourScript();
        var root = Widgets.Page(scene, menu);
        if (h > w)
        {
            Column(root, menu, w, h, offerDemo);
        }
        else
        {
            SideBySide(root, menu, w, h, offerDemo);
        }
        var u = Math.Min(w, h) / 1080f;
        GameMenuLayout.Add(root, w, h, new Vector2(w - (100 * u), h - (100 * u)), 120 * u, new GameMenuCommands(
            NewRound: () => menu.triggerButton(0), Hint: null, HowToPlay: () => menu.triggerButton(1), Statistics: menu.OpenStatistics,
            Settings: () => menu.triggerButton(2)));
    }

    private static void Column(SceneObject root, MenuBehaviourScript menu, float w, float h, bool offerDemo)
    {
        root.AddChild(Widgets.Picture("emblem", Sprites.Emblem, w / 2, h * 0.76f, w * 0.5f, w * 0.42f, blocksTaps: false));
        root.AddChild(Widgets.GoldLabel("title", "Tarkel", w / 2, h * 0.6f, w * 0.9f, 220, 190, bold: true));
        root.AddChild(Widgets.Label("subtitle", Texts.Get("menu.subtitle"), w / 2, h * 0.525f, w * 0.86f, 80, 46));
        float[] ys = offerDemo ? [h * 0.40f, h * 0.31f, h * 0.235f, h * 0.16f, h * 0.085f] : [h * 0.40f, h * 0.31f, h * 0.235f, h * 0.16f];
        Buttons(root, menu, w / 2, ys, w * 0.6f, 1f);
        root.AddChild(Widgets.Label("footer", Texts.Get("menu.footer"), w / 2, h * (offerDemo ? 0.03f : 0.065f), w * 0.9f, 60, 34));
    }

    private static void SideBySide(SceneObject root, MenuBehaviourScript menu, float w, float h, bool offerDemo)
    {
        var u = Math.Min(w / 1920f, h / 1080f);
        var left = (w / 2) - (460 * u);
        var right = (w / 2) + (460 * u);
        float FromBottom(float y) => (h / 2) + ((y - 540) * u);
        root.AddChild(Widgets.Picture("emblem", Sprites.Emblem, left, FromBottom(700), 560 * u, 470 * u, blocksTaps: false));
        root.AddChild(Widgets.GoldLabel("title", "Tarkel", left, FromBottom(330), 900 * u, 220 * u, 190 * u, bold: true));
        root.AddChild(Widgets.Label("subtitle", Texts.Get("menu.subtitle"), left, FromBottom(210), 900 * u, 80 * u, 46 * u));
        float[] ys = offerDemo
            ? [FromBottom(810), FromBottom(660), FromBottom(520), FromBottom(380), FromBottom(240)]
            : [FromBottom(730), FromBottom(580), FromBottom(445), FromBottom(310)];
        Buttons(root, menu, right, ys, 640 * u, u);
        root.AddChild(Widgets.Label("footer", Texts.Get("menu.footer"), w / 2, FromBottom(70), 1200 * u, 60 * u, 34 * u));
    }

    /// <summary>
    /// "Play", "How to play", "Statistics" and "Settings" at <paramref name="x"/>, one above the
    /// other at <paramref name="ys"/>; "Watch" below them when <paramref name="ys"/> has a fifth place.
    /// </summary>
    private static void Buttons(SceneObject root, MenuBehaviourScript menu, float x, float[] ys, float width, float u)
    {
        root.AddChild(Widgets.Button("playBtn", Sprites.Button, Texts.Get("menu.play"), x, ys[0], width, 150 * u, () => menu.triggerButton(0), 68 * u));
        root.AddChild(Widgets.Button("helpBtn", Sprites.ButtonSecondary, Texts.Get("menu.howToPlay"), x, ys[1], width, 126 * u, () => menu.triggerButton(1), 56 * u));
        root.AddChild(Widgets.Button("statisticsBtn", Sprites.ButtonSecondary, Texts.Get("menu.statistics"), x, ys[2], width, 126 * u, menu.OpenStatistics, 56 * u));
        root.AddChild(Widgets.Button("settingsBtn", Sprites.ButtonSecondary, Texts.Get("menu.settings"), x, ys[3], width, 126 * u, () => menu.triggerButton(2), 56 * u));
        if (ys.Length > 4)
        {
            root.AddChild(Widgets.Button("watchBtn", Sprites.ButtonSecondary, Texts.Get("menu.watch"), x, ys[4], width, 126 * u, menu.Watch, 56 * u));
        }
    }
}
