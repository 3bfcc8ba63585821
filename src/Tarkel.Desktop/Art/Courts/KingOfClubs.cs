/*
 * Paints the king of clubs in layers, later ones on top: clothes and cape, then the sceptre arm,
 * the orb arm, the head and the emblem. Each hand has its own anchor point, from which its sleeve
 * and attribute are placed.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>The king of clubs: an arched crown, a round beard, an ermine cape; a sceptre in one hand and the orb in the other.</summary>
internal static class KingOfClubs
{
    public static void Draw(CourtPen pen, float half)
    {
        Face.Neck(pen);
        Dress.Robe(pen, Figure.Robe(pen, Weaves.Brocade), half, 0.03f);
        Dress.Front(pen, Figure.Second(pen, Weaves.Diaper), 0.7f, half, 0.16f, Stitch.Dots);
        Dress.ErmineCape(pen, 0.92f);
        var grip = new SKPoint(0.24f, 0.97f);
        pen.At(grip, -4, () => Attributes.Sceptre(pen, 0.72f, 0.4f));
        Arms.Sleeve(pen, Figure.Second(pen, Weaves.Diaper), new(0.1f, 1.05f), grip + new SKPoint(-0.045f, 0), 0.13f);
        // Follows the sceptre and sleeve so that the fingers close over the shaft; it repeats the
        // sceptre's tilt of -4.
        Arms.Fist(pen, grip, -4, 1);
        var orb = new SKPoint(0.75f, 0.96f);
        Arms.Sleeve(pen, Figure.Second(pen, Weaves.Diaper), new(0.9f, 1.05f), orb + new SKPoint(0.01f, 0.06f), 0.13f);
        Arms.Open(pen, orb + new SKPoint(0, 0.02f), 0);
        // Here the order is reversed: the orb follows the open hand, so it rests on the palm
        // instead of being hidden by it.
        pen.At(orb, 0, () => Attributes.Orb(pen, 0.05f));
        Figure.Head(pen, 0, 0, () =>
        {
            Hair.Back(pen, HairCut.Curls, CourtColours.Golden);
            Face.Draw(pen, gaze: 0.4f, young: false);
            Hair.Fringe(pen, CourtColours.Golden, parted: true);
            Face.Brows(pen, Hair.Darker(CourtColours.Golden));
            Beard.Draw(pen, BeardCut.Round, CourtColours.Golden);
            Hair.Moustache(pen, CourtColours.Golden, curled: true);
            Crowns.Arched(pen);
        });
        Figure.Emblem(pen, left: false);
    }
}
