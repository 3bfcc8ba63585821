using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Adverts;

/// <summary>
/// Builds the full-window advert: a showcase of the game over a table under a spotlight, the
/// seconds left, a skip control and a progress line. The whole window is the advert's, so
/// taps anywhere reach it and nothing below.
/// </summary>
public static class AdvertOverlay
{
    /// <summary>Name of the advert's root object; tapping it is a click on the advert.</summary>
    public const string RootName = "advert";

    /// <summary>Name of the skip control, there from <see cref="AdvertTiming.SkipAfter"/> on.</summary>
    public const string SkipName = "advertSkip";

    private static readonly Color Gold = new(244, 208, 120);
    private static readonly Color Cream = new(250, 244, 230);

    internal static SceneObject Build(int screenWidth, int screenHeight, bool testMode)
    {
        float w = screenWidth, h = screenHeight;
        var u = Math.Min(w / 1080f, h / 1920f);
        var root = new SceneObject(RootName) { Position = new Vector3(w / 2, h / 2, 0), Size = new Vector2(w, h) };
        root.Add(new Image(AdvertSprites.Solid) { Tint = new Color(6, 12, 10) });
        var player = root.Add(new AdvertPlayer());
        root.Add(new Button(player.Click) { DimWhenDisabled = false });

        Picture(root, "advertBackdrop", AdvertSprites.Backdrop, w / 2, h / 2, w, h);
        Picture(root, "advertEmblem", AdvertSprites.Emblem, w / 2, h * 0.86f, 200 * u, 200 * u);
        Label(root, "advertTitle", "Tarkel", w / 2, h * 0.76f, w, 170 * u, 150 * u, Gold);
        Label(root, "advertTagline", "The pair-off card game", w / 2, h * 0.705f, w, 80 * u, 54 * u, Cream);
        var showcase = AdvertShowcase.Build(root, new Vector2(w / 2, h * 0.35f), new Vector2(w / 2, h * 0.56f), u);
        var caption = Label(root, "advertCaption", AdvertShowcase.Caption(0), w / 2, h * 0.2f, w, 90 * u, 62 * u, Cream);
        var call = Picture(root, "advertCall", AdvertSprites.MainButton, w / 2, h * 0.11f, 520 * u, 130 * u);
        call.Add(new TextLabel("Play free", 58 * u) { Bold = true, Shadow = true });

        var badge = Picture(root, "advertCountdown", AdvertSprites.CountdownRing, 100 * u, h - (100 * u), 120 * u, 120 * u);
        var secondsLeft = badge.Add(new TextLabel("", 50 * u) { Bold = true, Shadow = true });
        var skipIn = Label(root, "advertSkipIn", "", w - (170 * u), h - (100 * u), 300 * u, 80 * u, 40 * u, Cream.WithAlpha(0.8f)).Require<TextLabel>();
        var skip = Picture(root, SkipName, AdvertSprites.QuietButton, w - (170 * u), h - (100 * u), 280 * u, 110 * u);
        skip.Add(new TextLabel("Skip  \u203A", 50 * u) { Bold = true, Shadow = true });
        skip.Add(new Button(player.Skip));
        skip.Active = false;
        if (testMode)
        {
            var ribbon = Picture(root, "advertTestMark", AdvertSprites.TestRibbon, w / 2, h - (100 * u), 380 * u, 96 * u);
            ribbon.Add(new TextLabel("Test advert", 46 * u) { Bold = true, Shadow = true });
        }

        Picture(root, "advertTrack", AdvertSprites.Solid, w / 2, 8 * u, w, 16 * u).Require<Image>().Tint = new Color(255, 255, 255, 40);
        var progress = Picture(root, "advertProgress", AdvertSprites.Solid, 0, 8 * u, 0, 16 * u);
        progress.Require<Image>().Tint = Gold;

        player.Parts = new AdvertParts(showcase, caption.Require<TextLabel>(), call, secondsLeft, skipIn, skip, progress, w);
        return root;
    }

    private static SceneObject Picture(SceneObject parent, string name, Sprite sprite, float x, float y, float width, float height)
    {
        var node = Place(parent, name, x, y, width, height);
        node.Add(new Image(sprite) { BlocksTaps = false });
        return node;
    }

    private static SceneObject Label(SceneObject parent, string name, string text, float x, float y, float width, float height, float fontSize, Color color)
    {
        var node = Place(parent, name, x, y, width, height);
        node.Add(new TextLabel(text, fontSize) { Bold = true, Shadow = true, Color = color });
        return node;
    }

    /// <summary>A child of <paramref name="parent"/> centred on the window point (x, y).</summary>
    private static SceneObject Place(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var node = parent.AddChild(new SceneObject(name) { Size = new Vector2(width, height) });
        node.Position = new Vector3(x, y, 0);
        return node;
    }
}

/// <summary>The objects of an advert that change while it plays.</summary>
internal sealed record AdvertParts(
    AdvertShowcase Showcase,
    TextLabel Caption,
    SceneObject Call,
    TextLabel SecondsLeft,
    TextLabel SkipIn,
    SceneObject Skip,
    SceneObject Progress,
    float Width);
