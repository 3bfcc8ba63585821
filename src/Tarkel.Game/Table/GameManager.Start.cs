using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Content;
using Tarkel.Game.Popups;
using Tarkel.Game.Settings;

namespace Tarkel.Game.Table;

/// <summary>The start of the table: the layout the scene placed, the appearance settings, the panels.</summary>
public sealed partial class GameManager
{
    public override void Start()
    {
        CaptureLayout();
        TakeControlsFromLayout();
        Hide(TableTags.EndButton);
        AnswerWhetherTapsAct();

        Place(TableTags.TurnMarker, waitPos[turn - 1]);
        audioSource = Owner.Require<AudioSource>();

        faceType = PlayerSettings.FaceStyle.Read(Runtime.Settings);
        cardBG = CardImages.ValidBackIndex(PlayerSettings.CardBack.Read(Runtime.Settings), Runtime.Log);
        ReadSpeed();
        Runtime.Log.Write($"{faceType} {cardBG}");

        Hide(TableTags.MessagePanel);
        ShowCardCounts();
        Hide(TableTags.AdPanel);
        FloatingTextController.Initialize(Scene);
        SetUpAdverts();

        if (!optShown)
        {
            optShown = true;
            adCtr = 0;
            ShowAtCentre(TableTags.AdPanel);
        }
    }

    /// <summary>
    /// Takes what the table works from out of the layout the scene placed: the screen size, the
    /// turn spots (then hidden), the end button's place, the stack positions, the 52 slot
    /// positions and the spacing of the human's row. Run at the start and again whenever the
    /// scene is laid out for a new canvas.
    /// </summary>
    private void CaptureLayout()
    {
        scrW = Runtime.ScreenWidth;
        scrH = Runtime.ScreenHeight;
        Geometry = new TableGeometry(scrW, scrH);

        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            var spot = TableTags.TurnSpot(seat);
            waitPos[seat - 1] = PlanePosition(Element(spot));
            Hide(spot);
        }
        endBtnPos = PlanePosition(Element(TableTags.EndButton));

        var h = scrW / 2;
        var v = scrH / 2;
        stackPos[LeftStack] = new Vector2(-Geometry.StackOffset + h, v);
        stackPos[RightStack] = new Vector2(Geometry.StackOffset + h, v);

        for (var i = 0; i < cards.Length; i++)
        {
            fixPositions[i] = PlanePosition(cards[i]);
        }
        gap = Math.Abs(fixPositions[0].X - fixPositions[1].X);
    }

    /// <summary>The table's distances on the canvas it was last laid out for.</summary>
    private TableGeometry Geometry { get; set; } = new(1080, 1920);

    private static Vector2 PlanePosition(SceneObject element) => new(element.Position.X, element.Position.Y);
}
