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
    public const float Height = 80f;
    public const float MarkerSize = 76f;
    private const float ComputerWidth = 360f;
    private const float HumanWidth = 240f;
    private const float NameFont = 38f;
    private const float CountFont = 36f;

    /// <summary>Plate centres on the design canvas, seats 1 to 4.</summary>
    private static readonly (float X, float Y)[] Places = [(540, 470), (196, 1142), (540, 1664), (884, 1142)];

    public static SceneObject Build(int seat, TableGeometry geometry)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var human = seat == Seats.Human;
        var width = geometry.Scale(human ? HumanWidth : ComputerWidth);
        var centre = geometry.At(Places[seat - 1].X, Places[seat - 1].Y);
        var plate = Widgets.Picture($"seat{seat}", Sprites.Panel, centre.X, centre.Y, width, geometry.Scale(Height), blocksTaps: false);

        var spotX = SpotOffset(seat, geometry);
        plate.AddChild(Widgets.Node(TableTags.TurnSpot(seat), spotX, 0, geometry.Scale(MarkerSize), geometry.Scale(MarkerSize), TableTags.TurnSpot(seat)));

        var label = TableTags.SeatLabel(seat);
        var nameLeft = spotX + geometry.Scale(MarkerSize / 2);
        var nameWidth = geometry.Scale(human ? 150 : 180);
        var name = Widgets.Label(label, Seats.Name(seat), nameLeft + (nameWidth / 2), 0, nameWidth, geometry.Scale(Height), geometry.Scale(NameFont), bold: true, tag: label);
        plate.AddChild(name);
        if (!human)
        {
            var countWidth = geometry.Scale(80);
            var count = Widgets.Label(TableTags.CountLabel(seat), "", nameLeft + nameWidth + (countWidth / 2), 0, countWidth, geometry.Scale(Height), geometry.Scale(CountFont), tag: TableTags.CountLabel(seat));
            count.Require<TextLabel>().Color = Widgets.Gold;
            plate.AddChild(count);
        }
        return plate;
    }

    /// <summary>The turn marker, standing at the spot of <paramref name="seat"/>.</summary>
    public static SceneObject Marker(int seat, TableGeometry geometry)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var plate = geometry.At(Places[seat - 1].X, Places[seat - 1].Y);
        var size = geometry.Scale(MarkerSize);
        return Widgets.Picture(TableTags.TurnMarker, Sprites.TurnMarker, plate.X + SpotOffset(seat, geometry), plate.Y, size, size, TableTags.TurnMarker, blocksTaps: false);
    }

    /// <summary>The turn spot's distance from the plate's centre: just inside its left end.</summary>
    private static float SpotOffset(int seat, TableGeometry geometry) =>
        geometry.Scale(-((seat == Seats.Human ? HumanWidth : ComputerWidth) / 2) + 12 + (MarkerSize / 2));
}
