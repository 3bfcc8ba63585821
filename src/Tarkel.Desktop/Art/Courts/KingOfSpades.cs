using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>The king of spades: a tall bonnet in a low crown, a long grey beard, ermine over a chequered robe, a sword held upright.</summary>
internal static class KingOfSpades
{
    public static void Draw(CourtPen pen, float half)
    {
        Face.Neck(pen);
        Dress.Robe(pen, Figure.Robe(pen, Weaves.Powder), half, 0.03f);
        Dress.Front(pen, Figure.Second(pen, Weaves.Rosettes), 0.8f, half, 0.18f, Stitch.Chevrons);
        Dress.ErmineCape(pen, 0.86f);
        var grip = new SKPoint(0.8f, 1.0f);
        pen.At(grip, 4, () => Attributes.Sword(pen, 0.74f));
        Arms.Sleeve(pen, Figure.Second(pen, Weaves.Rosettes), new(0.3f, 1.05f), grip + new SKPoint(-0.045f, 0), 0.13f);
        Arms.Fist(pen, grip, 4, 1);
        Figure.Head(pen, -0.015f, 0, () =>
        {
            Hair.Back(pen, HairCut.Page, CourtColours.Grey);
            Face.Draw(pen, gaze: -0.3f, young: false);
            Hair.Fringe(pen, CourtColours.Grey, parted: true);
            Face.Brows(pen, Hair.Darker(CourtColours.Grey));
            Beard.Draw(pen, BeardCut.Long, CourtColours.Grey);
            Hair.Moustache(pen, CourtColours.Grey, curled: false);
            Crowns.Bonnet(pen);
        });
        Figure.Emblem(pen, left: true);
    }
}
