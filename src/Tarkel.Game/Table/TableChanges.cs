namespace Tarkel.Game.Table;

/// <summary>
/// The count of changes made to one table's round: every member that changes a value of the
/// round adds one, so a reader that noted the count can tell at once whether anything changed
/// since, without keeping a copy to compare.
/// </summary>
public sealed class TableChanges
{
    /// <summary>Changes made so far.</summary>
    public long Count { get; private set; }

    /// <summary>Changes made so far to the cards themselves (a side, a value, whether one takes taps), counted in <see cref="Count"/> too.</summary>
    public long CardCount { get; private set; }

    /// <summary>Counts one change.</summary>
    public void Note() => Count++;

    /// <summary>Counts one change of a card itself.</summary>
    public void NoteCard()
    {
        Count++;
        CardCount++;
    }
}
