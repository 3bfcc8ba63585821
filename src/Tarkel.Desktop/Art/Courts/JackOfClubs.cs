/*
 * Paints the jack of clubs from back to front, because later shapes cover earlier ones: neck and
 * clothes, bow and arm, head, then emblem. Only the robe and its front depend on half.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>The jack of clubs: a feathered beret, a chequered tunic with a pointed collar, and a longbow.</summary>
internal static class JackOfClubs
{
    public static void Draw(CourtPen pen, float half)
    {
        Face.Neck(pen);
        Dress.Robe(pen, Figure.Robe(pen, Weaves.Scales), half, 0.05f);
        Dress.Front(pen, Figure.Second(pen, Weaves.Checks), 0.74f, half, 0.14f, Stitch.Dots);
        Dress.PointedCollar(pen);
        Dress.Belt(pen, 1.1f, Stitch.Lozenges);
        // Bow and fist share this point and the tilt of -4, so change them together; the sleeve
        // stops 0.045 to its right, at x = 0.245.
        var grip = new SKPoint(0.2f, 0.92f);
        pen.At(grip, -4, () => Attributes.Bow(pen, 0.5f));
        Arms.Sleeve(pen, Figure.Second(pen, Weaves.Checks), new(0.72f, 1.04f), grip + new SKPoint(0.045f, 0), 0.13f);
        Arms.Fist(pen, grip, -4, -1);
        Figure.Head(pen, 0.01f, 2, () =>
        {
            Hair.Back(pen, HairCut.Bob, CourtColours.Fair);
            Face.Draw(pen, gaze: -0.7f, young: true);
            Hair.Fringe(pen, CourtColours.Fair, parted: false);
            Face.Brows(pen, Hair.Darker(CourtColours.Fair));
            Hats.Beret(pen, Figure.Second(pen, Weaves.Diaper));
        });
        Figure.Emblem(pen, left: false);
    }
}
