using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Localisation;
using Tarkel.Game.Popups;
using Tarkel.Game.Statistics;
using Tarkel.Game.Table;

namespace Tarkel.Game.Content;

/// <summary>
/// The demo table: the card table as <see cref="GameLayout"/> builds it, marked "Demo" along the
/// top beside the back button, with its adverts counted as done for the visit so that none is
/// offered while the table plays itself, and its rounds kept out of the player's statistics.
/// </summary>
public static class DemoLayout
{
    public const string LabelName = "demoLabel";

    private const float Width = 590f;
    private const float Gap = 10f;

    public static void Build(Scene scene, GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(scene);
        GameLayout.Build(scene, config);
        var table = scene.FindComponent<GameManager>()!;
        table.optShown = true;
        table.adShown = true;
        scene.FindComponent<RoundRecorder>()!.Counting = false;

        var geometry = new TableGeometry(scene.Runtime.ScreenWidth, scene.Runtime.ScreenHeight);
        // Beside the back button, a little higher, clear of the top seat's name plate in either shape of table.
        var back = geometry.TopCorner(right: false);
        var place = new Vector2(back.X + (geometry.CornerButtonSize / 2) + geometry.Scale(Gap + (Width / 2)), back.Y + geometry.Scale(16));
        var label = Widgets.Picture(LabelName, Sprites.Panel, place.X, place.Y, geometry.Scale(Width), geometry.Scale(84), blocksTaps: false);
        label.AddChild(Widgets.GoldLabel("demoTitle", Texts.Get("demo.title"), geometry.Scale(-208), 0, geometry.Scale(150), geometry.Scale(84), geometry.Scale(42), bold: true));
        var hint = label.AddChild(Widgets.Label("demoHint", Texts.Get("demo.hint"), geometry.Scale(80), 0, geometry.Scale(400), geometry.Scale(84), geometry.Scale(28)));
        hint.Require<TextLabel>().Align = TextAlign.Left;
        scene.Find(FloatingTextController.CanvasName)!.AddChild(label);
    }
}
