/*
 * Paints the queen of clubs in layers: neck and clothes, sleeve, tulip, hand, head and emblem. The
 * flower's colour depends on the pen's robe colour, through a rule shared with the queen of
 * hearts.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>The queen of clubs: a crown of fleurons, coiled plaits, a square neckline, and a tulip held up.</summary>
internal static class QueenOfClubs
{
    public static void Draw(CourtPen pen, float half)
    {
        Face.Neck(pen);
        Dress.Robe(pen, Figure.Robe(pen, Weaves.Stripes), half, 0.07f);
        Dress.Front(pen, Figure.Second(pen, Weaves.Brocade), 0.74f, half, 0.22f, Stitch.Dots);
        Dress.Neckline(pen, square: true, Stitch.Lozenges);
        var hand = new SKPoint(0.78f, 0.9f);
        Arms.Sleeve(pen, Figure.Second(pen, Weaves.Brocade), new(0.9f, 1.04f), hand + new SKPoint(0, 0.05f), 0.13f);
        // Petals gives red, or rose when the robe is Palette.Red, so the flower stands out from
        // the dress; changing that rule alters both queens.
        pen.At(hand, 6, () => Attributes.Tulip(pen, 0.3f, QueenOfHearts.Petals(pen)));
        // Drawn after the tulip so that the hand covers its stem.
        Arms.Open(pen, hand + new SKPoint(0, 0.01f), 6);
        Figure.Head(pen, 0, 0, () =>
        {
            Hair.Back(pen, HairCut.Coils, CourtColours.Brown);
            Face.Draw(pen, gaze: 0.5f, young: true);
            Hair.Fringe(pen, CourtColours.Brown, parted: true);
            Face.Brows(pen, Hair.Darker(CourtColours.Brown));
            Crowns.Fleurons(pen, 0.09f);
        });
        Figure.Emblem(pen, left: true);
    }
}
