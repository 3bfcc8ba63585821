using System.Numerics;
using Tarkel.Engine.Adverts;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Content;
using Tarkel.Game.Localisation;

namespace Tarkel.Game.Ads;

/// <summary>
/// Our own advert, played by the engine's local advertising service: the game's name over a
/// table under a spotlight, a hand that shows how a round goes and a call to play; and the
/// banner that invites to play.
/// </summary>
public sealed class GameAdvert : ILocalAdvertContent
{
    public AdvertControlSprites Controls { get; } =
        new(Sprites.Solid, Sprites.AdvertRing, Sprites.ButtonSecondary, Sprites.AdvertRibbon, Sprites.AdvertBanner);

    public AdvertControlTexts ControlTexts =>
        new(Texts.Get("advert.skip"), seconds => Texts.Format("advert.skipIn", ("seconds", seconds)), Texts.Get("advert.testAdvert"));

    public Action<double> BuildAdvert(SceneObject advert, float unit)
    {
        ArgumentNullException.ThrowIfNull(advert);
        var (w, h, u) = (advert.Size.X, advert.Size.Y, unit);
        Place(advert, Widgets.Picture("advertBackdrop", Sprites.AdvertBackdrop, 0, 0, w, h, blocksTaps: false), w / 2, h / 2);
        Place(advert, Widgets.Picture("advertEmblem", Sprites.Emblem, 0, 0, 200 * u, 200 * u, blocksTaps: false), w / 2, h * 0.86f);
        Place(advert, Widgets.GoldLabel("advertTitle", "Tarkel", 0, 0, w, 170 * u, 150 * u, bold: true), w / 2, h * 0.76f);
        Place(advert, CreamLabel("advertTagline", Texts.Get("menu.subtitle"), w, 80 * u, 54 * u), w / 2, h * 0.705f);
        var showcase = AdvertShowcase.Build(advert, new Vector2(w / 2, h * 0.35f), new Vector2(w / 2, h * 0.56f), u);
        var caption = Place(advert, CreamLabel("advertCaption", AdvertShowcase.Caption(0), w, 90 * u, 62 * u), w / 2, h * 0.2f).Require<TextLabel>();
        var call = Place(advert, Widgets.Picture("advertCall", Sprites.Button, 0, 0, 520 * u, 130 * u, blocksTaps: false), w / 2, h * 0.11f);
        call.Add(new TextLabel(Texts.Get("advert.playFree"), 58 * u) { Bold = true, Shadow = true });
        var callSize = call.Size;
        return time =>
        {
            showcase.Pose(time);
            caption.Text = AdvertShowcase.Caption(time);
            // The call to play breathes, once every 1.2 s.
            call.Size = callSize * (1 + (0.04f * MathF.Sin((float)(time * Math.Tau / 1.2))));
        };
    }

    public void BuildBanner(SceneObject strip, bool testMode)
    {
        ArgumentNullException.ThrowIfNull(strip);
        var (w, h) = (strip.Size.X, strip.Size.Y);
        strip.AddChild(Widgets.Picture("advertBannerEmblem", Sprites.Emblem, (-w / 2) + (h * 0.6f), 0, h * 0.8f, h * 0.8f, blocksTaps: false));
        var line = Texts.Get(testMode ? "advert.testBanner" : "advert.banner");
        strip.AddChild(Widgets.Label("advertBannerText", line, h * 0.5f, 0, w - (h * 1.4f), h, 42, bold: true));
    }

    private static SceneObject CreamLabel(string name, string text, float width, float height, float fontSize)
    {
        var label = Widgets.Label(name, text, 0, 0, width, height, fontSize, bold: true);
        label.Require<TextLabel>().Color = Widgets.Cream;
        return label;
    }

    /// <summary>Adds <paramref name="node"/> to the advert with its centre on the screen point (x, y).</summary>
    private static SceneObject Place(SceneObject advert, SceneObject node, float x, float y)
    {
        advert.AddChild(node);
        node.Position = new Vector3(x, y, 0);
        return node;
    }
}
