namespace Tarkel.Game.Rules;

/// <summary>Why the human may do what <see cref="HumanOptions"/> lists: where the round stands for them.</summary>
public enum HumanPhase
{
    /// <summary>The cards are going out; no card acts.</summary>
    Dealing,

    /// <summary>The deal is done and its message waits for a tap.</summary>
    DealMessage,

    /// <summary>The human holds the Jack of spades and must throw it before anything else.</summary>
    ThrowJack,

    /// <summary>The human's pairing phase, with pairs in hand to lay off.</summary>
    LayOffPairs,

    /// <summary>The human's turn with no pair in hand (pairing phase, or a draw that completed none): End turn passes.</summary>
    NoPairsLeft,

    /// <summary>The human's turn in the drawing phase, before the draw: a card of <see cref="HumanOptions.Seat"/> is to be drawn.</summary>
    Draw,

    /// <summary>The human has drawn and holds the pair the drawn card completed: throwing it ends the turn.</summary>
    ThrowDrawnPair,

    /// <summary>The computer seat <see cref="HumanOptions.Seat"/> is on turn; the human waits.</summary>
    OtherSeatsTurn,

    /// <summary>The human holds no cards and is safe; the others play on.</summary>
    HumanOut,

    /// <summary>The loser has been named or the round was stopped: the round-end panel is up.</summary>
    RoundOver,

    /// <summary>The human's turn, yet the rules leave nothing to tap: no other seat holds cards (the loser is named on the next frame).</summary>
    NoMove,
}
