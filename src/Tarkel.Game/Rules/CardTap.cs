namespace Tarkel.Game.Rules;

/// <summary>What a tap on one card does in the present table state.</summary>
/// <remarks>A byte: the human's options hold one per card and are worked out again at most changes of the table.</remarks>
public enum CardTap : byte
{
    /// <summary>Nothing, and silently.</summary>
    None,

    /// <summary>Nothing but the refusal sound: the human has drawn this turn and the card is none of their face-up cards.</summary>
    Refused,

    /// <summary>Throws the Jack of spades onto the stack; the human's pairing phase begins.</summary>
    ThrowJack,

    /// <summary>Raises the card as the first of a pair.</summary>
    Select,

    /// <summary>Lowers the selected card again: the selection is empty.</summary>
    Deselect,

    /// <summary>Completes a pair with the selected card and throws both; after a draw this ends the turn.</summary>
    ThrowPair,

    /// <summary>A second card of another rank: both drop back and the selection is empty.</summary>
    Mismatch,

    /// <summary>Draws the card from the drawing neighbour into the human's hand.</summary>
    Draw,
}
