namespace Tarkel.Game.Rules;

/// <summary>The four suits, in the order of card values: clubs 1–13 up to spades 40–52.</summary>
public enum Suit
{
    Clubs,
    Diamonds,
    Hearts,
    Spades,
}
