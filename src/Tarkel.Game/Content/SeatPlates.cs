using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Table;

namespace Tarkel.Game.Content;

/// <summary>
/// The name plate over each seat's row: the seat's name, the card count of a computer seat, and
/// at its left end the spot where the turn marker stands while the seat is on turn.
/// </summary>
public static class SeatPlates
{
    private const float MarkerSize = 72f;
    private const float MarkerInset = 10f;
    private const float NameFont = 36f;
    private const float CountFont = 34f;

    /// <summary>On a computer seat's plate the name ends here and the count begins a little after it.</summary>
    private const float NameEnd = 76f;
    private const float CountGap = 8f;

    public static SceneObject Build(int seat, TableGeometry geometry)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var human = seat == Seats.Human;
        var width = PlateWidth(seat);
        var centre = geometry.PlateCentre(seat);
        var plate = Widgets.Picture($"seat{seat}", Sprites.Panel, centre.X, centre.Y, geometry.Scale(width), geometry.PlateHeight, blocksTaps: false);

        var spot = TableTags.TurnSpot(seat);
        plate.AddChild(Widgets.Node(spot, geometry.Scale(SpotOffset(seat)), 0, geometry.Scale(MarkerSize), geometry.Scale(MarkerSize), spot));

        // The name fills the plate right of the marker spot; a computer seat's count follows it.
        var nameLeft = SpotOffset(seat) + (MarkerSize / 2);
        var nameRight = human ? (width / 2) - MarkerInset : NameEnd;
        var label = TableTags.SeatLabel(seat);
        var name = plate.AddChild(Widgets.Label(label, Seats.ShownName(seat), geometry.Scale((nameLeft + nameRight) / 2), 0,
            geometry.Scale(nameRight - nameLeft), geometry.PlateHeight, geometry.Scale(NameFont), bold: true, tag: label));
        if (human)
        {
            return plate;
        }
        name.Require<TextLabel>().Align = TextAlign.Right;

        var countLeft = NameEnd + CountGap;
        var countRight = (width / 2) - MarkerInset;
        var countTag = TableTags.CountLabel(seat);
        var count = plate.AddChild(Widgets.GoldLabel(countTag, "", geometry.Scale((countLeft + countRight) / 2), 0,
            geometry.Scale(countRight - countLeft), geometry.PlateHeight, geometry.Scale(CountFont), tag: countTag));
        count.Require<TextLabel>().Align = TextAlign.Left;
        return plate;
    }

    /// <summary>The turn marker, standing at the spot of <paramref name="seat"/>.</summary>
    public static SceneObject Marker(int seat, TableGeometry geometry)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var plate = geometry.PlateCentre(seat);
        var size = geometry.Scale(MarkerSize);
        return Widgets.Picture(TableTags.TurnMarker, Sprites.TurnMarker, plate.X + geometry.Scale(SpotOffset(seat)), plate.Y, size, size,
            TableTags.TurnMarker, blocksTaps: false);
    }

    private static float PlateWidth(int seat) => seat == Seats.Human ? TableGeometry.HumanPlateWidth : TableGeometry.ComputerPlateWidth;

    /// <summary>The turn spot's distance from the plate's centre, in design pixels: just inside its left end.</summary>
    private static float SpotOffset(int seat) => -(PlateWidth(seat) / 2) + MarkerInset + (MarkerSize / 2);
}
