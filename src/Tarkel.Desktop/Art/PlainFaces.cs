using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>
/// The plain face, made to be read at a glance: a large rank with its suit under it at the top
/// left, readable from the part of the card that shows in an overlapped hand, and one large suit.
/// </summary>
internal static class PlainFaces
{
    private const float IndexCentreX = 0.2f;
    private const float RankTop = 0.06f;
    private const float RankCap = 0.25f;
    private const float RankMaxWidth = 0.32f;
    private const float SuitTop = 0.36f;
    private const float SuitHeight = 0.19f;
    private const float BigSuitHeight = 0.56f;

    public static void Draw(SKCanvas canvas, CardFace face, bool fourColour, float width, float height)
    {
        CardStock.DrawBlank(canvas, width, height);
        var unit = CardStock.Unit(width, height);
        using var ink = Paints.Fill(SuitInk.Of(face.Suit, fourColour));
        var x = IndexCentreX * unit;
        RankGlyphs.Draw(canvas, face.RankText, x, RankTop * unit, RankCap * unit, RankMaxWidth * unit, ink);
        SuitPaths.Draw(canvas, face.Suit, new SKPoint(x, (SuitTop + (SuitHeight / 2)) * unit), SuitHeight * unit, ink);
        var bigCentre = new SKPoint(width * 0.58f, height - ((0.12f + (BigSuitHeight / 2)) * unit));
        SuitPaths.Draw(canvas, face.Suit, bigCentre, BigSuitHeight * unit, ink);
    }
}
