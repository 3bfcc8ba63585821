using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Content;
using Tarkel.Game.Localisation;
using Tarkel.Game.Scenes;
using Tarkel.Game.Settings;

namespace Tarkel.Game.Speech;

/// <summary>
/// The offer to read aloud, made once, on the menu, when the desktop says its screen reader
/// runs and reading aloud is off: a panel asks, and the voice asks too, since the player may
/// not see the panel. "Read aloud" (Enter) turns it on; "Not now" (Escape) leaves it off.
/// Either way the offer is not made again; Ctrl+R and the settings still switch it.
/// </summary>
public static class ReadAloudOffer
{
    public const string PanelName = "readAloudOffer";
    public const string YesName = "readAloudYes";
    public const string NoName = "readAloudNo";
    public static string Question => Texts.Get("offer.question");

    /// <summary>What the voice says with the panel: the question, and its keys.</summary>
    public static string Spoken => Texts.Format("offer.spoken", ("question", Question.Replace('\n', ' ')));

    /// <summary>Adds the panel, down until offered, to the menu of <paramref name="scene"/>.</summary>
    public static void Add(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        float w = scene.Runtime.ScreenWidth, h = scene.Runtime.ScreenHeight;
        var shade = Widgets.Shade(PanelName, w, h, 0.45f, new ModalPanel { MainNames = [YesName], CancelName = NoName });
        // The plate is made only when the offer is put up: most menus never make it.
        shade.Add(new DeferredContent((panel, runtime) => [panel.AddChild(Plate(runtime, scene))]));
        scene.Roots[0].AddChild(shade);
    }

    private static SceneObject Plate(GameRuntime runtime, Scene scene)
    {
        var u = Math.Min(runtime.ScreenWidth, runtime.ScreenHeight) / 1080f;
        var plate = Widgets.Picture("readAloudPlate", Sprites.Panel, 0, 0, 900 * u, 420 * u);
        plate.AddChild(Widgets.GoldLabel("readAloudQuestion", Question, 0, 70 * u, 840 * u, 200 * u, 48 * u, bold: true));
        plate.AddChild(Widgets.Button(YesName, Sprites.Button, Texts.Get("offer.yes"), -190 * u, -120 * u, 340 * u, 110 * u, () => Answer(scene, true), 46 * u));
        plate.AddChild(Widgets.Button(NoName, Sprites.ButtonSecondary, Texts.Get("offer.no"), 190 * u, -120 * u, 340 * u, 110 * u, () => Answer(scene, false), 46 * u));
        return plate;
    }

    /// <summary>
    /// The desktop says its screen reader runs: the offer is put up when the menu shows and it
    /// has never been made while reading aloud is off. False when it is not put up.
    /// </summary>
    public static bool Offer(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Scene is not { Name: GameScenes.Menu } scene || scene.Find(PanelName) is not { } panel
            || PlayerSettings.ReadAloud.Read(runtime.Settings) || PlayerSettings.ReadAloudOffered.Read(runtime.Settings))
        {
            return false;
        }
        PlayerSettings.ReadAloudOffered.Write(runtime.Settings, true);
        panel.Active = true;
        panel.Require<DeferredContent>().Ensure();
        Narrator.Of(scene).Ask(Spoken);
        return true;
    }

    private static void Answer(Scene scene, bool readAloud)
    {
        scene.Find(PanelName)!.Active = false;
        Narrator.Of(scene).Switch(readAloud);
        if (!readAloud)
        {
            // The question was spoken while reading aloud was off; the voice stops with the answer.
            scene.Runtime.Speech.Hush();
        }
    }
}
