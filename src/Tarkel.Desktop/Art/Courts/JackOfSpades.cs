/*
 * Paints the jack of spades in overlapping layers, where the order of calls decides what hides
 * what. The clothes lie under the halberd, the arm over it, and the head and emblem follow.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>The jack of spades: a plumed cap, a brocade tunic with a pointed collar and a belt, and a halberd.</summary>
internal static class JackOfSpades
{
    public static void Draw(CourtPen pen, float half)
    {
        Face.Neck(pen);
        Dress.Robe(pen, Figure.Robe(pen, Weaves.Brocade), half, 0.05f);
        Dress.Front(pen, Figure.Second(pen, Weaves.Chevrons), 0.76f, half, 0.14f, Stitch.Dots);
        Dress.PointedCollar(pen);
        Dress.Belt(pen, 1.08f, Stitch.Pearls);
        var grip = new SKPoint(0.82f, 0.94f);
        pen.At(grip, 0, () => Attributes.Halberd(pen, 0.74f, 0.4f));
        // Reaches across the body from x = 0.3 and stops at 0.775, short of the grip at 0.82,
        // where the fist then covers the shaft.
        Arms.Sleeve(pen, Figure.Second(pen, Weaves.Chevrons), new(0.3f, 1.03f), grip + new SKPoint(-0.045f, 0), 0.13f);
        Arms.Fist(pen, grip, 0, 1);
        Figure.Head(pen, -0.01f, -2, () =>
        {
            Hair.Back(pen, HairCut.Curls, CourtColours.Fair);
            Face.Draw(pen, gaze: 0.5f, young: true);
            Hair.Fringe(pen, CourtColours.Fair, parted: false);
            // Brows take a darkened hair colour, so changing the hair means changing each use of
            // Fair here.
            Face.Brows(pen, Hair.Darker(CourtColours.Fair));
            Hats.PlumedCap(pen, Figure.Second(pen, Weaves.Stripes));
        });
        Figure.Emblem(pen, left: true);
    }
}
