using SkiaSharp;
using Tarkel.Game.Rules;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>Draws the upper half of a court figure; <c>half</c> is the half panel's height.</summary>
internal delegate void FigureDrawing(CourtPen pen, float half);

/// <summary>The twelve figures, and what they share: the pose of the head and the suit beside it.</summary>
internal static class Figure
{
    /// <summary>Heads are drawn larger than the body's proportions, as on printed court cards.</summary>
    private const float HeadScale = 1.12f;

    public static FigureDrawing For(Suit suit, int rank) => (suit, rank) switch
    {
        (Suit.Clubs, 11) => JackOfClubs.Draw,
        (Suit.Clubs, 12) => QueenOfClubs.Draw,
        (Suit.Clubs, _) => KingOfClubs.Draw,
        (Suit.Diamonds, 11) => JackOfDiamonds.Draw,
        (Suit.Diamonds, 12) => QueenOfDiamonds.Draw,
        (Suit.Diamonds, _) => KingOfDiamonds.Draw,
        (Suit.Hearts, 11) => JackOfHearts.Draw,
        (Suit.Hearts, 12) => QueenOfHearts.Draw,
        (Suit.Hearts, _) => KingOfHearts.Draw,
        (_, 11) => JackOfSpades.Draw,
        (_, 12) => QueenOfSpades.Draw,
        _ => KingOfSpades.Draw,
    };

    /// <summary>Draws the head with <paramref name="draw"/>, moved <paramref name="dx"/> aside and tilted by <paramref name="tilt"/> degrees about the neck.</summary>
    public static void Head(CourtPen pen, float dx, float tilt, Action draw)
    {
        var canvas = pen.Canvas;
        canvas.Save();
        canvas.Translate(dx, 0);
        canvas.RotateDegrees(tilt, Face.X, Face.Chin);
        canvas.Scale(HeadScale, HeadScale, Face.X, Face.Chin);
        draw();
        canvas.Restore();
    }

    /// <summary>The suit in the court's ink beside the head, in the upper corner on the left or the right.</summary>
    public static void Emblem(CourtPen pen, bool left)
    {
        using var ink = Paints.Fill(pen.Colours.Ink);
        SuitPaths.Draw(pen.Canvas, pen.Suit, new SKPoint(left ? 0.15f : 0.85f, 0.14f), 0.16f, ink);
    }

    /// <summary>The robe's cloth: the suit's ink woven with gold.</summary>
    public static Cloth Robe(CourtPen pen, Weave weave) => new(pen.Colours.Robe, CourtColours.Blend(Palette.Gold, pen.Colours.Robe, 0.2f), weave);

    /// <summary>The second cloth, woven with pale gold.</summary>
    public static Cloth Second(CourtPen pen, Weave weave) => new(pen.Colours.Cloth, Palette.GoldLight, weave);
}
