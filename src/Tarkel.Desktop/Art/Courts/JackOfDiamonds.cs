using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>The jack of diamonds: a chaperon with its hanging tail, a tunic of scales under a yoke, and a lance with a pennant.</summary>
internal static class JackOfDiamonds
{
    public static void Draw(CourtPen pen, float half)
    {
        Face.Neck(pen);
        Dress.Robe(pen, Figure.Robe(pen, Weaves.Scales), half, 0.05f);
        Dress.Front(pen, Figure.Second(pen, Weaves.Brocade), 0.8f, half, 0.16f, Stitch.Lozenges);
        Dress.Yoke(pen, Figure.Second(pen, Weaves.Stripes), Stitch.Dots);
        var grip = new SKPoint(0.81f, 0.95f);
        pen.At(grip, 3, () => Attributes.Lance(pen, 0.82f, 0.4f));
        Arms.Sleeve(pen, Figure.Second(pen, Weaves.Checks), new(0.3f, 1.04f), grip + new SKPoint(-0.045f, 0), 0.13f);
        Arms.Fist(pen, grip, 3, 1);
        Figure.Head(pen, -0.01f, -2, () =>
        {
            Hair.Back(pen, HairCut.Page, CourtColours.Brown);
            Face.Draw(pen, gaze: 0.6f, young: true);
            Hair.Fringe(pen, CourtColours.Brown, parted: false);
            Face.Brows(pen, Hair.Darker(CourtColours.Brown));
            Hats.Chaperon(pen, Figure.Robe(pen, Weaves.Brocade));
        });
        Figure.Emblem(pen, left: true);
    }
}
