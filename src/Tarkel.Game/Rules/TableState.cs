using System.Collections.Immutable;
using Tarkel.Game.Table;

namespace Tarkel.Game.Rules;

/// <summary>
/// The table as the rules of the human's taps see it, copied into plain values: the input of
/// <see cref="HumanTaps.Options(TableState)"/>. Per-seat lists are indexed by seat − 1, per-card lists by
/// card index. <c>GameManager.TableState()</c> takes one from the running table.
/// </summary>
public sealed record TableState
{
    /// <summary>The deal message has been dismissed; no tap on a card acts before.</summary>
    public required bool DealDone { get; init; }

    /// <summary>The seat on turn, 1..4.</summary>
    public required int Turn { get; init; }

    /// <summary>The loser has been named.</summary>
    public required bool GameOver { get; init; }

    /// <summary>The round was stopped early.</summary>
    public required bool LevelOver { get; init; }

    /// <summary>The Jack of spades has been thrown this round.</summary>
    public required bool JackThrown { get; init; }

    /// <summary>Element seat − 1 is set once that seat has ended its pairing phase.</summary>
    public required ImmutableArray<bool> PairingDone { get; init; }

    /// <summary>The neighbour's slot the human drew from this turn, −1 before the draw.</summary>
    public required int Picked { get; init; }

    /// <summary>The card indexes of the human's selection, −1 for none.</summary>
    public required int First { get; init; }
    public required int Second { get; init; }

    /// <summary>The four hand lists: card indexes by slot, <see cref="Hands.EmptySlot"/> in empty slots.</summary>
    public required ImmutableArray<ImmutableArray<int>> Hands { get; init; }

    /// <summary>The four card counters.</summary>
    public required ImmutableArray<int> Counts { get; init; }

    /// <summary>The card value of each card index.</summary>
    public required ImmutableArray<int> Values { get; init; }

    /// <summary>Whether each card shows its face.</summary>
    public required ImmutableArray<bool> FaceUp { get; init; }

    /// <summary>Whether each card's button takes taps (a card that does not swallows them).</summary>
    public required ImmutableArray<bool> Tappable { get; init; }

    /// <summary>Which of the controls that come and go are on the table now.</summary>
    public required TableButtons Shown { get; init; }

    /// <summary>What the rule check of a tap on an own card reads.</summary>
    public HumanProgress Progress => new(JackThrown, PairingDone[Seats.Human - 1], Picked, First, Second);
}
