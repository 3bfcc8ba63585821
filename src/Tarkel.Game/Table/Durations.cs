namespace Tarkel.Game.Table;

/// <summary>How long the table's timed steps and card moves take, in seconds.</summary>
public static class Durations
{
    /// <summary>Between two cards of the deal.</summary>
    public const float DealInterval = 0.05f;

    /// <summary>A dealt card's flight from the pile to its slot.</summary>
    public const float DealMove = 0.1f;

    /// <summary>A card's flight onto a discard stack position.</summary>
    public const float ThrowMove = 0.5f;

    /// <summary>A drawn card's flight from the neighbour's hand.</summary>
    public const float DrawMove = 0.9f;

    /// <summary>The pause before every step of a computer seat.</summary>
    public const float ComputerStep = 1f;

    /// <summary>How long a floating text popup rises and fades.</summary>
    public const float PopupLifetime = 1.5f;
}
