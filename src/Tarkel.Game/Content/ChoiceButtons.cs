using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;

namespace Tarkel.Game.Content;

/// <summary>
/// A row of buttons of which one is the choice in force, such as the game speeds: side by side,
/// the chosen one lit and taking no taps, without being faded.
/// </summary>
public static class ChoiceButtons
{
    /// <summary>
    /// The buttons named and captioned by <paramref name="options"/>, centred on (<paramref name="x"/>,
    /// <paramref name="y"/>), <paramref name="spacing"/> apart; a tap on option i calls <paramref name="choose"/> with i.
    /// </summary>
    public static IEnumerable<SceneObject> Build(IReadOnlyList<(string Name, string Caption)> options, float x, float y, float width, float height,
        float spacing, float fontSize, Action<int> choose)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(choose);
        var middle = (options.Count - 1) / 2f;
        for (var i = 0; i < options.Count; i++)
        {
            var index = i;
            var button = Widgets.Button(options[i].Name, Sprites.ButtonSecondary, options[i].Caption, x + ((i - middle) * spacing), y, width, height,
                () => choose(index), fontSize);
            button.Require<Button>().DimWhenDisabled = false;
            yield return button;
        }
    }

    /// <summary>Lights the button of the <paramref name="chosen"/> name among <paramref name="names"/> and makes the others tappable.</summary>
    public static void Show(Scene scene, IEnumerable<string> names, string chosen)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(names);
        foreach (var name in names)
        {
            var button = scene.Find(name) ?? throw new InvalidOperationException($"The scene has no '{name}'.");
            button.Require<Button>().Interactable = name != chosen;
            button.Require<Image>().Sprite = name == chosen ? Sprites.Button : Sprites.ButtonSecondary;
        }
    }
}
