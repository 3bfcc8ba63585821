using Tarkel.Game.Localisation;

namespace Tarkel.Game.Table;

/// <summary>The four seats: 1 the human, 2 to 4 the computer players, in the order of play.</summary>
public static class Seats
{
    public const int Count = 4;
    public const int Human = 1;

    /// <summary>Cards each seat is dealt, and the slots of its row.</summary>
    public const int HandSize = 13;

    /// <summary>"You" for the human, "Player 1" to "Player 3" for seats 2 to 4: in English always, as reports and logs name them.</summary>
    public static string Name(int seat) => seat == Human ? "You" : $"Player {seat - 1}";

    /// <summary>The seat's name as the player reads it, in the language in force.</summary>
    public static string ShownName(int seat) =>
        seat == Human ? Texts.Get("seat.you") : Texts.Format("seat.player", ("number", (seat - 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>Whether <paramref name="seat"/> is one of the computer players.</summary>
    public static bool IsComputer(int seat) => seat is >= 2 and <= Count;

    /// <summary>The first of the seat's 13 slots among the 52 slot positions.</summary>
    public static int FirstSlot(int seat) => HandSize * (seat - 1);
}
