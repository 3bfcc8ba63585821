using Tarkel.Engine.Components;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Localisation;
using Tarkel.Game.Rules;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;

namespace Tarkel.Game.Content;

/// <summary>
/// The choices of the table on the settings page, in a panel its "Table and sound" button puts
/// up: the sound the table starts with, how the hand is laid out, the felt's colour, and
/// whether the game reads aloud (as Ctrl+R switches it), each
/// a row of buttons with the choice in force lit. The colours are swatches of the felt itself,
/// and the page's own felt around the panel takes the colour chosen at once. The panel takes the
/// keys while up (<see cref="ModalPanel"/>); Escape closes it.
/// </summary>
public static class TableChoicesPanel
{
    public const string PanelName = "tableChoices";
    public const string OpenName = "tableChoicesBtn";
    public const string CloseName = "tableChoicesClose";

    private const float PlateWidth = 920f;
    private const float PlateHeight = 1010f;
    private const float ButtonWidth = 280f;
    private const float ButtonHeight = 96f;
    private const float ButtonSpacing = 300f;
    private const float SwatchWidth = 200f;
    private const float SwatchHeight = 130f;
    private const float SwatchSpacing = 214f;

    public static string SoundName(bool on) => on ? "tableSoundOn" : "tableSoundOff";

    public static string ReadAloudName(bool on) => on ? "readAloudOn" : "readAloudOff";

    public static string HandOrderName(HandArrangement arrangement) => $"handOrder{arrangement}";

    public static string ColourName(TableColour colour) => $"tableColour{colour}";

    /// <summary>The captions of the hand's arrangements.</summary>
    public static string Caption(HandArrangement arrangement) => Texts.Get(arrangement == HandArrangement.ByRank ? "tableChoices.byRank" : "tableChoices.bySuit");

    /// <summary>The panel over the page of <paramref name="w"/> x <paramref name="h"/>, down until opened.</summary>
    public static SceneObject Build(float w, float h, SettingsBehaviour settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var u = Math.Min(w, h) / 1080f;
        var shade = Widgets.Shade(PanelName, w, h, 0.35f, new ModalPanel { CancelName = CloseName });
        var plate = shade.AddChild(Widgets.Picture("tableChoicesPlate", Sprites.Panel, 0, 0, PlateWidth * u, PlateHeight * u));
        plate.AddChild(Widgets.GoldLabel("tableChoicesTitle", Texts.Get("tableChoices.title"), 0, 440 * u, 700 * u, 90 * u, 60 * u, bold: true));
        var close = plate.AddChild(Widgets.IconButton(CloseName, Texts.Get("icon.close"), Sprites.IconClose, ((PlateWidth / 2) - 75) * u, 440 * u, 90 * u, settings.CloseTableChoices));
        close.Require<Button>().Chrome = true;

        plate.AddChild(Heading("tableSoundHeading", Texts.Get("tableChoices.sound"), 340 * u, u));
        foreach (var button in Row(Texts.Get("tableChoices.sound"), [(SoundName(true), Texts.Get("tableChoices.on")), (SoundName(false), Texts.Get("tableChoices.off"))], 250 * u, u, i => settings.ChooseTableSound(i == 0)))
        {
            plate.AddChild(button);
        }
        plate.AddChild(Heading("handOrderHeading", Texts.Get("tableChoices.handOrder"), 145 * u, u));
        HandArrangement[] arrangements = [HandArrangement.BySuit, HandArrangement.ByRank];
        foreach (var button in Row(Texts.Get("tableChoices.handOrder"), [.. arrangements.Select(a => (HandOrderName(a), Caption(a)))], 55 * u, u, i => settings.ChooseHandOrder(arrangements[i])))
        {
            plate.AddChild(button);
        }
        plate.AddChild(Heading("tableColourHeading", Texts.Get("tableChoices.colour"), -50 * u, u));
        var middle = (TableColours.All.Count - 1) / 2f;
        for (var i = 0; i < TableColours.All.Count; i++)
        {
            plate.AddChild(Swatch(TableColours.All[i], (i - middle) * SwatchSpacing * u, -160 * u, u, settings));
        }
        plate.AddChild(Heading("readAloudHeading", Texts.Get("tableChoices.readAloud"), -295 * u, u));
        foreach (var button in Row(Texts.Get("tableChoices.readAloud"), [(ReadAloudName(true), Texts.Get("tableChoices.on")), (ReadAloudName(false), Texts.Get("tableChoices.off"))], -385 * u, u,
            i => settings.ChooseReadAloud(i == 0)))
        {
            plate.AddChild(button);
        }
        return shade;
    }

    /// <summary>Lights the swatch of <paramref name="chosen"/> with a warm edge and makes the others tappable.</summary>
    public static void ShowColour(Scene scene, TableColour chosen)
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (var colour in TableColours.All)
        {
            var swatch = scene.Find(ColourName(colour)) ?? throw new InvalidOperationException($"The settings scene has no '{ColourName(colour)}'.");
            swatch.Require<Button>().Interactable = colour != chosen;
            swatch.Require<Image>().Glow = colour == chosen ? 1f : 0f;
        }
    }

    /// <summary>A row of choices under <paramref name="heading"/>, which their names read aloud begin with ("Read aloud: Off").</summary>
    private static List<SceneObject> Row(string heading, IReadOnlyList<(string Name, string Caption)> options, float y, float u, Action<int> choose)
    {
        var buttons = ChoiceButtons.Build(options, 0, y, ButtonWidth * u, ButtonHeight * u, ButtonSpacing * u, 44 * u, choose).ToList();
        for (var i = 0; i < buttons.Count; i++)
        {
            buttons[i].Require<Button>().Label = Texts.Format("tableChoices.choiceLabel", ("heading", heading), ("choice", options[i].Caption));
        }
        return buttons;
    }

    private static SceneObject Swatch(TableColour colour, float x, float y, float u, SettingsBehaviour settings)
    {
        var swatch = Widgets.Button(ColourName(colour), Sprites.FeltIn(colour), "", x, y, SwatchWidth * u, SwatchHeight * u, () => settings.ChooseTableColour(colour));
        swatch.Require<Button>().DimWhenDisabled = false;
        swatch.AddChild(Widgets.Label(ColourName(colour) + "Caption", Texts.Get($"tableChoices.colour.{colour}"), 0, 0, SwatchWidth * u, SwatchHeight * u, 34 * u, bold: true));
        return swatch;
    }

    private static SceneObject Heading(string name, string text, float y, float u) =>
        Widgets.GoldLabel(name, text, 0, y, 800 * u, 70 * u, 46 * u, bold: true);
}
