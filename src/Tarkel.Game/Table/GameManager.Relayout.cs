using System.Numerics;
using Tarkel.Engine.Scenes;

namespace Tarkel.Game.Table;

/// <summary>
/// A new canvas size in the middle of a visit: the scene has just taken the layout of its
/// build for the new size; the table captures it again as at the start and puts the moving
/// parts back on it. Hands, counters, turn, selection, routines and the random source stay.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The panels that are shown at the screen centre while up.</summary>
    private static readonly string[] CentrePanels = [TableTags.MessagePanel, TableTags.PairPanel, TableTags.RoundEndPanel, TableTags.AdPanel, TableTags.LeavePanel];

    private string[] _panelsUp = [];
    private bool _endButtonShown;
    private (SceneObject Card, int Side)[] _stacked = [];
    private (Flight Flight, int Side, Vector2 Here)[] _flying = [];
    private Vector2 _previousScreen;

    /// <summary>Notes, on the old canvas, what is up, which stack each thrown card lies on or flies to, and where each _flying card is.</summary>
    public override void OnLayoutChanging()
    {
        _panelsUp = [.. CentrePanels.Where(IsShown)];
        _endButtonShown = IsShown(TableTags.EndButton);
        _previousScreen = new Vector2(scrW, scrH);
        _stacked = [.. cards.Where(c => init && !IsHeld(c) && _flights.All(f => f.Card != c)).Select(c => (c, NearestStack(new Vector2(c.Position.X, c.Position.Y))))];
        _flying = [.. _flights.Select(f => (f, NearestStack(f.End), f.Here))];
    }

    public override void OnLayoutChanged()
    {
        CaptureLayout();

        foreach (var panel in _panelsUp)
        {
            ShowAtCentre(panel);
        }
        Place(TableTags.EndButton, _endButtonShown ? endBtnPos : OffScreen);
        if (!isSoundOn)
        {
            SwapPlaces(TableTags.SoundOffButton, TableTags.SoundOnButton);
        }
        Place(TableTags.TurnMarker, waitPos[turn - 1]);

        // Before the first deal the cards stand on the slots the layout gave them.
        if (!init)
        {
            return;
        }
        for (var k = 0; k < cards.Length; k++)
        {
            endPositions[k] = fixPositions[Seats.FirstSlot(DealSeat(k)) + (k / Seats.Count)];
        }
        PlaceHeldCards();
        foreach (var (card, side) in _stacked)
        {
            card.Position = new Vector3(stackPos[side], 0);
        }
        foreach (var (flight, side, here) in _flying)
        {
            // A held card's move took its new slot as the rows were laid out above.
            var held = IsHeld(flight.Card);
            flight.Retarget(Rescaled(here), held ? flight.End : stackPos[side]);
            flight.Card.Position = new Vector3(flight.Here, 0);
            // A card thrown flies above the rows, as when it was thrown; the rows took their own order.
            if (!held)
            {
                flight.Card.SetAsLastSibling();
            }
        }
    }

    /// <summary>The four rows as after a move, the selection raised again, and the cards still to be dealt on the pile.</summary>
    private void PlaceHeldCards()
    {
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            LayOutRow(seat);
        }
        foreach (var selected in new[] { sel1, sel2 }.Where(i => i != -1))
        {
            Raise(selected, SelectionRaise);
        }
        for (var k = s; k < cards.Length; k++)
        {
            cards[k].Position = DealPile;
        }
    }

    private bool IsHeld(SceneObject card)
    {
        var index = Array.IndexOf(cards, card);
        return Enumerable.Range(1, Seats.Count).Any(seat => HandList(seat).Contains(index));
    }

    /// <summary>Which stack position lies nearer <paramref name="point"/>: <see cref="LeftStack"/> or <see cref="RightStack"/>.</summary>
    private int NearestStack(Vector2 point) =>
        Vector2.Distance(point, stackPos[LeftStack]) <= Vector2.Distance(point, stackPos[RightStack]) ? LeftStack : RightStack;

    /// <summary>A point of the old canvas at the same share of the new one.</summary>
    private Vector2 Rescaled(Vector2 point) => point / _previousScreen * new Vector2(scrW, scrH);
}
