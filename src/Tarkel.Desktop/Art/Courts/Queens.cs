using Tarkel.Game.Rules;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>The four queens: crowned, each with her own crown, hair, neckline and the flower, fan or sceptre she holds.</summary>
internal static class Queens
{
    /// <summary>A crown of fleurons, coiled plaits, a square neckline over a gown powdered with clubs, and a tulip held up.</summary>
    private static readonly CourtDesign OfClubs = new(
        new Gown(Weaves.Powder, 0.07f, Weaves.Brocade, 0.74f, 0.22f, Stitch.Dots, pen => Dress.Neckline(pen, square: true, Stitch.Lozenges)),
        [new Hold(new(0.78f, 0.9f), 6, pen => Attributes.Tulip(pen, 0.3f, Petals(pen)), new(0.9f, 1.04f), Weaves.Brocade, Open: true)],
        new Head(0, 0, CourtColours.Brown, HairCut.Coils, Parted: true, Gaze: 0.5f, Young: true, pen => Crowns.Fleurons(pen, 0.09f)),
        EmblemLeft: true);

    /// <summary>A veil under a circlet, a pleated ruff over a gown of rosettes, and an open fan.</summary>
    private static readonly CourtDesign OfDiamonds = new(
        new Gown(Weaves.Rosettes, 0.07f, Weaves.Chevrons, 0.66f, 0.2f, Stitch.Pearls, Dress.Ruff),
        [new Hold(new(0.24f, 0.9f), -12, pen => Attributes.Fan(pen, 0.17f), new(0.7f, 1.01f), Weaves.Chevrons)],
        new Head(0, 0, CourtColours.Fair, HairCut.Bob, Parted: true, Gaze: -0.4f, Young: true, Crowns.Circlet)
        {
            Behind = Hats.Veil,
        },
        EmblemLeft: false);

    /// <summary>An open crown of arches, long auburn hair, a pearl necklace over brocade, and a rose.</summary>
    private static readonly CourtDesign OfHearts = new(
        new Gown(Weaves.Brocade, 0.07f, Weaves.Diaper, 0.76f, 0.18f, Stitch.Chevrons, pen =>
        {
            Dress.Neckline(pen, square: false, Stitch.Dots);
            Dress.Necklace(pen, 0.7f);
        }),
        [new Hold(new(0.25f, 0.93f), -10, pen => Attributes.Rose(pen, 0.26f, Petals(pen)), new(0.1f, 1.04f), Weaves.Diaper, Open: true)],
        new Head(0, 0, CourtColours.Auburn, HairCut.Long, Parted: true, Gaze: -0.5f, Young: true, Crowns.Arches),
        EmblemLeft: false);

    /// <summary>A wimple under a crown of small spikes, ermine over a diapered gown, and a sceptre.</summary>
    private static readonly CourtDesign OfSpades = new(
        new Gown(Weaves.Diaper, 0.07f, Weaves.Checks, 0.7f, 0.2f, Stitch.Dots, pen => Dress.ErmineCape(pen, 0.84f)),
        [new Hold(new(0.79f, 0.9f), 8, pen => Attributes.Sceptre(pen, 0.56f, 0.4f), new(0.32f, 1.01f), Weaves.Checks)],
        new Head(0, 0, CourtColours.Brown, Cut: null, Parted: false, Gaze: 0.3f, Young: true, pen => Crowns.Spikes(pen, 7, 0.075f))
        {
            Frame = Hats.Wimple,
        },
        EmblemLeft: true);

    /// <summary>A flower's petals: red, or rose pink where the robe is red already.</summary>
    private static SkiaSharp.SKColor Petals(CourtPen pen) => pen.Colours.Robe == Palette.Red ? CourtColours.Rose : Palette.Red;

    /// <summary>The designs in the order of <see cref="Suit"/>.</summary>
    public static readonly CourtDesign[] BySuit = [OfClubs, OfDiamonds, OfHearts, OfSpades];
}
