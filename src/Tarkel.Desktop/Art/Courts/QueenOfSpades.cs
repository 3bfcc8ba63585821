using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>The queen of spades: a wimple under a crown of small spikes, ermine over a diapered gown, and a sceptre.</summary>
internal static class QueenOfSpades
{
    public static void Draw(CourtPen pen, float half)
    {
        Face.Neck(pen);
        Dress.Robe(pen, Figure.Robe(pen, Weaves.Diaper), half, 0.07f);
        Dress.Front(pen, Figure.Second(pen, Weaves.Checks), 0.7f, half, 0.2f, Stitch.Dots);
        Dress.ErmineCape(pen, 0.84f);
        var grip = new SKPoint(0.79f, 0.96f);
        pen.At(grip, 8, () => Attributes.Sceptre(pen, 0.6f, 0.4f));
        Arms.Sleeve(pen, Figure.Second(pen, Weaves.Checks), new(0.3f, 1.04f), grip + new SKPoint(-0.045f, 0), 0.13f);
        Arms.Fist(pen, grip, 8, 1);
        Figure.Head(pen, 0, 0, () =>
        {
            Hats.Wimple(pen);
            Face.Draw(pen, gaze: 0.3f, young: true);
            Face.Brows(pen, CourtColours.Brown);
            Crowns.Spikes(pen, 7, 0.075f);
        });
        Figure.Emblem(pen, left: true);
    }
}
