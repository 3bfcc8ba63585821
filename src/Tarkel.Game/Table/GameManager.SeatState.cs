namespace Tarkel.Game.Table;

/// <summary>The per-seat fields, reached by seat number.</summary>
public sealed partial class GameManager
{
    /// <summary>The hand list of <paramref name="seat"/>.</summary>
    public List<int> HandList(int seat) => seat switch
    {
        1 => myCardsList,
        2 => ai1CardsList,
        3 => ai2CardsList,
        4 => ai3CardsList,
        _ => throw new ArgumentOutOfRangeException(nameof(seat), seat, "Seats are 1 to 4."),
    };

    /// <summary>The card counter of <paramref name="seat"/>.</summary>
    public int CardCounter(int seat) => CardCounterRef(seat);

    /// <summary>The card counter of <paramref name="seat"/>, to change it.</summary>
    internal ref int CardCounterRef(int seat)
    {
        switch (seat)
        {
            case 1: return ref myCardCtr;
            case 2: return ref ai1CardCtr;
            case 3: return ref ai2CardCtr;
            case 4: return ref ai3CardCtr;
            default: throw new ArgumentOutOfRangeException(nameof(seat), seat, "Seats are 1 to 4.");
        }
    }
}
