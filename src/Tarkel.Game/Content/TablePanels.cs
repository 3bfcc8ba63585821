using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Localisation;
using Tarkel.Game.Statistics;
using Tarkel.Game.Table;

namespace Tarkel.Game.Content;

/// <summary>
/// The panels of the table, each shown at the screen centre when needed and waiting off-screen
/// otherwise: the deal message, the pair panel, the round-end panel and the advert panel. The
/// leave question, the round-end panel and the advert panel take the keys while up (<see cref="ModalPanel"/>).
/// </summary>
public static class TablePanels
{
    /// <summary>The way out of the leave question and of the advert panel, which Escape takes too.</summary>
    public const string StayName = "stayBtn";
    public const string AdLaterName = "adLater";

    private const float TitleFont = 60f;
    private const float BodyFont = 42f;
    private const float ButtonFont = 50f;
    private const float ButtonHeight = 112f;

    /// <summary>The pair panel's plate as asked for, and its width where the opening is low.</summary>
    private const float PairWidth = 360f;
    private const float PairHeight = 310f;
    private const float PairWideWidth = 560f;

    /// <summary>The deal message: the whole panel is the button that dismisses it.</summary>
    public static SceneObject Message(TableGeometry geometry, GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        ArgumentNullException.ThrowIfNull(manager);
        var panel = Widgets.Button(TableTags.MessagePanel, Sprites.Panel, "", GameManager.OffScreen.X, GameManager.OffScreen.Y,
            geometry.Scale(760), geometry.Scale(330), manager.gotMsg, tag: TableTags.MessagePanel);
        panel.AddChild(Widgets.GoldLabel(TableTags.MessageText, "", 0, geometry.Scale(40), geometry.Scale(700), geometry.Scale(120),
            geometry.Scale(64), bold: true, tag: TableTags.MessageText));
        panel.AddChild(Widgets.Label("msgHint", Texts.Get("table.tapToContinue"), 0, geometry.Scale(-80), geometry.Scale(700), geometry.Scale(70), geometry.Scale(38)));
        return panel;
    }

    /// <summary>
    /// How to throw pairs, shown when the human's pairing phase begins. The panel stands at the
    /// screen centre as the table puts it, but its plate sits in the open felt above the discard
    /// stack, so it covers none of the rows, no name plate and no card in flight to the stack.
    /// </summary>
    public static SceneObject Pairing(TableGeometry geometry, GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        ArgumentNullException.ThrowIfNull(manager);
        var panel = Widgets.Node(TableTags.PairPanel, GameManager.OffScreen.X, GameManager.OffScreen.Y, 0, 0, TableTags.PairPanel);
        var (spot, room) = TableOpenings.ForBox(geometry, new Vector2(geometry.Scale(PairWidth), geometry.Scale(PairHeight)));
        var centre = geometry.Middle;
        // Where the opening is low (the corner of a landscape table) the plate grows wider, so the text takes fewer lines.
        var width = geometry.Scale(room.Y < geometry.Scale(PairHeight) ? PairWideWidth : PairWidth);
        var size = new Vector2(Math.Min(room.X, width), Math.Min(room.Y, geometry.Scale(PairHeight)));
        var plate = panel.AddChild(Widgets.Picture("pairPlate", Sprites.Panel, spot.X - centre.X, spot.Y - centre.Y, size.X, size.Y));
        // Between the side seats' name plates of a portrait table the plate is narrower than asked:
        // a tighter border and smaller type keep the title on one line and the text to four.
        var narrow = size.X < geometry.Scale(PairWidth);
        var inner = size.X - geometry.Scale(narrow ? 28 : 36);
        var top = size.Y / 2;
        plate.AddChild(Widgets.GoldLabel("pairTitle", Texts.Get("pairs.title"), 0, top - geometry.Scale(48), inner, geometry.Scale(60),
            geometry.Scale(narrow ? 36 : 44), bold: true));
        // The text fills the gap between the title above and the button below.
        var textTop = top - geometry.Scale(80);
        var textBottom = geometry.Scale(87) - top;
        plate.AddChild(Widgets.Label("pairText", Texts.Get("pairs.text"), 0, (textTop + textBottom) / 2, inner,
            textTop - textBottom, geometry.Scale(narrow ? 26 : 30)));
        plate.AddChild(Widgets.Button("pairOk", Sprites.Button, Texts.Get("pairs.gotIt"), 0, geometry.Scale(50) - top, geometry.Scale(200), geometry.Scale(70),
            manager.pairingNow, geometry.Scale(38)));
        return panel;
    }

