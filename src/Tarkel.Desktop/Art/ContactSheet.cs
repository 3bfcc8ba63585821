using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>
/// All the cards on one image, on the felt, each labelled with its file name; below them the
/// court cards again, large enough to judge their figures, a rank to a row.
/// </summary>
internal static class ContactSheet
{
    /// <summary>A card to show: its sprite, its label, and whether it begins a new row.</summary>
    public sealed record Entry(string Key, string Name, bool StartsRow);

    private const int Columns = 13;
    private const int Width = 150;
    private const int Height = 210;
    private const int Gap = 18;
    private const int LabelHeight = 20;

    /// <summary>The size of a court card in the large rows, four to a row.</summary>
    public const int LargeWidth = 500;
    public const int LargeHeight = 700;
    private const int LargeColumns = 4;

    public static SKBitmap Render(IReadOnlyList<Entry> entries, IReadOnlyList<Entry> large)
    {
        var places = Layout(entries);
        var sheetWidth = Gap + (Columns * (Width + Gap));
        var gridHeight = GridHeight(entries);
        var largeRows = (large.Count + LargeColumns - 1) / LargeColumns;
        var sheetHeight = gridHeight + (largeRows * (LargeHeight + LabelHeight + Gap));
        var bitmap = new SKBitmap(new SKImageInfo(sheetWidth, sheetHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        Felt.Draw(canvas, sheetWidth, sheetHeight);
        using var font = new SKFont(Fonts.Regular, 11) { Subpixel = true };
        using var ink = Paints.Fill(SKColors.White.WithAlpha(220));
        for (var i = 0; i < entries.Count; i++)
        {
            var x = Gap + (places[i].Column * (Width + Gap));
            var y = Gap + (places[i].Row * (Height + LabelHeight + Gap));
            canvas.Save();
            canvas.Translate(x, y);
            SpriteArt.Draw(canvas, entries[i].Key, Width, Height);
            canvas.Restore();
            canvas.DrawText(entries[i].Name, x + (Width / 2f), y + Height + LabelHeight - 5, SKTextAlign.Center, font, ink);
        }
        for (var i = 0; i < large.Count; i++)
        {
            var (x, y) = LargePlace(i, gridHeight);
            canvas.Save();
            canvas.Translate(x, y);
            SpriteArt.Draw(canvas, large[i].Key, LargeWidth, LargeHeight);
            canvas.Restore();
            canvas.DrawText(large[i].Name, x + (LargeWidth / 2f), y + LargeHeight + LabelHeight - 5, SKTextAlign.Center, font, ink);
        }
        return bitmap;
    }

    /// <summary>
    /// The top left corner of the large card <paramref name="index"/>, below a grid of
    /// <paramref name="gridHeight"/> pixels, the rows centred across the sheet.
    /// </summary>
    public static (int X, int Y) LargePlace(int index, int gridHeight)
    {
        var sheetWidth = Gap + (Columns * (Width + Gap));
        var rowWidth = (LargeColumns * (LargeWidth + Gap)) - Gap;
        var x = ((sheetWidth - rowWidth) / 2) + (index % LargeColumns * (LargeWidth + Gap));
        return (x, gridHeight + (index / LargeColumns * (LargeHeight + LabelHeight + Gap)));
    }

    /// <summary>The height of the grid of all the cards, above the large rows.</summary>
    public static int GridHeight(IReadOnlyList<Entry> entries)
    {
        var places = Layout(entries);
        var rows = places.Count == 0 ? 0 : places.Max(p => p.Row) + 1;
        return Gap + (rows * (Height + LabelHeight + Gap));
    }

    private static List<(int Column, int Row)> Layout(IReadOnlyList<Entry> entries)
    {
        var places = new List<(int, int)>(entries.Count);
        var (column, row) = (0, -1);
        foreach (var entry in entries)
        {
            if (entry.StartsRow || column == Columns)
            {
                (column, row) = (0, row + 1);
            }
            places.Add((column++, row));
        }
        return places;
    }
}
