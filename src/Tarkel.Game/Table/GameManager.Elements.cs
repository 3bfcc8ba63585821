using System.Numerics;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Rules;

namespace Tarkel.Game.Table;

/// <summary>The tagged elements of the game scene: finding them, showing and hiding them.</summary>
public sealed partial class GameManager
{
    /// <summary>The screen centre, where panels are shown: integer halves of the screen size.</summary>
    public Vector2 ScreenCentre => new(scrW / 2, scrH / 2);

    /// <summary>The element tagged <paramref name="tag"/>; the scene must have it.</summary>
    public SceneObject Element(string tag) =>
        Scene.FindWithTag(tag) ?? throw new InvalidOperationException($"The game scene has no element tagged '{tag}'.");

    /// <summary>The object named <paramref name="name"/>; the scene must have it.</summary>
    public SceneObject Named(string name) =>
        Scene.Find(name) ?? throw new InvalidOperationException($"The game scene has no object named '{name}'.");

    /// <summary>
    /// Moves the element tagged <paramref name="tag"/> to <paramref name="position"/>, depth 0.
    /// A control that comes and goes is up from then on unless the place is off-screen.
    /// </summary>
    public void Place(string tag, Vector2 position)
    {
        Element(tag).Position = new Vector3(position, 0);
        if (ControlOf(tag) is var control and not TableButtons.None)
        {
            SetUp(control, position != OffScreen);
        }
    }

    /// <summary>Shows a panel at the screen centre.</summary>
    public void ShowAtCentre(string tag) => Place(tag, ScreenCentre);

    /// <summary>Moves an element to the off-screen position.</summary>
    public void Hide(string tag) => Place(tag, OffScreen);

    /// <summary>
    /// Whether the element tagged <paramref name="tag"/> is on the table rather than waiting
    /// off-screen: for a control that comes and goes, what the table last made of it.
    /// </summary>
    public bool IsShown(string tag) => ControlOf(tag) is var control and not TableButtons.None ? (_up & control) != 0 : IsShown(Element(tag));

    /// <summary>Whether <paramref name="element"/> is on the table rather than waiting off-screen.</summary>
    private static bool IsShown(SceneObject element)
    {
        var p = element.Position;
        return new Vector2(p.X, p.Y) != OffScreen;
    }
}
