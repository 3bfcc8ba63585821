using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Content;
using Tarkel.Game.Localisation;

namespace Tarkel.Game.Menu;

/// <summary>
/// The game menu's corner button and its panel: a shade over the whole screen that keeps the
/// scene beneath from taps, and on it a plate with the title, a close button and one row per
/// entry, its caption on the left and its key on the right. Laid out for a shorter side of
/// 1080 and scaled to the canvas; an entry the scene does not offer stands faded.
/// </summary>
public static class GameMenuLayout
{
    private const float PlateWidth = 760f;
    private const float RowWidth = 660f;
    private const float RowHeight = 84f;
    private const float RowStep = 96f;
    private const float TitleBand = 140f;
    private const float BottomMargin = 50f;
    private const float TextSize = 40f;

    /// <summary>Adds the button at <paramref name="spot"/> and the panel to <paramref name="root"/>; the panel is added last, over everything before it.</summary>
    public static GameMenu Add(SceneObject root, float screenWidth, float screenHeight, Vector2 spot, float buttonSize, GameMenuCommands commands)
    {
        ArgumentNullException.ThrowIfNull(root);
        var menu = new GameMenu(commands);
        var button = root.AddChild(Widgets.CornerButton(GameMenu.ButtonName, Texts.Get("icon.menu"), Sprites.IconMenu, spot.X, spot.Y, buttonSize, menu.Open));
        button.Add(menu);
        root.AddChild(Panel(screenWidth, screenHeight, menu));
        return menu;
    }

    /// <summary>The shade that takes the keys; its plate is added when the panel first opens (<see cref="DeferredContent"/>).</summary>
    private static SceneObject Panel(float w, float h, GameMenu menu)
    {
        var keys = new Dictionary<Key, string[]> { [Key.Menu] = [GameMenu.CloseName] };
        foreach (var entry in GameMenuEntry.All.Where(e => e.Key is not null && menu.Offers(e)))
        {
            keys[entry.Key!.Value] = [entry.Name];
        }
        var shade = Widgets.Shade(GameMenu.PanelName, w, h, 0.55f, new ModalPanel { CancelName = GameMenu.CloseName, KeyNames = keys, BackdropCancels = true });
        shade.Add(new DeferredContent((panel, runtime) => [panel.AddChild(Plate(runtime.ScreenWidth, runtime.ScreenHeight, menu))]));
        return shade;
    }

    private static SceneObject Plate(float w, float h, GameMenu menu)
    {
        var u = Math.Min(w, h) / 1080f;
        var entries = GameMenuEntry.All;
        var height = TitleBand + (entries.Count * RowStep) + BottomMargin;
        var plate = Widgets.Picture("gameMenuPlate", Sprites.Panel, 0, 0, PlateWidth * u, height * u);
        var top = height / 2;
        plate.AddChild(Widgets.GoldLabel("gameMenuTitle", Texts.Get("gameMenu.title"), 0, (top - 75) * u, 500 * u, 90 * u, 60 * u, bold: true));
        // Tab takes the entries first, the close button last.
        var close = plate.AddChild(Widgets.IconButton(GameMenu.CloseName, Texts.Get("icon.close"), Sprites.IconClose, ((PlateWidth / 2) - 75) * u, (top - 75) * u, 90 * u, menu.Close));
        close.Require<Button>().Chrome = true;
        var y = top - TitleBand - (RowStep / 2);
        foreach (var entry in entries)
        {
            plate.AddChild(Row(entry, y * u, u, menu));
            y -= RowStep;
        }
        return plate;
    }

    private static SceneObject Row(GameMenuEntry entry, float y, float u, GameMenu menu)
    {
        var row = Widgets.Button(entry.Name, Sprites.ButtonSecondary, "", 0, y, RowWidth * u, RowHeight * u, () => menu.Choose(entry));
        row.Require<Button>().Interactable = menu.Offers(entry);
        var inner = (RowWidth - 70) * u;
        var caption = row.AddChild(Widgets.Label(entry.Name + "Caption", entry.Caption, 0, 0, inner, RowHeight * u, TextSize * u, bold: true));
        caption.Require<TextLabel>().Align = TextAlign.Left;
        var key = row.AddChild(Widgets.GoldLabel(entry.Name + "Key", entry.ShownKey, 0, 0, inner, RowHeight * u, TextSize * 0.9f * u));
        key.Require<TextLabel>().Align = TextAlign.Right;
        return row;
    }
}
