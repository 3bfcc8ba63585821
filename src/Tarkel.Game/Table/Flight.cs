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
}
