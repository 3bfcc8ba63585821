using Tarkel.Game.Rules;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>The four kings: crowned and bearded, each with his own crown, beard, robe and attribute.</summary>
internal static class Kings
{
    /// <summary>An arched crown, a round beard, an ermine cape over brocade; a sceptre in one hand and the orb in the other.</summary>
    private static readonly CourtDesign OfClubs = new(
        new Gown(Weaves.Brocade, 0.03f, Weaves.Diaper, 0.7f, 0.16f, Stitch.Dots, pen => Dress.ErmineCape(pen, 0.92f)),
        [
            new Hold(new(0.24f, 0.97f), -4, pen => Attributes.Sceptre(pen, 0.72f, 0.4f), new(0.1f, 1.05f), Weaves.Diaper),
            new Hold(new(0.75f, 0.95f), 0, pen => Attributes.Orb(pen, 0.065f), new(0.9f, 1.05f), Weaves.Diaper, Open: true),
        ],
        new Head(0, 0, CourtColours.Golden, HairCut.Curls, Parted: true, Gaze: 0.4f, Young: false, Crowns.Arched)
        {
            Beard = BeardCut.Round,
            CurledMoustache = true,
        },
        EmblemLeft: false);

    /// <summary>A crown of fleurons over a cap, a pointed beard, a yoke embroidered with chevrons, and a battle-axe.</summary>
    private static readonly CourtDesign OfDiamonds = new(
        new Gown(Weaves.Diaper, 0.03f, Weaves.Scales, 0.78f, 0.2f, Stitch.Lozenges, pen => Dress.Yoke(pen, Figure.Second(pen, Weaves.Brocade), Stitch.Chevrons)),
        [new Hold(new(0.25f, 0.9f), -6, pen => Attributes.Axe(pen, 0.59f, 0.4f), new(0.7f, 1.01f), Weaves.Brocade)],
        new Head(0.01f, 3, CourtColours.Brown, HairCut.Curls, Parted: false, Gaze: -0.6f, Young: false, pen => Crowns.Fleurons(pen, 0.13f))
        {
            Beard = BeardCut.Pointed,
        },
        EmblemLeft: false);

    /// <summary>A crown of spikes, a forked beard, a chain of office over a robe of scales, and a sword raised behind his head.</summary>
    private static readonly CourtDesign OfHearts = new(
        new Gown(Weaves.Scales, 0.03f, Weaves.Brocade, 0.62f, 0.18f, Stitch.Pearls, Dress.Chain),
        [new Hold(new(0.8f, 0.86f), -38, pen => Attributes.Sword(pen, 0.95f), new(0.9f, 1.05f), Weaves.Brocade)],
        new Head(-0.01f, -3, CourtColours.Auburn, HairCut.Curls, Parted: true, Gaze: 0.7f, Young: false, pen => Crowns.Spikes(pen, 5, 0.11f))
        {
            Beard = BeardCut.Forked,
            CurledMoustache = true,
        },
        EmblemLeft: false);

    /// <summary>A tall bonnet in a low crown, a long grey beard, ermine over a robe powdered with spades, and a sword held upright.</summary>
    private static readonly CourtDesign OfSpades = new(
        new Gown(Weaves.Powder, 0.03f, Weaves.Rosettes, 0.8f, 0.18f, Stitch.Chevrons, pen => Dress.ErmineCape(pen, 0.86f)),
        [new Hold(new(0.8f, 0.92f), 4, pen => Attributes.Sword(pen, 0.7f), new(0.32f, 1.01f), Weaves.Rosettes)],
        new Head(-0.015f, 0, CourtColours.Grey, HairCut.Page, Parted: true, Gaze: -0.3f, Young: false, Crowns.Bonnet)
        {
            Beard = BeardCut.Long,
        },
        EmblemLeft: true);

    /// <summary>The designs in the order of <see cref="Suit"/>.</summary>
    public static readonly CourtDesign[] BySuit = [OfClubs, OfDiamonds, OfHearts, OfSpades];
}
