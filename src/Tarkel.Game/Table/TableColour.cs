namespace Tarkel.Game.Table;

/// <summary>The colour of the felt under the table and the pages, a choice of the player's.</summary>
public enum TableColour
{
    /// <summary>The game's own green felt.</summary>
    Green = 0,

    Blue = 1,

    Wine = 2,

    Charcoal = 3,
}

/// <summary>The colours in the order the settings offer them, and how they are stored.</summary>
public static class TableColours
{
    public static IReadOnlyList<TableColour> All { get; } = [TableColour.Green, TableColour.Blue, TableColour.Wine, TableColour.Charcoal];

    /// <summary>The colour stored as <paramref name="stored"/>; a number that names none is <see cref="TableColour.Green"/>.</summary>
    public static TableColour FromStored(int stored) => Enum.IsDefined((TableColour)stored) ? (TableColour)stored : TableColour.Green;
}
