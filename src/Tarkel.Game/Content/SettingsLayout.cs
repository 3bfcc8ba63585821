using Tarkel.Engine.Scenes;
using Tarkel.Game.Scenes;

namespace Tarkel.Game.Content;

/// <summary>
/// The settings page: the two face styles side by side with sample cards, the card back
/// between two arrows, a privacy link and a way back. Laid out for the 1080 x 1920 canvas and
/// scaled to fit any other.
/// </summary>
public static class SettingsLayout
{
    private const float DesignWidth = 1080f;
    private const float DesignHeight = 1920f;
    private const float HeadingSize = 52f;

    /// <summary>The Ace of hearts and the King of spades: a pip card and a court card.</summary>
    private static readonly int[] SampleValues = [27, 52];

    public static void Build(Scene scene, GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(scene);
        float w = scene.Runtime.ScreenWidth, h = scene.Runtime.ScreenHeight;
        var u = Math.Min(w / DesignWidth, h / DesignHeight);
        float FromTop(float y) => h - (y * u);

        var settings = new SettingsBehaviour(config);
        var root = Widgets.SubPage(scene, settings, "Settings", settings.triggerButton);

        root.AddChild(Heading("facesHeading", "Card faces", w, FromTop(260), u));
        var classic = root.AddChild(FaceStyleChoice.Build(SettingsBehaviour.ClassicButtonName, "Classic",
            [.. SampleValues.Select(v => Sprites.ClassicFace(v))], (w / 2) - (250 * u), FromTop(380), u, () => settings.handleCardFaces(0)));
        var plain = root.AddChild(FaceStyleChoice.Build(SettingsBehaviour.PlainButtonName, "Plain",
            [.. SampleValues.Select(v => Sprites.PlainFace(v))], (w / 2) + (250 * u), FromTop(380), u, () => settings.handleCardFaces(1)));
        // Until a style is stored the table shows classic faces, so that is the one shown as chosen.
        FaceStyleChoice.Show(classic, chosen: true);
        FaceStyleChoice.Show(plain, chosen: false);

        root.AddChild(Heading("backHeading", "Card back", w, FromTop(1000), u));
        var backY = FromTop(1320);
        root.AddChild(Widgets.Picture(SettingsBehaviour.PreviewName, CardImages.Backs[0], w / 2, backY, 360 * u, 504 * u, blocksTaps: false));
        root.AddChild(Widgets.IconButton("prevBack", Sprites.IconLeft, (w / 2) - (340 * u), backY, 150 * u, settings.handlePrev));
        root.AddChild(Widgets.IconButton("nextBack", Sprites.IconRight, (w / 2) + (340 * u), backY, 150 * u, settings.handleNext));
        root.AddChild(Widgets.Label(SettingsBehaviour.BackNumberName, "", w / 2, FromTop(1630), 300 * u, 60 * u, 40 * u));

        root.AddChild(Widgets.PrivacyButton(w, settings.OpenURL));
    }

    private static SceneObject Heading(string name, string text, float width, float y, float unit) =>
        Widgets.GoldLabel(name, text, width / 2, y, width * 0.8f, 80 * unit, HeadingSize * unit, bold: true);
}
