using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>All the cards on one image, on the felt, each labelled with its file name.</summary>
internal static class ContactSheet
{
    /// <summary>A card to show: its sprite, its label, and whether it begins a new row.</summary>
    public sealed record Entry(string Key, string Name, bool StartsRow);

    private const int Columns = 13;
    private const int Width = 150;
    private const int Height = 210;
    private const int Gap = 18;
    private const int LabelHeight = 20;

    public static SKBitmap Render(IReadOnlyList<Entry> entries)
    {
        var places = Layout(entries);
        var rows = places.Count == 0 ? 0 : places.Max(p => p.Row) + 1;
        var sheetWidth = Gap + (Columns * (Width + Gap));
        var sheetHeight = Gap + (rows * (Height + LabelHeight + Gap));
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
        return bitmap;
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
