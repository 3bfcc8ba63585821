/*
 * Paints the king of hearts in layers, with the raised sword early enough to pass behind both the
 * chain and the head. The arm and fist come between those two, and the emblem ends the figure.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>The king of hearts: a crown of spikes, a forked beard, a chain of office, and a sword raised behind his head.</summary>
internal static class KingOfHearts
{
    public static void Draw(CourtPen pen, float half)
    {
        Face.Neck(pen);
        Dress.Robe(pen, Figure.Robe(pen, Weaves.Scales), half, 0.03f);
        Dress.Front(pen, Figure.Second(pen, Weaves.Brocade), 0.62f, half, 0.18f, Stitch.Pearls);
        var grip = new SKPoint(0.8f, 0.86f);
        // Tilted by -38 towards the head; the fist below repeats the angle to stay in line with
        // the hilt.
        pen.At(grip, -38, () => Attributes.Sword(pen, 0.95f));
        Dress.Chain(pen);
        Arms.Sleeve(pen, Figure.Second(pen, Weaves.Brocade), new(0.9f, 1.05f), grip + new SKPoint(0.02f, 0.04f), 0.13f);
        Arms.Fist(pen, grip, -38, 1);
        Figure.Head(pen, -0.01f, -3, () =>
        {
            Hair.Back(pen, HairCut.Curls, CourtColours.Auburn);
            Face.Draw(pen, gaze: 0.7f, young: false);
            Hair.Fringe(pen, CourtColours.Auburn, parted: true);
            Face.Brows(pen, Hair.Darker(CourtColours.Auburn));
            Beard.Draw(pen, BeardCut.Forked, CourtColours.Auburn);
            // Curled ends finish 0.03 above Face.MouthY, over the beard already drawn.
            Hair.Moustache(pen, CourtColours.Auburn, curled: true);
            Crowns.Spikes(pen, 5, 0.11f);
        });
        Figure.Emblem(pen, left: false);
    }
}
