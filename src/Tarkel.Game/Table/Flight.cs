using System.Numerics;
using Tarkel.Engine.Scenes;

namespace Tarkel.Game.Table;

/// <summary>A card moving in a straight line from <see cref="Start"/> to <see cref="End"/>.</summary>
internal sealed class Flight
{
    private Flight(SceneObject card, Vector2 start, Vector2 end) => Begin(card, start, end);

    public SceneObject Card { get; private set; } = null!;
    public Vector2 Start { get; set; }
    public Vector2 End { get; set; }

    /// <summary>The share of the way travelled at the last frame, 0 to 1.</summary>
    public float Progress { get; set; }

    /// <summary>A flight of <paramref name="card"/> from <paramref name="start"/> to <paramref name="end"/>: one of <paramref name="landed"/> when there is one.</summary>
    public static Flight Take(Stack<Flight> landed, SceneObject card, Vector2 start, Vector2 end)
    {
        if (landed.TryPop(out var flight))
        {
            flight.Begin(card, start, end);
            return flight;
        }
        return new Flight(card, start, end);
    }

    private void Begin(SceneObject card, Vector2 start, Vector2 end)
    {
        Card = card;
        Start = start;
        End = end;
        Progress = 0;
    }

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
