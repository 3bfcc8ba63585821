using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Ads;
using Tarkel.Game.Localisation;
using Tarkel.Game.Menu;
using Tarkel.Game.Play;
using Tarkel.Game.Popups;
using Tarkel.Game.Scenes;
using Tarkel.Game.Settings;
using Tarkel.Game.Statistics;
using Tarkel.Game.Table;

namespace Tarkel.Game.Content;

/// <summary>
/// The card table: the human's row along the bottom, "Player 1" on the left, "Player 2" at the
/// top and "Player 3" on the right, each under a name plate; the discard stack in the middle;
/// the end button above the human's row; the panels; the back, sound and game menu buttons on
/// top, and the game menu's panel over everything.
/// </summary>
public static class GameLayout
{

    /// <summary>The game menu's button stands left of the sound button, this many button sides from it.</summary>
    private const float MenuButtonStep = 1.2f;

    /// <summary>The discard mat spans both stack positions and this much more, in design pixels.</summary>
    private const float MatMargin = 240f;

    public static void Build(Scene scene, GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var geometry = new TableGeometry(scene.Runtime.ScreenWidth, scene.Runtime.ScreenHeight);
        var root = scene.Add(Widgets.Node(FloatingTextController.CanvasName, 0, 0, 0, 0));
        root.AddChild(Widgets.Felt(scene));
        var middle = geometry.Middle;
        var matWidth = (2 * geometry.StackOffset) + geometry.Scale(MatMargin);
        var mat = root.AddChild(Widgets.Picture("discardMat", Sprites.Panel, middle.X, middle.Y, matWidth, geometry.Scale(290), blocksTaps: false));
        mat.Require<Image>().Tint = Color.Black.WithAlpha(0.3f);

        var fourColour = PlayerSettings.FourColourDeck.Read(scene.Runtime.Settings);
        var manager = new GameManager
        {
            cardFace = CardImages.ClassicFaces(fourColour),
            altCardFaces = CardImages.PlainFaces(fourColour),
            cardBacks = CardImages.Backs,
            cards = new SceneObject[TableCards.Count],
            table = Sounds.Table,
            error = Sounds.Error,
            suitSel = Sounds.SuitSel,
            win = Sounds.Win,
            lose = Sounds.Lose,
        };

        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            root.AddChild(SeatPlates.Build(seat, geometry));
        }
        root.AddChild(SeatPlates.Marker(2, geometry));

        // The cards have a parent of their own, so that putting a card on top of the others
        // never lifts it above the panels.
        TableCards.Build(root.AddChild(Widgets.Node("Cards", 0, 0, 0, 0)), geometry, manager);
        root.AddChild(StatusLine.DrawnMark(geometry));
        root.AddChild(StatusLine.Build(geometry));

        var endSpot = geometry.EndButton;
        root.AddChild(Widgets.Button(TableTags.EndButton, Sprites.Button, Texts.Get("table.endTurn"), endSpot.X, endSpot.Y,
            geometry.Scale(340), geometry.Scale(110), manager.endTurn, geometry.Scale(50), TableTags.EndButton));

        root.AddChild(TablePanels.Pairing(geometry, manager));
        root.AddChild(TablePanels.RoundEnd(geometry, manager));
        root.AddChild(TablePanels.Message(geometry, manager));
        root.AddChild(TablePanels.Advert(geometry, manager));
        root.AddChild(TablePanels.LeaveQuestion(geometry, manager));

        var back = geometry.TopCorner(right: false);
        // The back button leaves for the menu at any time, also past the panels of the table.
        var backButton = root.AddChild(Widgets.CornerButton(RoundRecorder.BackButtonName, Texts.Get("icon.back"), Sprites.IconBack, back.X, back.Y, geometry.CornerButtonSize, manager.triggerBack));
        backButton.Require<Button>().PastPanels = true;
        var sound = geometry.TopCorner(right: true);
        var soundOff = root.AddChild(Widgets.CornerButton(TableTags.SoundOffButton, Texts.Get("icon.soundOff"), Sprites.IconSoundOn, sound.X, sound.Y, geometry.CornerButtonSize,
            manager.handleSoundOff, TableTags.SoundOffButton));
        var soundOn = root.AddChild(Widgets.CornerButton(TableTags.SoundOnButton, Texts.Get("icon.soundOn"), Sprites.IconSoundOff, GameManager.OffScreen.X, GameManager.OffScreen.Y,
            geometry.CornerButtonSize, manager.handleSoundOn, TableTags.SoundOnButton));

        var helpPanel = HelpPanel.Build(geometry.Width, geometry.Height);
        var help = helpPanel.Require<HelpOverTable>();
        var guide = new TableGuide();
        var menuSpot = new Vector2(sound.X - (geometry.CornerButtonSize * MenuButtonStep), sound.Y);
        GameMenuLayout.Add(root, geometry.Width, geometry.Height, menuSpot, geometry.CornerButtonSize, new GameMenuCommands(
            NewRound: manager.AskForNewRound, Hint: guide.ShowHint, HowToPlay: help.Open,
            Statistics: () => manager.AskToOpen(GameScenes.Statistics), Settings: () => manager.AskToOpen(GameScenes.Settings)));
        // The help stands over everything, the corner buttons too.
        root.AddChild(helpPanel);

        var managerObject = root.AddChild(Widgets.Node(TableTags.Manager, 0, 0, 0, 0, TableTags.Manager));
        managerObject.Add(new AudioSource());
        managerObject.Add(manager);
        managerObject.Add(new KeptChoices());
        managerObject.Add(new RoundRecorder());
        managerObject.Add(guide);
        managerObject.Add(new CardDragging());
        managerObject.Add(new AdsManager { GAME_ID = config.AdvertGameId });
        // M switches the sound with whichever of the two sound buttons is shown.
        managerObject.Add(new KeyShortcut(Key.Sound, soundOff));
        managerObject.Add(new KeyShortcut(Key.Sound, soundOn));
    }
}
