using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Localisation;
using Tarkel.Game.Table;

namespace Tarkel.Game.Content;

/// <summary>
/// What the round-end panel shows under its title: after a round played to the end the
/// finishing order, with "Play again" beside the way to the menu; after a stopped round who
/// still holds cards, and the one button that deals again. The title is the table's: it names
/// the Tarkel, and otherwise keeps the panel's own text, put back at every deal.
/// </summary>
public static class RoundEndDetails
{
    public const string OrderName = "loOrder";
    public const string PlayAgainName = "playAgain";

    /// <summary>The panel's own button, which carries the table's round-end command.</summary>
    public const string MainButtonName = "loBtn";

    /// <summary>The panel's own title, which the table's announcement of a Tarkel replaces for the round.</summary>
    public static string StoppedTitle => Texts.Get("roundEnd.stopped");

    public static string DealAgainCaption => Texts.Get("roundEnd.dealAgain");
    public static string MenuCaption => Texts.Get("roundEnd.menu");
    public static string PlayAgainCaption => Texts.Get("roundEnd.playAgain");

    /// <summary>The keys of the lines of the first, second and third seat out.</summary>
    private static readonly string[] PlaceKeys = ["roundEnd.first", "roundEnd.second", "roundEnd.third"];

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

    /// <summary>The lines of the finishing order: who went out first, second, third, and the Tarkel.</summary>
    public static string OrderText(IReadOnlyList<int> outs, int tarkel)
    {
        ArgumentNullException.ThrowIfNull(outs);
        var lines = outs.Take(PlaceKeys.Length).Select((seat, i) => Texts.Format(PlaceKeys[i], ("seat", Seats.ShownName(seat)))).ToList();
        lines.Add(Texts.Format("roundEnd.tarkel", ("seat", Seats.ShownName(tarkel))));
        return string.Join('\n', lines);
    }

    /// <summary>The lines under a stopped round's title: who still holds cards.</summary>
    public static string StoppedText(IReadOnlyList<int> holding)
    {
        ArgumentNullException.ThrowIfNull(holding);
        return Texts.Format("roundEnd.stillHolding", ("seats", string.Join(", ", holding.Select(Seats.ShownName))));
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

    /// <summary>The panel after a stopped round: who still holds cards, and the one button that deals again.</summary>
    public static void ShowStopped(Scene scene, IReadOnlyList<int> holding)
    {
        ShowDealAgain(scene);
        Order(scene).Text = StoppedText(holding);
    }

    /// <summary>The panel as it waits during a round: its own title, no lines, the one button.</summary>
    public static void ShowDealAgain(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var title = scene.FindWithTag(TableTags.RoundEndText) ?? throw new InvalidOperationException($"The game scene has no '{TableTags.RoundEndText}'.");
        title.Require<TextLabel>().Text = StoppedTitle;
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
