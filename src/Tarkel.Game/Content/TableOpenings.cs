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
        var centre = geometry.At(TableGeometry.DesignWidth / 2, TableGeometry.DesignHeight / 2);
        var bottom = centre.Y + (card.Y / 2) + geometry.Scale(2 * Margin);
        var top = geometry.RowCentre(3).Y - (card.Y / 2) - margin;
        return (new Vector2((left + right) / 2, (bottom + top) / 2), new Vector2(right - left, top - bottom));
    }
}
