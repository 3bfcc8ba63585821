using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>
/// The classic corner index: rank over a small suit at the top left and, turned, at the bottom
/// right. It stays within the left 40% and top 30% of the card, the part of a card that shows
/// in an overlapped hand, and is bold enough to read there.
/// </summary>
internal static class CornerIndex
{
    public const float CentreX = 0.135f;
    public const float MaxWidth = 0.19f;
    private const float RankTop = 0.06f;
    private const float RankCap = 0.17f;
    private const float SuitGap = 0.04f;
    private const float SuitHeight = 0.125f;

    /// <summary>The lowest point of the index, in card widths from the top.</summary>
    public const float Bottom = RankTop + RankCap + SuitGap + SuitHeight;

    public static void Draw(SKCanvas canvas, CardFace face, SKColor colour, float width, float height)
    {
        var unit = CardStock.Unit(width, height);
        DrawOne(canvas, face, colour, unit);
        canvas.Save();
        canvas.RotateDegrees(180, width / 2, height / 2);
        DrawOne(canvas, face, colour, unit);
        canvas.Restore();
    }

    private static void DrawOne(SKCanvas canvas, CardFace face, SKColor colour, float unit)
    {
        using var ink = Paints.Fill(colour);
        var x = CentreX * unit;
        RankGlyphs.Draw(canvas, face.RankText, x, RankTop * unit, RankCap * unit, MaxWidth * unit, ink);
        var suitCentre = new SKPoint(x, (RankTop + RankCap + SuitGap + (SuitHeight / 2)) * unit);
        SuitPaths.Draw(canvas, face.Suit, suitCentre, SuitHeight * unit, ink);
    }
}
