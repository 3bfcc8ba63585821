namespace Tarkel.Game.Table;

/// <summary>The per-seat fields, reached by seat number.</summary>
public sealed partial class GameManager
{
    /// <summary>The hand list of <paramref name="seat"/>.</summary>
    public TrackedList<int> HandList(int seat) => seat switch
    {
        1 => myCardsList,
        2 => ai1CardsList,
        3 => ai2CardsList,
        4 => ai3CardsList,
        _ => throw new ArgumentOutOfRangeException(nameof(seat), seat, "Seats are 1 to 4."),
    };

    /// <summary>The card counter of <paramref name="seat"/>.</summary>
    public int CardCounter(int seat) => seat switch
    {
        1 => myCardCtr,
        2 => ai1CardCtr,
        3 => ai2CardCtr,
        4 => ai3CardCtr,
        _ => throw new ArgumentOutOfRangeException(nameof(seat), seat, "Seats are 1 to 4."),
    };

    /// <summary>Sets the card counter of <paramref name="seat"/>.</summary>
    internal void SetCardCounter(int seat, int count)
    {
        switch (seat)
        {
            case 1: myCardCtr = count; break;
            case 2: ai1CardCtr = count; break;
            case 3: ai2CardCtr = count; break;
            case 4: ai3CardCtr = count; break;
            default: throw new ArgumentOutOfRangeException(nameof(seat), seat, "Seats are 1 to 4.");
        }
    }

    /// <summary>The four card counters, element seat − 1.</summary>
    private Span<int> Counters(Span<int> into)
    {
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            into[seat - 1] = CardCounter(seat);
        }
        return into;
    }
}
