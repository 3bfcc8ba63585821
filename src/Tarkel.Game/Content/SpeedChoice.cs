using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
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
        var middle = (GameSpeeds.All.Count - 1) / 2f;
        for (var i = 0; i < GameSpeeds.All.Count; i++)
        {
            var speed = GameSpeeds.All[i];
            var button = Widgets.Button(ButtonName(speed), Sprites.ButtonSecondary, speed.ToString(), x + ((i - middle) * Spacing * unit), y,
                ButtonWidth * unit, ButtonHeight * unit, () => choose(speed), 46 * unit);
            button.Require<Button>().DimWhenDisabled = false;
            yield return button;
        }
    }

    /// <summary>Lights the button of <paramref name="chosen"/> and makes the others tappable.</summary>
    public static void Show(Scene scene, GameSpeed chosen)
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (var speed in GameSpeeds.All)
        {
            var button = scene.Find(ButtonName(speed)) ?? throw new InvalidOperationException($"The settings scene has no '{ButtonName(speed)}'.");
            button.Require<Button>().Interactable = speed != chosen;
            button.Require<Image>().Sprite = speed == chosen ? Sprites.Button : Sprites.ButtonSecondary;
        }
    }
}
