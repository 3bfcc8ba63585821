using System.Globalization;

namespace Tarkel.Desktop.Art;

/// <summary>The suit and rank of a card value 1..52; rank 1 is the ace, 11 to 13 the court.</summary>
internal readonly record struct CardFace(Suit Suit, int Rank)
{
    public const int CardCount = 52;

    public static CardFace FromValue(int value)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(value, CardCount);
        return new CardFace((Suit)((value - 1) / 13), ((value - 1) % 13) + 1);
    }

    public bool IsRed => Suit is Suit.Diamonds or Suit.Hearts;

    public bool IsCourt => Rank > 10;

    public string RankText => Rank switch
    {
        1 => "A",
        11 => "J",
        12 => "Q",
        13 => "K",
        _ => Rank.ToString(CultureInfo.InvariantCulture),
    };
}
