using Tarkel.Engine.Scenes;
using Tarkel.Game.Localisation;
using Tarkel.Game.Scenes;
using Tarkel.Game.Settings;

namespace Tarkel.Game.Content;

/// <summary>
/// The settings page: the two face styles side by side with sample cards and the four-colour
/// deck's switch under them, the card back between two arrows, the game speed, the way to the
/// table's choices (<see cref="TableChoicesPanel"/>), the language and a privacy link, and a way back. On a portrait canvas the faces stand above the back and the speed, laid out
/// for 1080 x 1920; on any other the faces stand beside the back and the speed, laid out for
/// 1920 x 1080; either is scaled to fit.
/// </summary>
public static class SettingsLayout
{
    private const float HeadingSize = 52f;

    /// <summary>The height kept free for the title at the top and for the privacy link at the bottom.</summary>
    private const float Band = 200f;

    /// <summary>Where the parts stand: column centres from the screen centre and heights from the top, in design pixels.</summary>
    private static readonly Arrangement Portrait = new(new(1080, 1920), FacesX: 0, FacesHeading: 260, Faces: 380, DeckColour: 935,
        BackX: 0, BackHeading: 1035, Back: 1268, BackNumber: 1510, SpeedHeading: 1597, Speed: 1687);

    private static readonly Arrangement Landscape = new(new(1920, 1080), FacesX: -480, FacesHeading: 205, Faces: 305, DeckColour: 858,
        BackX: 480, BackHeading: 205, Back: 460, BackNumber: 705, SpeedHeading: 770, Speed: 845);

    /// <summary>The Ace of hearts and the King of spades: a pip card and a court card.</summary>
    private static readonly int[] SampleValues = [27, 52];

    public static void Build(Scene scene, GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(scene);
        float w = scene.Runtime.ScreenWidth, h = scene.Runtime.ScreenHeight;
        var a = h > w ? Portrait : Landscape;
        // The parts fill the band between the title and the privacy link, centred in it when the
        // canvas is wider or taller than the design.
        var u = Math.Min(w / a.Design.X, (h - (2 * Band)) / (a.Design.Y - (2 * Band)));
        var top = Band + (((h - (2 * Band)) - ((a.Design.Y - (2 * Band)) * u)) / 2);
        float FromTop(float y) => h - (top + ((y - Band) * u));
        float Column(float x) => (w / 2) + (x * u);

        var settings = new SettingsBehaviour(config);
        var root = Widgets.SubPage(scene, settings, Texts.Get("settings.title"), settings.triggerButton);

        root.AddChild(Heading("facesHeading", Texts.Get("settings.cardFaces"), Column(a.FacesX), FromTop(a.FacesHeading), u));
        var classic = root.AddChild(FaceStyleChoice.Build(SettingsBehaviour.ClassicButtonName, Texts.Get("settings.classic"),
            [.. SampleValues.Select(v => Sprites.ClassicFace(v))], Column(a.FacesX - 250), FromTop(a.Faces), u, () => settings.handleCardFaces(0)));
        var plain = root.AddChild(FaceStyleChoice.Build(SettingsBehaviour.PlainButtonName, Texts.Get("settings.plain"),
            [.. SampleValues.Select(v => Sprites.PlainFace(v))], Column(a.FacesX + 250), FromTop(a.Faces), u, () => settings.handleCardFaces(1)));
        // Until a style is stored the table shows classic faces, so that is the one shown as chosen.
        FaceStyleChoice.Show(classic, chosen: true);
        FaceStyleChoice.Show(plain, chosen: false);

        root.AddChild(DeckColourChoice.Build(SettingsBehaviour.FourColourButtonName, Column(a.FacesX), FromTop(a.DeckColour), u, settings.HandleFourColour));

        root.AddChild(Heading("backHeading", Texts.Get("settings.cardBack"), Column(a.BackX), FromTop(a.BackHeading), u));
        var backY = FromTop(a.Back);
        root.AddChild(Widgets.Picture(SettingsBehaviour.PreviewName, CardImages.Backs[0], Column(a.BackX), backY, 300 * u, 420 * u, blocksTaps: false));
        root.AddChild(Widgets.IconButton("prevBack", Texts.Get("icon.previousBack"), Sprites.IconLeft, Column(a.BackX - 300), backY, 150 * u, settings.handlePrev));
        root.AddChild(Widgets.IconButton("nextBack", Texts.Get("icon.nextBack"), Sprites.IconRight, Column(a.BackX + 300), backY, 150 * u, settings.handleNext));
        root.AddChild(Widgets.Label(SettingsBehaviour.BackNumberName, "", Column(a.BackX), FromTop(a.BackNumber), 300 * u, 60 * u, 40 * u));

        root.AddChild(Heading("speedHeading", Texts.Get("settings.gameSpeed"), Column(a.BackX), FromTop(a.SpeedHeading), u));
        foreach (var button in SpeedChoice.Build(Column(a.BackX), FromTop(a.Speed), u, settings.ChooseSpeed))
        {
            root.AddChild(button);
        }

        // The band along the bottom holds the way to the table's choices, the language and the privacy link.
        root.AddChild(Widgets.BottomButton(TableChoicesPanel.OpenName, Texts.Get("tableChoices.title"), w * 0.175f, w * 0.31f, settings.OpenTableChoices));
        root.AddChild(LanguageChoice.Build(w * 0.5f, w * 0.31f, PlayerSettings.Language.Read(scene.Runtime.Settings), settings.NextLanguage));
        root.AddChild(Widgets.BottomButton("privacyBtn", Texts.Get("common.privacyPolicy"), w * 0.825f, w * 0.31f, settings.OpenURL));
        root.AddChild(TableChoicesPanel.Build(w, h, settings));
    }

    private sealed record Arrangement(System.Numerics.Vector2 Design, float FacesX, float FacesHeading, float Faces, float DeckColour,
        float BackX, float BackHeading, float Back, float BackNumber, float SpeedHeading, float Speed);

    private static SceneObject Heading(string name, string text, float x, float y, float unit) =>
        Widgets.GoldLabel(name, text, x, y, 860 * unit, 80 * unit, HeadingSize * unit, bold: true);
}
