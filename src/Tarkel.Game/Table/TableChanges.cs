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

    /// <summary>Counts one change.</summary>
    public void Note() => Count++;
}