    /// <summary>The end of a round: who lost, or that the round was stopped, and a way on.</summary>
    public static SceneObject RoundEnd(TableGeometry geometry, GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        ArgumentNullException.ThrowIfNull(manager);
        // Low enough that the top of the side rows, where a revealed hand shows its indices, stays in view.
        var panel = Plate(TableTags.RoundEndPanel, geometry, 880, 520);
        // Ctrl+N deals the next round as "Play again" after a round played out, "Deal again" after a
        // stopped one; F10 opens the game menu over the panel.
        panel.Add(new ModalPanel
        {
            MainNames = [RoundEndDetails.PlayAgainName, RoundEndDetails.MainButtonName],
            CancelName = RoundRecorder.BackButtonName,
            KeyNames = new Dictionary<Key, string[]>
            {
                [Key.NewRound] = [RoundEndDetails.PlayAgainName, RoundEndDetails.MainButtonName],
                [Key.Menu] = [Menu.GameMenu.ButtonName],
            },
        });
        panel.AddChild(Widgets.GoldLabel(TableTags.RoundEndText, RoundEndDetails.StoppedTitle, 0, geometry.Scale(190), geometry.Scale(820), geometry.Scale(110),
            geometry.Scale(58), bold: true, tag: TableTags.RoundEndText));
        panel.AddChild(Action(RoundEndDetails.MainButtonName, Sprites.Button, RoundEndDetails.DealAgainCaption, geometry, -185, 340, manager.handleLO));
        RoundEndDetails.Build(panel, geometry, manager);
        return panel;
    }

    /// <summary>The question Escape asks while a round is under way.</summary>
    public static SceneObject LeaveQuestion(TableGeometry geometry, GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        ArgumentNullException.ThrowIfNull(manager);
        var panel = Plate(TableTags.LeavePanel, geometry, 760, 340);
        panel.Add(new ModalPanel { MainNames = [TableTags.LeaveButton], CancelName = StayName });
        panel.AddChild(Title("leaveTitle", GameManager.LeaveQuestionText, geometry, 70));
        panel.AddChild(Widgets.Button(TableTags.LeaveButton, Sprites.Button, Texts.Get("leave.leave"), geometry.Scale(-170), geometry.Scale(-75), geometry.Scale(300),
            geometry.Scale(ButtonHeight), manager.LeaveRound, geometry.Scale(ButtonFont)));
        panel.AddChild(Widgets.Button(StayName, Sprites.ButtonSecondary, Texts.Get("leave.stay"), geometry.Scale(170), geometry.Scale(-75), geometry.Scale(300),
            geometry.Scale(ButtonHeight), manager.StayInRound, geometry.Scale(ButtonFont)));
        return panel;
    }

    /// <summary>The offer of a video advert, put up when the table opens.</summary>
    public static SceneObject Advert(TableGeometry geometry, GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        ArgumentNullException.ThrowIfNull(manager);
        var panel = Plate(TableTags.AdPanel, geometry, 900, 660);
        panel.Add(new ModalPanel { MainNames = [TableTags.PlayAdButton], CancelName = AdLaterName });
        var corner = geometry.Scale(450 - 70);
        panel.AddChild(Widgets.IconButton("adClose", Texts.Get("icon.close"), Sprites.IconClose, corner, geometry.Scale(330 - 70), geometry.Scale(96), manager.closeAdPanel));
        panel.AddChild(Title("adTitle", Texts.Get("advert.title"), geometry, 200));
        panel.AddChild(Body("adText", Texts.Get("advert.text"), geometry, 70, 120));
        panel.AddChild(Action(TableTags.PlayAdButton, Sprites.Button, Texts.Get("advert.watch"), geometry, -90, 520, null));
        panel.AddChild(Action(AdLaterName, Sprites.ButtonSecondary, Texts.Get("advert.notNow"), geometry, -225, 300, manager.closeAdPanel));
        return panel;
    }

    private static SceneObject Plate(string tag, TableGeometry geometry, float width, float height) =>
        Widgets.Picture(tag, Sprites.Panel, GameManager.OffScreen.X, GameManager.OffScreen.Y, geometry.Scale(width), geometry.Scale(height), tag);

    private static SceneObject Title(string name, string text, TableGeometry geometry, float y) =>
        Widgets.GoldLabel(name, text, 0, geometry.Scale(y), geometry.Scale(800), geometry.Scale(90), geometry.Scale(TitleFont), bold: true);

    private static SceneObject Body(string name, string text, TableGeometry geometry, float y, float height) =>
        Widgets.Label(name, text, 0, geometry.Scale(y), geometry.Scale(780), geometry.Scale(height), geometry.Scale(BodyFont));

    private static SceneObject Action(string name, Sprite sprite, string caption, TableGeometry geometry, float y, float width, Action? command) =>
        Widgets.Button(name, sprite, caption, 0, geometry.Scale(y), geometry.Scale(width), geometry.Scale(ButtonHeight), command, geometry.Scale(ButtonFont));
}
