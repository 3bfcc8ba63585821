using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>The queen of hearts: an open crown of arches, long auburn hair, a pearl necklace and a rose.</summary>
internal static class QueenOfHearts
{
    public static void Draw(CourtPen pen, float half)
    {
        Face.Neck(pen);
        Dress.Robe(pen, Figure.Robe(pen, Weaves.Brocade), half, 0.07f);
        Dress.Front(pen, Figure.Second(pen, Weaves.Diaper), 0.76f, half, 0.18f, Stitch.Chevrons);
        Dress.Neckline(pen, square: false, Stitch.Dots);
        Dress.Necklace(pen, 0.7f);
        var hand = new SKPoint(0.25f, 0.93f);
        Arms.Sleeve(pen, Figure.Second(pen, Weaves.Diaper), new(0.1f, 1.04f), hand + new SKPoint(0, 0.05f), 0.13f);
        pen.At(hand, -10, () => Attributes.Rose(pen, 0.26f, Petals(pen)));
        Arms.Open(pen, hand + new SKPoint(0, 0.01f), -10);
        Figure.Head(pen, 0, 0, () =>
        {
            Hair.Back(pen, HairCut.Long, CourtColours.Auburn);
            Face.Draw(pen, gaze: -0.5f, young: true);
            Hair.Fringe(pen, CourtColours.Auburn, parted: true);
            Face.Brows(pen, Hair.Darker(CourtColours.Auburn));
            Crowns.Arches(pen);
        });
        Figure.Emblem(pen, left: false);
    }

    /// <summary>A flower's petals: red, or rose pink where the robe is red already.</summary>
    public static SKColor Petals(CourtPen pen) => pen.Colours.Robe == Palette.Red ? CourtColours.Rose : Palette.Red;
}
