using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Localisation;

namespace Tarkel.Game.Content;

/// <summary>
/// The switch of the four-colour deck: a button saying whether it is on, and beside it the
/// four aces as the table will show them, so the choice is seen before it is played.
/// </summary>
public static class DeckColourChoice
{
    /// <summary>Sizes at a unit of 1, the 1080 x 1920 canvas.</summary>
    private const float ButtonWidth = 560f;
    private const float ButtonHeight = 96f;
    private const float CardWidth = 72f;
    private const float CardHeight = 100f;
    private const float CardStep = 80f;
    private const float Gap = 40f;
    private const string SampleInfix = "Ace";

    /// <summary>The aces of clubs, diamonds, hearts and spades.</summary>
    private static readonly int[] Aces = [1, 14, 27, 40];

    /// <summary>The button and its aces, centred together at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static SceneObject Build(string name, float x, float y, float unit, Action command)
    {
        var samplesWidth = ((Aces.Length - 1) * CardStep) + CardWidth;
        var buttonX = x - (((samplesWidth + Gap) / 2) * unit);
        var choice = Widgets.Button(name, Sprites.ButtonSecondary, "", buttonX, y, ButtonWidth * unit, ButtonHeight * unit, command);
        choice.Add(new TextLabel("", 38 * unit) { Bold = true, Shadow = true });
        var firstAce = ((ButtonWidth + Gap + CardWidth) / 2) * unit;
        for (var i = 0; i < Aces.Length; i++)
        {
            choice.AddChild(Widgets.Picture(name + SampleInfix + i, Sprites.ClassicFace(Aces[i]), firstAce + (i * CardStep * unit), 0,
                CardWidth * unit, CardHeight * unit, blocksTaps: false));
        }
        return choice;
    }

    /// <summary>Shows <paramref name="choice"/> on or off, with the aces in that colouring.</summary>
    public static void Show(SceneObject choice, bool fourColour)
    {
        ArgumentNullException.ThrowIfNull(choice);
        choice.Require<TextLabel>().Text = Texts.Get(fourColour ? "settings.fourColourOn" : "settings.fourColourOff");
        choice.Require<Image>().Sprite = fourColour ? Sprites.Button : Sprites.ButtonSecondary;
        for (var i = 0; i < Aces.Length; i++)
        {
            var ace = choice.Children.Single(c => c.Name == choice.Name + SampleInfix + i);
            ace.Require<Image>().Sprite = Sprites.ClassicFace(Aces[i], fourColour);
        }
    }
}
