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
    /// <summary>The stack positions lie this far left and right of the centre, in 800ths of the screen width.</summary>
    private const int StackOffset = 45;
    private const int StackOffsetDivisor = 800;

    public override void Start()
    {
        scrW = Runtime.ScreenWidth;
        scrH = Runtime.ScreenHeight;

        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            var spot = TableTags.TurnSpot(seat);
            waitPos[seat - 1] = PlanePosition(Element(spot));
            Hide(spot);
        }
        endBtnPos = PlanePosition(Element(TableTags.EndButton));
        Hide(TableTags.EndButton);

        var h = scrW / 2;
        var v = scrH / 2;
        stackPos[0] = new Vector2((scrW * -StackOffset / StackOffsetDivisor) + h, v);
        stackPos[1] = new Vector2((scrW * StackOffset / StackOffsetDivisor) + h, v);

        Place(TableTags.TurnMarker, waitPos[turn - 1]);
        audioSource = Owner.Require<AudioSource>();

        faceType = PlayerSettings.FaceStyle.Read(Runtime.Settings);
        cardBG = CardImages.ValidBackIndex(PlayerSettings.CardBack.Read(Runtime.Settings), Runtime.Log);
        Runtime.Log.Write($"{faceType} {cardBG}");

        for (var i = 0; i < cards.Length; i++)
        {
            fixPositions[i] = PlanePosition(cards[i]);
        }
        gap = Math.Abs(fixPositions[0].X - fixPositions[1].X);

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

    private static Vector2 PlanePosition(SceneObject element) => new(element.Position.X, element.Position.Y);
}
