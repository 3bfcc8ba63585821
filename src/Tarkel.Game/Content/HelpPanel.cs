using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Localisation;
using Tarkel.Game.Scenes;

namespace Tarkel.Game.Content;

/// <summary>
/// The help as a panel over the table: a shade over the whole screen that keeps the round
/// beneath from taps, the title, a close button in the corner and the help's text as the help
/// page shows it. It takes the keys while up (<see cref="ModalPanel"/>): the arrows and Page keys
/// scroll, Escape and F1 close it.
/// </summary>
public static class HelpPanel
{
    private const float TitleBand = 170f;
    private const float BottomMargin = 60f;
    private const float SideMargin = 40f;

    /// <summary>The panel, down until <see cref="HelpOverTable.Open"/>, which has its text added.</summary>
    public static SceneObject Build(float w, float h)
    {
        var u = Math.Min(w, h) / 1080f;
        var shade = Widgets.Shade(HelpOverTable.PanelName, w, h, 0.9f,
            new ModalPanel { CancelName = HelpOverTable.CloseName, KeyNames = new Dictionary<Key, string[]> { [Key.Help] = [HelpOverTable.CloseName] } });
        var overlay = shade.Add(new HelpOverTable());
        shade.Add(new DeferredContent(AddText));

        var top = h / 2;
        shade.AddChild(Widgets.GoldLabel("helpPanelTitle", Texts.Get("help.title"), 0, top - (90 * u), w * 0.6f, 120 * u, 72 * u, bold: true));
        var close = shade.AddChild(Widgets.IconButton(HelpOverTable.CloseName, Texts.Get("icon.close"), Sprites.IconClose, (w / 2) - (100 * u), top - (90 * u), 120 * u, overlay.Close));
        close.Require<Button>().Chrome = true;
        return shade;
    }

    /// <summary>The help's text below the title of <paramref name="shade"/>, laid out for the canvas of <paramref name="runtime"/>; returns what it added.</summary>
    private static IReadOnlyList<SceneObject> AddText(SceneObject shade, GameRuntime runtime)
    {
        float w = runtime.ScreenWidth, h = runtime.ScreenHeight;
        var u = Math.Min(w, h) / 1080f;
        var before = shade.Children.Count;
        var viewTop = (h / 2) - (TitleBand * u);
        var viewBottom = (BottomMargin * u) - (h / 2);
        HelpLayout.AddText(shade, new Vector2(0, (viewTop + viewBottom) / 2), new Vector2(w - (2 * SideMargin * u), viewTop - viewBottom), runtime.TextMeasure);
        return [.. shade.Children.Skip(before)];
    }
}
