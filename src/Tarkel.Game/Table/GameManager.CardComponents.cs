using Tarkel.Engine.Components;
using Tarkel.Game.Cards;

namespace Tarkel.Game.Table;

/// <summary>
/// The components of the 52 card objects, looked up once: the rules read every card's face and
/// button each time the table changes, and the cards keep their components for the whole visit.
/// </summary>
public sealed partial class GameManager
{
    private Card[]? _cardFaces;
    private Button[]? _cardButtons;

    /// <summary>The <see cref="Card"/> of each card, by card index.</summary>
    private Card[] CardFaces => _cardFaces ??= [.. cards.Select(card => card.Require<Card>())];

    /// <summary>The <see cref="Button"/> of each card, by card index.</summary>
    private Button[] CardButtons => _cardButtons ??= [.. cards.Select(card => card.Require<Button>())];

    /// <summary>The <see cref="Card"/> of card index <paramref name="index"/>.</summary>
    private Card CardIn(int index) => CardFaces[index];
}
