/*
 * Paints the king of diamonds from the neck and clothes outwards, then the axe and the arm holding
 * it, the head and the emblem. The calls must keep this order, as each layer overlaps the one
 * before.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>The king of diamonds: a crown of fleurons over a cap, a pointed beard, an embroidered yoke and a battle-axe.</summary>
internal static class KingOfDiamonds
{
    public static void Draw(CourtPen pen, float half)
    {
        Face.Neck(pen);
        Dress.Robe(pen, Figure.Robe(pen, Weaves.Diaper), half, 0.03f);
        Dress.Front(pen, Figure.Second(pen, Weaves.Scales), 0.78f, half, 0.2f, Stitch.Lozenges);
        Dress.Yoke(pen, Figure.Second(pen, Weaves.Brocade), Stitch.Chevrons);
        var grip = new SKPoint(0.25f, 0.97f);
        pen.At(grip, -6, () => Attributes.Axe(pen, 0.66f, 0.4f));
        // The arm crosses from x = 0.72 to 0.295, just right of the grip at 0.25, so it passes
        // over the yoke and front.
        Arms.Sleeve(pen, Figure.Second(pen, Weaves.Brocade), new(0.72f, 1.05f), grip + new SKPoint(0.045f, 0), 0.13f);
        Arms.Fist(pen, grip, -6, -1);
        Figure.Head(pen, 0.01f, 3, () =>
        {
            Hair.Back(pen, HairCut.Curls, CourtColours.Brown);
            Face.Draw(pen, gaze: -0.6f, young: false);
            Hair.Fringe(pen, CourtColours.Brown, parted: false);
            Face.Brows(pen, Hair.Darker(CourtColours.Brown));
            Beard.Draw(pen, BeardCut.Pointed, CourtColours.Brown);
            // Follows the beard so that it lies on top; uncurled, its ends drop 0.035 below
            // Face.MouthY.
            Hair.Moustache(pen, CourtColours.Brown, curled: false);
            Crowns.Fleurons(pen, 0.13f);
        });
        Figure.Emblem(pen, left: false);
    }
}
