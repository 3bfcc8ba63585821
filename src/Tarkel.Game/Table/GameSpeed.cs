namespace Tarkel.Game.Table;

/// <summary>How fast the table plays: the deal, the card moves and the computer's steps alike.</summary>
public enum GameSpeed
{
    /// <summary>The table's own durations.</summary>
    Normal = 0,

    Fast = 1,

    Faster = 2,
}

/// <summary>What each <see cref="GameSpeed"/> means, and how it is stored.</summary>
public static class GameSpeeds
{
    public static IReadOnlyList<GameSpeed> All { get; } = [GameSpeed.Normal, GameSpeed.Fast, GameSpeed.Faster];

    /// <summary>How many times faster than <see cref="GameSpeed.Normal"/> the table plays.</summary>
    public static float Factor(GameSpeed speed) => speed switch
    {
        GameSpeed.Fast => 2f,
        GameSpeed.Faster => 4f,
        _ => 1f,
    };

    /// <summary>The speed stored as <paramref name="stored"/>; a number that names none is <see cref="GameSpeed.Normal"/>.</summary>
    public static GameSpeed FromStored(int stored) => Enum.IsDefined((GameSpeed)stored) ? (GameSpeed)stored : GameSpeed.Normal;

    /// <summary><paramref name="seconds"/> of the table's own durations, at <paramref name="speed"/>.</summary>
    public static float Scale(GameSpeed speed, float seconds) => seconds / Factor(speed);
}
