using SkiaSharp;
using Tarkel.Game.Rules;

namespace Tarkel.Desktop.Art;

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
    public static readonly SKColor Leaf = new(0x3C, 0x8A, 0x45);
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

    /// <summary>The hair of each rank: the king's and the jack's fair, the queen's auburn.</summary>
    public static SKColor Hair(int rank) => rank switch
    {
        12 => new SKColor(0xB9, 0x62, 0x2C),
        13 => new SKColor(0xDE, 0xAE, 0x48),
        _ => new SKColor(0xE9, 0xC0, 0x55),
    };
}
