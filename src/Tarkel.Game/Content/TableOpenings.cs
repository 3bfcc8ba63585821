using System.Numerics;

namespace Tarkel.Game.Content;

/// <summary>
/// The open felt between the rows of the table, where guidance can stand without covering a
/// card: worked out from the rows' own places, so it follows the table's shape.
/// </summary>
public static class TableOpenings
{
    /// <summary>Felt kept clear between a row of cards and what stands beside it.</summary>
    private const float Margin = 14f;

    /// <summary>
    /// The roomier of <see cref="AboveStack"/> and <see cref="BesideTopRow"/> for a box of
    /// <paramref name="wanted"/>: on a portrait table the felt above the stack, on a landscape
    /// one, where the top row comes close to the stack, the corner left of the top row.
    /// </summary>
    public static (Vector2 Centre, Vector2 Size) ForBox(TableGeometry geometry, Vector2 wanted)
    {
        var above = AboveStack(geometry);
        var beside = BesideTopRow(geometry);
        return Fit(beside.Size, wanted) > Fit(above.Size, wanted) ? beside : above;
    }

    /// <summary>
    /// The centre and size of the box between the two side rows, above the discard stack and
    /// below the top row.
    /// </summary>
    public static (Vector2 Centre, Vector2 Size) AboveStack(TableGeometry geometry)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var card = geometry.CardSize;
        var halfRow = (6 * geometry.OpponentStep) + (card.X / 2);
        var margin = geometry.Scale(Margin);
        var left = geometry.RowCentre(2).X + halfRow + margin;
        var right = geometry.RowCentre(4).X - halfRow - margin;
        var centre = geometry.Middle;
        var bottom = centre.Y + (card.Y / 2) + geometry.Scale(2 * Margin);
        var top = geometry.RowCentre(3).Y - (card.Y / 2) - margin;
        return (new Vector2((left + right) / 2, (bottom + top) / 2), new Vector2(right - left, top - bottom));
    }

    /// <summary>
    /// The centre and size of the box left of the top row: right of the back button, above the
    /// left seat's name plate, below the top edge.
    /// </summary>
    public static (Vector2 Centre, Vector2 Size) BesideTopRow(TableGeometry geometry)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var margin = geometry.Scale(Margin);
        var left = geometry.TopCorner(right: false).X + (geometry.CornerButtonSize / 2) + margin;
        var right = geometry.RowCentre(3).X - (6 * geometry.OpponentStep) - (geometry.CardSize.X / 2) - margin;
        var bottom = geometry.PlateCentre(2).Y + (geometry.PlateHeight / 2) + margin;
        var top = geometry.Height - margin;
        return (new Vector2((left + right) / 2, (bottom + top) / 2), new Vector2(Math.Max(0, right - left), Math.Max(0, top - bottom)));
    }

    /// <summary>How much of a box of <paramref name="wanted"/> fits in <paramref name="room"/>: the smaller of the two shares, at most 1.</summary>
    private static float Fit(Vector2 room, Vector2 wanted) => Math.Min(1f, Math.Min(room.X / wanted.X, room.Y / wanted.Y));
}
