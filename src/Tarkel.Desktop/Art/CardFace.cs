using System.Globalization;
using Tarkel.Game.Rules;

namespace Tarkel.Desktop.Art;

/// <summary>The suit and rank of a card value 1..52; rank 1 is the ace, 11 to 13 the court.</summary>
internal readonly record struct CardFace(Suit Suit, int Rank)
{
    public static CardFace FromValue(int value) => new(CardValues.SuitOf(value), CardValues.RankOf(value));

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
