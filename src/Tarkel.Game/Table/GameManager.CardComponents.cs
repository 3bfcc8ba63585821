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

    /// <summary>The <see cref="Card"/> of card index <paramref name="index"/>.</summary>
    private Card CardIn(int index) => (_cardFaces ??= [.. cards.Select(card => card.Require<Card>())])[index];

    /// <summary>The <see cref="Button"/> of card index <paramref name="index"/>.</summary>
    private Button ButtonOf(int index) => (_cardButtons ??= [.. cards.Select(card => card.Require<Button>())])[index];
}
