using System.Collections.Immutable;
using Tarkel.Game.Table;

namespace Tarkel.Game.Rules;

/// <summary>
/// The round's values as the rules see them, copied into plain values: the input of
/// <see cref="HumanTaps.Options(TableState)"/>, <see cref="ComputerTurn"/>, <see cref="RoundRules"/>
/// and <see cref="TurnOrder"/>. Per-seat lists are indexed by seat − 1, per-card lists by card
/// index. <c>GameManager.TableState()</c> takes a copy from the running table; the table reads
/// its own questions into states it keeps and reads again, which is why only this assembly
/// sets the values.
/// </summary>
public sealed record TableState
{
    /// <summary>The deal message has been dismissed; no tap on a card acts before.</summary>
    public bool DealDone { get; internal set; }

    /// <summary>The seat on turn, 1..4.</summary>
    public int Turn { get; internal set; }

    /// <summary>The seat that received the first card; after the deal, the holder of the Jack of spades.</summary>
    public int Turner { get; internal set; }

    /// <summary>The seat that dealt the round.</summary>
    public int Dealer { get; internal set; }

    /// <summary>The loser has been named.</summary>
    public bool GameOver { get; internal set; }

    /// <summary>The round was stopped early.</summary>
    public bool LevelOver { get; internal set; }

    /// <summary>The Jack of spades has been thrown this round.</summary>
    public bool JackThrown { get; internal set; }

    /// <summary>Element seat − 1 is set once that seat has ended its pairing phase.</summary>
    public ImmutableArray<bool> PairingDone { get; internal set; }

    /// <summary>The neighbour's slot the human drew from this turn, −1 before the draw.</summary>
    public int Picked { get; internal set; }

    /// <summary>The slot the computer seat on turn drew from, −1 before its draw.</summary>
    public int ComputerPicked { get; internal set; }

    /// <summary>The card indexes of the human's selection, −1 for none.</summary>
    public int First { get; internal set; }
    public int Second { get; internal set; }

    /// <summary>The four hand lists: card indexes by slot, <see cref="Hands.EmptySlot"/> in empty slots.</summary>
    public ImmutableArray<ImmutableArray<int>> Hands { get; internal set; }

    /// <summary>The four card counters.</summary>
    public ImmutableArray<int> Counts { get; internal set; }

    /// <summary>The card value of each card index.</summary>
    public ImmutableArray<int> Values { get; internal set; }

    /// <summary>Whether each card shows its face.</summary>
    public ImmutableArray<bool> FaceUp { get; internal set; }

    /// <summary>Whether each card's button takes taps (a card that does not swallows them).</summary>
    public ImmutableArray<bool> Tappable { get; internal set; }

    /// <summary>Which of the controls that come and go are on the table now.</summary>
    public TableButtons Shown { get; internal set; }

    /// <summary>What the rule check of a tap on an own card reads.</summary>
    public HumanProgress Progress => new(JackThrown, PairingDone[Seats.Human - 1], Picked, First, Second);
}
