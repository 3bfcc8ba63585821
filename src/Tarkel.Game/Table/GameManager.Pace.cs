using Tarkel.Game.Settings;

namespace Tarkel.Game.Table;

/// <summary>The pace of the table: every timed step and card move of the table runs through <see cref="Paced"/>.</summary>
public sealed partial class GameManager
{
    /// <summary>How fast the table plays; read from the settings at scene start, Normal until then.</summary>
    public GameSpeed Speed { get; set; } = GameSpeed.Normal;

    private void ReadSpeed() => Speed = GameSpeeds.FromStored(PlayerSettings.GameSpeed.Read(Runtime.Settings));

    /// <summary><paramref name="seconds"/> of the table's own durations at the chosen <see cref="Speed"/>.</summary>
    private float Paced(float seconds) => GameSpeeds.Scale(Speed, seconds);
}
