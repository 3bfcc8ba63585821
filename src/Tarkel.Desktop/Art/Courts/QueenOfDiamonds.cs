/*
 * Paints the queen of diamonds in layers, using the head's placement twice: once for the veil
 * behind everything, and again for the hair, face and circlet after the dress and fan.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>The queen of diamonds: a veil under a circlet, a pleated ruff, and an open fan.</summary>
internal static class QueenOfDiamonds
{
    public static void Draw(CourtPen pen, float half)
    {
        // Must come first, or the veil would cover the neck and shoulders. Its offset and tilt of
        // 0, 0, 0 must match the later Figure.Head call, or veil and head would part.
        Figure.Head(pen, 0, 0, () => Hats.Veil(pen));
        Face.Neck(pen);
        Dress.Robe(pen, Figure.Robe(pen, Weaves.Rosettes), half, 0.07f);
        Dress.Front(pen, Figure.Second(pen, Weaves.Chevrons), 0.66f, half, 0.2f, Stitch.Pearls);
        Dress.Ruff(pen);
        var hand = new SKPoint(0.24f, 0.96f);
        Arms.Sleeve(pen, Figure.Second(pen, Weaves.Chevrons), new(0.72f, 1.05f), hand + new SKPoint(0.045f, 0.02f), 0.13f);
        pen.At(hand, -12, () => Attributes.Fan(pen, 0.17f));
        Arms.Fist(pen, hand + new SKPoint(0, 0.02f), -12, -1);
        Figure.Head(pen, 0, 0, () =>
        {
            Hair.Back(pen, HairCut.Bob, CourtColours.Fair);
            Face.Draw(pen, gaze: -0.4f, young: true);
            Hair.Fringe(pen, CourtColours.Fair, parted: true);
            Face.Brows(pen, Hair.Darker(CourtColours.Fair));
            Crowns.Circlet(pen);
        });
        Figure.Emblem(pen, left: false);
    }
}
