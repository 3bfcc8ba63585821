using Tarkel.Engine.Components;

namespace Tarkel.Game.Content;

/// <summary>The game's sound clips, by name; the desktop synthesises each of them.</summary>
public static class Sounds
{
    /// <summary>A card dealt or thrown onto the discard stack.</summary>
    public static AudioClip Table { get; } = new("table");

    /// <summary>A card drawn from a neighbour.</summary>
    public static AudioClip SuitSel { get; } = new("suitSel");

    /// <summary>A refused action.</summary>
    public static AudioClip Error { get; } = new("error");

    /// <summary>A computer seat is the loser.</summary>
    public static AudioClip Win { get; } = new("win");

    /// <summary>The human is the loser.</summary>
    public static AudioClip Lose { get; } = new("lose");

    /// <summary>A small success; part of the sound set, played by nothing yet.</summary>
    public static AudioClip SmallWin { get; } = new("smallWin");

    public static IReadOnlyList<AudioClip> All { get; } = [Table, SuitSel, Error, Win, Lose, SmallWin];
}
