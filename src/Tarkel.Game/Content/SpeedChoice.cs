using Tarkel.Engine.Scenes;
using Tarkel.Game.Localisation;
using Tarkel.Game.Table;

namespace Tarkel.Game.Content;

/// <summary>
/// The "Game speed" row of the settings page: one button per speed side by side; the speed in
/// force is lit and takes no taps, without being faded.
/// </summary>
public static class SpeedChoice
{
    private const float ButtonWidth = 280f;
    private const float ButtonHeight = 104f;
    private const float Spacing = 300f;

    /// <summary>The name of the button of <paramref name="speed"/>.</summary>
    public static string ButtonName(GameSpeed speed) => $"speed{speed}";

    /// <summary>The buttons centred on (<paramref name="x"/>, <paramref name="y"/>); <paramref name="choose"/> is the command of each.</summary>
    public static IEnumerable<SceneObject> Build(float x, float y, float unit, Action<GameSpeed> choose)
    {
        ArgumentNullException.ThrowIfNull(choose);
        return ChoiceButtons.Build([.. GameSpeeds.All.Select(s => (ButtonName(s), Texts.Get($"settings.speed.{s}")))], x, y, ButtonWidth * unit, ButtonHeight * unit,
            Spacing * unit, 46 * unit, i => choose(GameSpeeds.All[i]));
    }

    /// <summary>Lights the button of <paramref name="chosen"/> and makes the others tappable.</summary>
    public static void Show(Scene scene, GameSpeed chosen) => ChoiceButtons.Show(scene, GameSpeeds.All.Select(ButtonName), ButtonName(chosen));
}
