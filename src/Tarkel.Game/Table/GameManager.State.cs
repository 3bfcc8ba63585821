namespace Tarkel.Game.Table;

/// <summary>
/// The round's values change only through members that count the change: the properties of
/// the seats, the turn and the phase flags, the hand lists and pairing flags, the cards'
/// sides and values, whether each card takes taps, and which panels are up. A reader tells
/// from <see cref="Version"/> alone whether the table changed since it last looked.
/// </summary>
public sealed partial class GameManager
{
    private readonly TableChanges _changes = new();

    public GameManager()
    {
        myCardsList = new(_changes);
        ai1CardsList = new(_changes);
        ai2CardsList = new(_changes);
        ai3CardsList = new(_changes);
        allPairsDiscarded = new(_changes);
        for (var seat = 0; seat < Seats.Count; seat++)
        {
            allPairsDiscarded.Add(false);
        }
    }

    /// <summary>Grows with every change to the round's values; equal versions mean an unchanged table.</summary>
    public long Version => _changes.Count;

    /// <summary>The change count the cards report their new sides and values to.</summary>
    internal TableChanges Changes => _changes;

    /// <summary>Sets a value of the round, counting the change when it is one.</summary>
    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _changes.Note();
        }
    }
}
