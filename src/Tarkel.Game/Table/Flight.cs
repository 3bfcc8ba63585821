using System.Numerics;
using Tarkel.Engine.Scenes;

namespace Tarkel.Game.Table;

/// <summary>A card moving in a straight line from <see cref="Start"/> to <see cref="End"/>.</summary>
internal sealed class Flight(SceneObject card, Vector2 start, Vector2 end)
{
    public SceneObject Card { get; } = card;
    public Vector2 Start { get; set; } = start;
    public Vector2 End { get; set; } = end;

    /// <summary>The share of the way travelled at the last frame, 0 to 1.</summary>
    public float Progress { get; set; }

    public Vector2 Here => Start + ((End - Start) * Progress);

    /// <summary>
    /// Sends the card on from <paramref name="here"/> to <paramref name="end"/> over what is left
    /// of the move: the start is put back along the new line, so the card goes on from where it is.
    /// </summary>
    public void Retarget(Vector2 here, Vector2 end)
    {
        End = end;
        Start = here - ((end - here) * Progress / Math.Max(1e-3f, 1 - Progress));
    }
}
