using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Localisation;

namespace Tarkel.Game.Content;

/// <summary>
/// One face style to choose from: a button with sample cards of the style under it. The style
/// in force takes no taps but is not faded: its button turns warm and a gold "Selected" shows
/// between the button and its cards, so it reads as chosen rather than out of reach, and as the
/// mark of that style rather than of whatever lies under the cards.
/// </summary>
public static class FaceStyleChoice
{
    /// <summary>Sizes at a unit of 1, the 1080 x 1920 canvas.</summary>
    private const float ButtonWidth = 380f;
    private const float ButtonHeight = 120f;
    private const float CardWidth = 210f;
    private const float CardHeight = 294f;
    private const float CardSpread = 160f;
    private const float CardDrop = 16f;
    private const float MarkHeight = 50f;
    private const float MarkGap = 8f;
    private const string MarkSuffix = "Selected";

    /// <summary>
    /// The button centred at (<paramref name="x"/>, <paramref name="y"/>) with its
    /// <paramref name="samples"/> fanned below it; <paramref name="unit"/> scales every size.
    /// </summary>
    public static SceneObject Build(string name, string caption, IReadOnlyList<Sprite> samples, float x, float y, float unit, Action command)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var choice = Widgets.Button(name, Sprites.ButtonSecondary, caption, x, y, ButtonWidth * unit, ButtonHeight * unit, command, 56 * unit);
        choice.Require<Button>().DimWhenDisabled = false;

        var markY = -((ButtonHeight / 2) + MarkGap + (MarkHeight / 2)) * unit;
        choice.AddChild(Widgets.GoldLabel(name + MarkSuffix, Texts.Get("settings.selected"), 0, markY, ButtonWidth * unit, MarkHeight * unit, 36 * unit, bold: true));

        var cardsY = markY - (((MarkHeight / 2) + MarkGap + (CardHeight / 2)) * unit);
        for (var i = 0; i < samples.Count; i++)
        {
            var offset = i - ((samples.Count - 1) / 2f);
            choice.AddChild(Widgets.Picture($"{name}Sample{i}", samples[i], offset * CardSpread * unit, cardsY - (i * CardDrop * unit), CardWidth * unit, CardHeight * unit, blocksTaps: false));
        }
        return choice;
    }

    /// <summary>Shows <paramref name="choice"/> as the style in force, or as one that can be chosen.</summary>
    public static void Show(SceneObject choice, bool chosen)
    {
        ArgumentNullException.ThrowIfNull(choice);
        choice.Require<Button>().Interactable = !chosen;
        choice.Require<Image>().Sprite = chosen ? Sprites.Button : Sprites.ButtonSecondary;
        Mark(choice).Active = chosen;
    }

    private static SceneObject Mark(SceneObject choice) => choice.Children.Single(c => c.Name == choice.Name + MarkSuffix);
}
