using SkiaSharp;
using Tarkel.Game.Rules;

namespace Tarkel.Desktop.Art;

/// <summary>
/// The colour a suit is printed in: red and black, or in the four-colour deck clubs green,
/// diamonds blue, hearts red and spades black, so that no two suits share a colour.
/// </summary>
internal static class SuitInk
{
    public static SKColor Of(Suit suit, bool fourColour) => suit switch
    {
        Suit.Clubs => fourColour ? Palette.Green : Palette.Black,
        Suit.Diamonds => fourColour ? Palette.Blue : Palette.Red,
        Suit.Hearts => Palette.Red,
        _ => Palette.Black,
    };
}
