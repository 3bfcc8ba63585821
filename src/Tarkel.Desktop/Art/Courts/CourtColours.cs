using SkiaSharp;
using Tarkel.Game.Rules;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>
/// The colours of one court figure: its robe in the suit's ink, a second cloth that sets it
/// off and tells apart the two suits that share an ink, and the colours every figure shares.
/// </summary>
internal sealed record CourtColours(SKColor Ink, SKColor Robe, SKColor Cloth)
{
    public static readonly SKColor Skin = new(0xF8, 0xDC, 0xBE);
    public static readonly SKColor Blush = new(0xEE, 0x9E, 0x96);
    public static readonly SKColor Lips = new(0xB8, 0x2A, 0x36);
    public static readonly SKColor Ermine = new(0xFF, 0xFC, 0xF4);
    public static readonly SKColor Pearl = new(0xF4, 0xF1, 0xEA);
    public static readonly SKColor Steel = new(0xC9, 0xD0, 0xDA);
    public static readonly SKColor Wood = new(0x8E, 0x5B, 0x2E);
    public static readonly SKColor SteelDark = new(0x7E, 0x88, 0x96);
    public static readonly SKColor Leaf = new(0x3C, 0x8A, 0x45);
    public static readonly SKColor LeafDark = new(0x1F, 0x55, 0x2A);
    public static readonly SKColor Rose = new(0xF2, 0x8C, 0xA0);
    public static readonly SKColor Paper = new(0xFF, 0xFB, 0xF0);

    private static readonly SKColor Navy = new(0x25, 0x45, 0x8E);
    private static readonly SKColor Purple = new(0x5E, 0x3A, 0x8E);

    /// <summary>
    /// The colours for a court of <paramref name="suit"/> drawn in <paramref name="ink"/>: in red
    /// and black the clubs wear navy, the diamonds purple, the hearts navy and the spades red
    /// with their robes; in the four-colour deck the robes alone tell the suits apart.
    /// </summary>
    public static CourtColours For(Suit suit, SKColor ink)
    {
        var cloth = suit switch
        {
            Suit.Clubs => ink == Palette.Black ? Navy : Palette.Red,
            Suit.Diamonds => ink == Palette.Red ? Purple : Palette.Red,
            Suit.Hearts => Navy,
            _ => Palette.Red,
        };
        return new CourtColours(ink, ink, cloth);
    }

    /// <summary>The colour <paramref name="share"/> of the way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static SKColor Blend(SKColor from, SKColor to, float share) => new(
        (byte)(from.Red + ((to.Red - from.Red) * share)),
        (byte)(from.Green + ((to.Green - from.Green) * share)),
        (byte)(from.Blue + ((to.Blue - from.Blue) * share)));

    /// <summary>Fair, golden, auburn and dark brown hair.</summary>
    public static readonly SKColor Fair = new(0xE9, 0xC0, 0x55);
    public static readonly SKColor Golden = new(0xDE, 0xAE, 0x48);
    public static readonly SKColor Auburn = new(0xB9, 0x62, 0x2C);
    public static readonly SKColor Brown = new(0x6E, 0x45, 0x28);
    public static readonly SKColor Grey = new(0xC8, 0xC4, 0xBC);
}
