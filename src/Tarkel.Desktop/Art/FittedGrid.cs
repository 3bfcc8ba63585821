using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>
/// A whole number of cells across an area, each close to a wanted size, so that a motif
/// centred in a cell (or where cells meet inside the area) is never cut at the area's edge.
/// </summary>
internal sealed record FittedGrid(SKRect Area, int Columns, int Rows)
{
    public static FittedGrid Of(SKRect area, float across, float down) =>
        new(area, Fit(area.Width, across), Fit(area.Height, down));

    public float CellWidth => Area.Width / Columns;

    public float CellHeight => Area.Height / Rows;

    /// <summary>The middle of every cell.</summary>
    public IEnumerable<SKPoint> Centres() => Points(0.5f, 0.5f);

    /// <summary>Every point where four cells meet, none on the area's edge.</summary>
    public IEnumerable<SKPoint> InnerCorners() => Points(0, 0);

    /// <summary>The middle of every side two cells share.</summary>
    public IEnumerable<SKPoint> InnerEdges() => Points(0.5f, 0).Concat(Points(0, 0.5f));

    /// <summary>The x of every line between two columns.</summary>
    public IEnumerable<float> InnerColumnLines() => Enumerable.Range(1, Columns - 1).Select(i => Area.Left + (i * CellWidth));

    /// <summary>The y of every line between two rows.</summary>
    public IEnumerable<float> InnerRowLines() => Enumerable.Range(1, Rows - 1).Select(j => Area.Top + (j * CellHeight));

    /// <summary>Points at (i + <paramref name="x"/>, j + <paramref name="y"/>) cells, 0 or 0.5 each, inside the area.</summary>
    private IEnumerable<SKPoint> Points(float x, float y)
    {
        var (firstColumn, lastColumn) = x > 0 ? (0, Columns - 1) : (1, Columns - 1);
        var (firstRow, lastRow) = y > 0 ? (0, Rows - 1) : (1, Rows - 1);
        for (var j = firstRow; j <= lastRow; j++)
        {
            for (var i = firstColumn; i <= lastColumn; i++)
            {
                yield return new SKPoint(Area.Left + ((i + x) * CellWidth), Area.Top + ((j + y) * CellHeight));
            }
        }
    }

    private static int Fit(float length, float wanted) => Math.Max(1, (int)MathF.Round(length / wanted));
}
