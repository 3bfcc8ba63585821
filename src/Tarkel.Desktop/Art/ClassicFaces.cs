/*
 * Paints one whole card face, back to front: blank stock and corner indices first, then one of
 * three middles. A court card hands over to CourtPanel and returns, an ace gets a single large
 * suit at the centre, and other ranks set out pips from PipLayouts.
 */
using SkiaSharp;
using Tarkel.Desktop.Art.Courts;

namespace Tarkel.Desktop.Art;

/// <summary>The classic face: corner indices, pips in the usual layouts, framed court cards.</summary>
internal static class ClassicFaces
{
    private const float ColumnOffset = 0.165f;
    private const float TopRow = 0.19f;
    private const float BottomRow = 0.81f;
    private const float PipHeight = 0.155f;
    private const float AceHeight = 0.44f;

    public static void Draw(SKCanvas canvas, CardFace face, bool fourColour, float width, float height)
    {
        var colour = SuitInk.Of(face.Suit, fourColour);
        CardStock.DrawBlank(canvas, width, height);
        CornerIndex.Draw(canvas, face, colour, width, height);
        if (face.IsCourt)
        {
            CourtPanel.Draw(canvas, face, colour, width, height);
            return;
        }
        using var ink = Paints.Fill(colour);
        var unit = CardStock.Unit(width, height);
        if (face.Rank == 1)
        {
            SuitPaths.Draw(canvas, face.Suit, new SKPoint(width / 2, height / 2), AceHeight * unit, ink);
            return;
        }
        foreach (var (column, row) in PipLayouts.For(face.Rank))
        {
            // Columns step by the unit but rows by the card's height: row 0 lands at 0.19 of it,
            // 0.5 at the centre, 1 at 0.81. A pip exactly on the middle row stays upright.
            var centre = new SKPoint(
                (width / 2) + (column * ColumnOffset * unit),
                height * (TopRow + ((BottomRow - TopRow) * row)));
            SuitPaths.Draw(canvas, face.Suit, centre, PipHeight * unit, ink, upsideDown: row > 0.5f);
        }
    }
}
