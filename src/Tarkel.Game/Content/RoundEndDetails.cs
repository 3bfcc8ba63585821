using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Table;

namespace Tarkel.Game.Content;

/// <summary>
/// What the round-end panel shows under its title: the finishing order, and after a round
/// played to the end "Play again" beside the way to the menu. After a stopped round the one
/// button deals again.
/// </summary>
public static class RoundEndDetails
{
    public const string OrderName = "loOrder";
    public const string PlayAgainName = "playAgain";

    /// <summary>The panel's own button, which carries the table's round-end command.</summary>
    public const string MainButtonName = "loBtn";

    public const string DealAgainCaption = "Deal again";
    public const string MenuCaption = "Menu";
    public const string PlayAgainCaption = "Play again";

    private static readonly string[] PlaceNames = ["First out", "Second out", "Third out"];

    private const float ButtonsY = -185f;
    private const float ButtonSpread = 200f;

    /// <summary>Adds the finishing order and "Play again" to <paramref name="panel"/>.</summary>
    public static void Build(SceneObject panel, TableGeometry geometry, GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(geometry);
        ArgumentNullException.ThrowIfNull(manager);
        panel.AddChild(Widgets.Label(OrderName, "", 0, geometry.Scale(35), geometry.Scale(820), geometry.Scale(220), geometry.Scale(42)));
        var again = panel.AddChild(Widgets.Button(PlayAgainName, Sprites.Button, PlayAgainCaption, geometry.Scale(ButtonSpread), geometry.Scale(ButtonsY),
            geometry.Scale(360), geometry.Scale(112), manager.resetLevel, geometry.Scale(50)));
        again.Active = false;
    }

    /// <summary>The lines of the finishing order: who went out first, second, third, and the Tarkel when there is one.</summary>
    public static string OrderText(IReadOnlyList<int> outs, int? tarkel)
    {
        ArgumentNullException.ThrowIfNull(outs);
        var lines = outs.Take(PlaceNames.Length).Select((seat, i) => $"{PlaceNames[i]}: {Seats.Name(seat)}").ToList();
        if (tarkel is int loser)
        {
            lines.Add($"The Tarkel: {Seats.Name(loser)}");
        }
        else
        {
            lines.Add("The round stops here.");
        }
        return string.Join('\n', lines);
    }

    /// <summary>The panel after a round played to the end: the order, "Menu" and "Play again".</summary>
    public static void ShowFinished(Scene scene, IReadOnlyList<int> outs, int tarkel)
    {
        Order(scene).Text = OrderText(outs, tarkel);
        var main = Find(scene, MainButtonName);
        main.Require<TextLabel>().Text = MenuCaption;
        main.Require<Image>().Sprite = Sprites.ButtonSecondary;
        main.LocalPosition = main.LocalPosition with { X = -Find(scene, PlayAgainName).LocalPosition.X };
        Find(scene, PlayAgainName).Active = true;
    }

    /// <summary>The panel after a stopped round: who went out, and the one button that deals again.</summary>
    public static void ShowStopped(Scene scene, IReadOnlyList<int> outs)
    {
        ShowDealAgain(scene);
        Order(scene).Text = OrderText(outs, null);
    }

    /// <summary>The panel as it waits during a round.</summary>
    public static void ShowDealAgain(Scene scene)
    {
        Order(scene).Text = "";
        var main = Find(scene, MainButtonName);
        main.Require<TextLabel>().Text = DealAgainCaption;
        main.Require<Image>().Sprite = Sprites.Button;
        main.LocalPosition = main.LocalPosition with { X = 0 };
        Find(scene, PlayAgainName).Active = false;
    }

    private static TextLabel Order(Scene scene) => Find(scene, OrderName).Require<TextLabel>();

    private static SceneObject Find(Scene scene, string name)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.Find(name) ?? throw new InvalidOperationException($"The game scene has no '{name}'.");
    }
}
