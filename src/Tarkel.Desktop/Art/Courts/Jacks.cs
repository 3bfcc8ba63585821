using Tarkel.Game.Rules;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>The four jacks: young, each with his own hat, hair, tunic and weapon or leaf.</summary>
internal static class Jacks
{
    /// <summary>A feathered beret, a tunic of scales with a pointed collar and a belt, and a longbow.</summary>
    private static readonly CourtDesign OfClubs = new(
        new Gown(Weaves.Scales, 0.05f, Weaves.Checks, 0.74f, 0.14f, Stitch.Dots, pen =>
        {
            Dress.PointedCollar(pen);
            Dress.Belt(pen, 1.1f, Stitch.Lozenges);
        }),
        [new Hold(new(0.2f, 0.88f), -4, pen => Attributes.Bow(pen, 0.5f), new(0.7f, 1.01f), Weaves.Checks)],
        new Head(0.01f, 2, CourtColours.Fair, HairCut.Bob, Parted: false, Gaze: -0.7f, Young: true, pen => Hats.Beret(pen, Figure.Second(pen, Weaves.Diaper))),
        EmblemLeft: true);

    /// <summary>A chaperon with its hanging tail, a tunic of scales under a striped yoke, and a lance with a pennant.</summary>
    private static readonly CourtDesign OfDiamonds = new(
        new Gown(Weaves.Scales, 0.05f, Weaves.Brocade, 0.8f, 0.16f, Stitch.Lozenges, pen => Dress.Yoke(pen, Figure.Second(pen, Weaves.Stripes), Stitch.Dots)),
        [new Hold(new(0.81f, 0.88f), 3, pen => Attributes.Lance(pen, 0.75f, 0.4f), new(0.32f, 1.01f), Weaves.Checks)],
        new Head(-0.01f, -2, CourtColours.Brown, HairCut.Page, Parted: false, Gaze: 0.6f, Young: true, pen => Hats.Chaperon(pen, Figure.Robe(pen, Weaves.Brocade))),
        EmblemLeft: true);

    /// <summary>A tall toque with a fur brim, a striped tunic with a pointed collar, and a long leaf held up.</summary>
    private static readonly CourtDesign OfHearts = new(
        new Gown(Weaves.Stripes, 0.05f, Weaves.Rosettes, 0.7f, 0.16f, Stitch.Chevrons, Dress.PointedCollar),
        [new Hold(new(0.22f, 0.9f), -8, pen => Attributes.Leaf(pen, new(0, 0), 0.42f, -72), new(0.12f, 1.05f), Weaves.Rosettes, Open: true)],
        new Head(0.01f, 3, CourtColours.Golden, HairCut.Bob, Parted: true, Gaze: -0.5f, Young: true, pen => Hats.Toque(pen, Figure.Second(pen, Weaves.Brocade))),
        EmblemLeft: false);

    /// <summary>A plumed cap, a brocade tunic with a pointed collar and a belt, and a halberd.</summary>
    private static readonly CourtDesign OfSpades = new(
        new Gown(Weaves.Brocade, 0.05f, Weaves.Chevrons, 0.76f, 0.14f, Stitch.Dots, pen =>
        {
            Dress.PointedCollar(pen);
            Dress.Belt(pen, 1.08f, Stitch.Pearls);
        }),
        [new Hold(new(0.82f, 0.88f), 0, pen => Attributes.Halberd(pen, 0.68f, 0.4f), new(0.32f, 1.01f), Weaves.Chevrons)],
        new Head(-0.01f, -2, CourtColours.Fair, HairCut.Curls, Parted: false, Gaze: 0.5f, Young: true, pen => Hats.PlumedCap(pen, Figure.Second(pen, Weaves.Stripes))),
        EmblemLeft: true);

    /// <summary>The designs in the order of <see cref="Suit"/>.</summary>
    public static readonly CourtDesign[] BySuit = [OfClubs, OfDiamonds, OfHearts, OfSpades];
}
