using System.Numerics;
using Tarkel.Game.Table;

namespace Tarkel.Game.Content;

/// <summary>
/// The open felt between the rows of the table, where guidance can stand without covering a
/// card: worked out from the rows' own places, so it follows the table's shape.
/// </summary>
public static class TableOpenings
{
    /// <summary>Felt kept clear between a row of cards and what stands beside it.</summary>
    private const float Margin = 14f;

    /// <summary>The status line's size on the design canvas.</summary>
    private const float StatusLineWidth = 1040f;
    private const float StatusLineHeight = 56f;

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
    /// The centre and size of the box between the two side rows and their name plates, above the
    /// discard stack and below the top row.
    /// </summary>
    public static (Vector2 Centre, Vector2 Size) AboveStack(TableGeometry geometry)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var card = geometry.CardSize;
        var margin = geometry.Scale(Margin);
        var bottom = geometry.Middle.Y + (card.Y / 2) + geometry.Scale(2 * Margin);
        var top = geometry.RowCentre(3).Y - (card.Y / 2) - margin;
        var left = InnerEdge(geometry, 2, bottom, top) + margin;
        var right = InnerEdge(geometry, 4, bottom, top) - margin;
        return (new Vector2((left + right) / 2, (bottom + top) / 2), new Vector2(Math.Max(0, right - left), top - bottom));
    }

    /// <summary>
    /// How near the middle a side seat reaches within the height from <paramref name="bottom"/>
    /// to <paramref name="top"/>: the inner end of its row, or of its name plate where the plate
    /// stands level with that height and reaches further in.
    /// </summary>
    private static float InnerEdge(TableGeometry geometry, int seat, float bottom, float top)
    {
        var row = geometry.RowCentre(seat);
        var inward = Math.Sign(geometry.Middle.X - row.X);
        var rowEdge = row.X + (inward * ((6 * geometry.OpponentStep) + (geometry.CardSize.X / 2)));
        var plate = geometry.PlateCentre(seat);
        var level = plate.Y - (geometry.PlateHeight / 2) < top && plate.Y + (geometry.PlateHeight / 2) > bottom;
        var plateEdge = plate.X + (inward * geometry.PlateWidth(seat) / 2);
        return !level ? rowEdge : inward > 0 ? Math.Max(rowEdge, plateEdge) : Math.Min(rowEdge, plateEdge);
    }

    /// <summary>
    /// The centre and size of the box left of the top row and its name plate: right of the back
    /// button, above the left seat's name plate, below the top edge.
    /// </summary>
    public static (Vector2 Centre, Vector2 Size) BesideTopRow(TableGeometry geometry)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var margin = geometry.Scale(Margin);
        var left = geometry.TopCorner(right: false).X + (geometry.CornerButtonSize / 2) + margin;
        // Left of the top row and of its name plate, whichever reaches further out.
        var rowLeft = geometry.RowCentre(3).X - (6 * geometry.OpponentStep) - (geometry.CardSize.X / 2);
        var plateLeft = geometry.PlateCentre(3).X - (geometry.PlateWidth(3) / 2);
        var right = Math.Min(rowLeft, plateLeft) - margin;
        var bottom = geometry.PlateCentre(2).Y + (geometry.PlateHeight / 2) + margin;
        var top = geometry.Height - margin;
        return (new Vector2((left + right) / 2, (bottom + top) / 2), new Vector2(Math.Max(0, right - left), Math.Max(0, top - bottom)));
    }

    /// <summary>
    /// The centre and size of the status line: a band across the human's row, just above its
    /// raised cards, or above the human's name plate when the plate stands over the row.
    /// </summary>
    public static (Vector2 Centre, Vector2 Size) StatusLine(TableGeometry geometry)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var row = geometry.RowCentre(Seats.Human);
        var card = geometry.CardSize;
        var halfRow = (6 * geometry.Scale(TableGeometry.HumanGap)) + (card.X / 2);
        var width = Math.Min(geometry.Width - (4 * geometry.Scale(Margin)), geometry.Scale(StatusLineWidth));
        // A selected card rises by a 32nd of the screen height.
        var bottom = row.Y + (card.Y / 2) + (geometry.Height * 25 / 800);
        var plate = geometry.PlateCentre(Seats.Human);
        if (Math.Abs(plate.X - row.X) < halfRow && plate.Y > row.Y)
        {
            bottom = Math.Max(bottom, plate.Y + (geometry.PlateHeight / 2));
        }
        var height = geometry.Scale(StatusLineHeight);
        return (new Vector2(row.X, bottom + geometry.Scale(Margin) + (height / 2)), new Vector2(width, height));
    }

    /// <summary>How much of a box of <paramref name="wanted"/> fits in <paramref name="room"/>: the smaller of the two shares, at most 1.</summary>
    private static float Fit(Vector2 room, Vector2 wanted) => Math.Min(1f, Math.Min(room.X / wanted.X, room.Y / wanted.Y));
}
