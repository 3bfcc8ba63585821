namespace Tarkel.Game.Table;

/// <summary>
/// What happens to a round, told at the moment it happens: what counts rounds or shows their
/// end (the statistics, the round-end panel, the status line) listens here instead of reading
/// the table's fields frame by frame. Each event is raised once the table has made the change
/// it tells of.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>A round has been shuffled and its deal has begun: on entering the table, and at every deal after.</summary>
    public event Action? RoundDealt;

    /// <summary>The deal message has been dismissed: play begins.</summary>
    public event Action? RoundBegun;

    /// <summary>A seat throws the Jack of spades: the seat. Raised as the card leaves the hand, before the seat's count follows.</summary>
    public event Action<int>? JackThrown;

    /// <summary>A seat lays off a pair: the seat and the two card indexes. Raised as the cards leave the hand, before the seat's count follows.</summary>
    public event Action<int, int, int>? PairLaidOff;

    /// <summary>
    /// A seat draws a card: the drawer, the seat drawn from and the card index. Raised once the
    /// card is in the drawer's hand, before the count of the seat drawn from follows (which may
    /// put that seat out).
    /// </summary>
    public event Action<int, int, int>? CardDrawn;

    /// <summary>A seat has let go of its last card: the seat, and its place (1 for the first out).</summary>
    public event Action<int, int>? SeatOut;

    /// <summary><see cref="roundOver"/> has stopped the round.</summary>
    public event Action? RoundStopped;

    /// <summary>The Tarkel has been named: the seat.</summary>
    public event Action<int>? LoserAnnounced;

    /// <summary>The player is leaving the table (the back button, "Leave", closing the game); a round under way goes with it.</summary>
    public event Action? TableLeft;

    /// <summary>The player has left a round under way for a fresh deal at the same table ("New round"); the round goes unfinished.</summary>
    public event Action? RoundAbandoned;

    private readonly List<int> _finishingOrder = [];

    /// <summary>The seats that have gone out this round, in the order they went.</summary>
    public IReadOnlyList<int> FinishingOrder => _finishingOrder;

    /// <summary>The seats that still hold cards, in seat order.</summary>
    public IReadOnlyList<int> StillHolding() => [.. Enumerable.Range(1, Seats.Count).Where(seat => CardCounter(seat) > 0)];

    /// <summary>
    /// Takes <paramref name="count"/> cards off the counter of <paramref name="seat"/>, whose
    /// hand list has already let them go. A seat left with none has gone out, and says so.
    /// </summary>
    internal void CountOff(int seat, int count = 1)
    {
        var before = CardCounter(seat);
        SetCardCounter(seat, before - count);
        if (before > 0 && CardCounter(seat) == 0)
        {
            _finishingOrder.Add(seat);
            SeatOut?.Invoke(seat, SeatsOut());
        }
    }

    /// <summary>How many seats hold no cards.</summary>
    private int SeatsOut()
    {
        var outs = 0;
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            if (CardCounter(seat) == 0)
            {
                outs++;
            }
        }
        return outs;
    }

    public override void OnClosing() => TableLeft?.Invoke();
}
