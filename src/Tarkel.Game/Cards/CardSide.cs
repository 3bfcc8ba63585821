namespace Tarkel.Game.Cards;

/// <summary>The sides a card can show: the values of <see cref="Card.state"/> and of a move's final side.</summary>
public static class CardSide
{
    public const int Back = 0;
    public const int Face = 1;
}
