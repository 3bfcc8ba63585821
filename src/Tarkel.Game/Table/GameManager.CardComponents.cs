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
    private Card[] CardFaces => _cardFaces ??= TrackCards();

    /// <summary>The <see cref="Button"/> of each card, by card index.</summary>
    private Button[] CardButtons => _cardButtons ??= [.. cards.Select(card => card.Require<Button>())];

    /// <summary>Whether card index <paramref name="index"/> takes taps; only the table sets it, and counts the change.</summary>
    internal void SetTappable(int index, bool tappable)
    {
        var button = CardButtons[index];
        if (button.Interactable != tappable)
        {
            button.Interactable = tappable;
            _changes.NoteCard();
        }
    }

    /// <summary>The cards' components, each told to count its changes on the table's count from now on.</summary>
    private Card[] TrackCards()
    {
        Card[] faces = [.. cards.Select(card => card.Require<Card>())];
        foreach (var face in faces)
        {
            face.Changes = _changes;
        }
        _changes.NoteCard();
        return faces;
    }

    /// <summary>The <see cref="Card"/> of card index <paramref name="index"/>.</summary>
    private Card CardIn(int index) => CardFaces[index];
}
