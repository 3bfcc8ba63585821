using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Adverts;

/// <summary>
/// Builds the full-window advert: the content the game handed to the service, then the
/// seconds left, a skip control and a progress line on top. The whole window is the
/// advert's, so taps anywhere reach it and nothing below, and so do the keys: Escape skips
/// once the skip control is there.
/// </summary>
public static class AdvertOverlay
{
    /// <summary>Name of the advert's root object; tapping it is a click on the advert.</summary>
    public const string RootName = "advert";

    /// <summary>Name of the skip control, there from <see cref="AdvertTiming.SkipAfter"/> on.</summary>
    public const string SkipName = "advertSkip";

    private static readonly Color Gold = new(244, 208, 120);
    private static readonly Color Cream = new(250, 244, 230);

    internal static SceneObject Build(ILocalAdvertContent content, int screenWidth, int screenHeight, bool testMode)
    {
        float w = screenWidth, h = screenHeight;
        var u = Math.Min(w / 1080f, h / 1920f);
        var sprites = content.Controls;
        var texts = content.ControlTexts;
        var root = new SceneObject(RootName) { Position = new Vector3(w / 2, h / 2, 0), Size = new Vector2(w, h) };
        root.Add(new Image(sprites.Solid) { Tint = new Color(6, 12, 10) });
        var player = root.Add(new AdvertPlayer());
        root.Add(new Button(player.Click) { DimWhenDisabled = false });
        root.Add(new ModalPanel { CancelName = SkipName });
        var pose = content.BuildAdvert(root, u);

        var badge = Picture(root, "advertCountdown", sprites.CountdownRing, 100 * u, h - (100 * u), 120 * u, 120 * u);
        var secondsLeft = badge.Add(new TextLabel("", 50 * u) { Bold = true, Shadow = true });
        var skipIn = Label(root, "advertSkipIn", "", w - (170 * u), h - (100 * u), 300 * u, 80 * u, 40 * u, Cream.WithAlpha(0.8f)).Require<TextLabel>();
        var skip = Picture(root, SkipName, sprites.SkipButton, w - (170 * u), h - (100 * u), 280 * u, 110 * u);
        skip.Add(new TextLabel(texts.Skip, 50 * u) { Bold = true, Shadow = true });
        skip.Add(new Button(player.Skip));
        skip.Active = false;
        if (testMode)
        {
            var ribbon = Picture(root, "advertTestMark", sprites.TestRibbon, w / 2, h - (100 * u), 380 * u, 96 * u);
            ribbon.Add(new TextLabel(texts.TestAdvert, 46 * u) { Bold = true, Shadow = true });
        }

        Picture(root, "advertTrack", sprites.Solid, w / 2, 8 * u, w, 16 * u).Require<Image>().Tint = new Color(255, 255, 255, 40);
        var progress = Picture(root, "advertProgress", sprites.Solid, 0, 8 * u, 0, 16 * u);
        progress.Require<Image>().Tint = Gold;

        player.Parts = new AdvertParts(pose, secondsLeft, skipIn, texts.SkipIn, skip, progress, w);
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
    Action<double> PoseContent,
    TextLabel SecondsLeft,
    TextLabel SkipIn,
    Func<string, string> SkipInText,
    SceneObject Skip,
    SceneObject Progress,
    float Width);
