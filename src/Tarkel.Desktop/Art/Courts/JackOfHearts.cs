/*
 * Builds the jack of hearts in layers, clothes first and emblem last, with the head's parts
 * grouped in one callback so that they share its offset and tilt.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>The jack of hearts: a tall toque with a fur brim, a striped tunic, and a long leaf held up.</summary>
internal static class JackOfHearts
{
    public static void Draw(CourtPen pen, float half)
    {
        Face.Neck(pen);
        Dress.Robe(pen, Figure.Robe(pen, Weaves.Stripes), half, 0.05f);
        Dress.Front(pen, Figure.Second(pen, Weaves.Rosettes), 0.7f, half, 0.16f, Stitch.Chevrons);
        Dress.PointedCollar(pen);
        var hand = new SKPoint(0.22f, 0.9f);
        Arms.Sleeve(pen, Figure.Second(pen, Weaves.Rosettes), new(0.12f, 1.05f), hand + new SKPoint(0, 0.05f), 0.13f);
        // The leaf goes over the sleeve but under the open hand, and takes its position and angle
        // directly instead of through pen.At.
        Attributes.Leaf(pen, hand, 0.42f, -80);
        Arms.Open(pen, hand + new SKPoint(0, 0.01f), -8);
        Figure.Head(pen, 0.01f, 3, () =>
        {
            Hair.Back(pen, HairCut.Bob, CourtColours.Golden);
            Face.Draw(pen, gaze: -0.5f, young: true);
            Hair.Fringe(pen, CourtColours.Golden, parted: true);
            Face.Brows(pen, Hair.Darker(CourtColours.Golden));
            // Comes last in the head so that the fur brim covers the fringe's top edge at y =
            // 0.25.
            Hats.Toque(pen, Figure.Second(pen, Weaves.Brocade));
        });
        Figure.Emblem(pen, left: false);
    }
}
