using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Localisation;

namespace Tarkel.Game.Content;

/// <summary>Builders for the scene objects the layouts are made of.</summary>
public static class Widgets
{
    public static Color Gold { get; } = new(244, 208, 120);
    public static Color Cream { get; } = new(250, 244, 230);

    /// <summary>A plain object at a position with a size.</summary>
    public static SceneObject Node(string name, float x, float y, float width, float height, string tag = "") =>
        new(name, tag) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(width, height) };

    /// <summary>An image; <paramref name="blocksTaps"/> false lets taps through to what lies below.</summary>
    public static SceneObject Picture(string name, Sprite sprite, float x, float y, float width, float height, string tag = "", bool blocksTaps = true)
    {
        var node = Node(name, x, y, width, height, tag);
        node.Add(new Image(sprite) { BlocksTaps = blocksTaps });
        return node;
    }

    /// <summary>The name of the felt under a page or the table.</summary>
    public const string FeltName = "Felt";

    /// <summary>The table felt over the whole screen, in the colour the player chose; taps on it do nothing.</summary>
    public static SceneObject Felt(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var colour = Settings.PlayerSettings.StoredTableColour(scene.Runtime.Settings);
        return Picture(FeltName, Sprites.FeltIn(colour), scene.Runtime.ScreenWidth / 2f, scene.Runtime.ScreenHeight / 2f,
            scene.Runtime.ScreenWidth, scene.Runtime.ScreenHeight, blocksTaps: false);
    }

    /// <summary>
    /// A panel that takes the screen, centred on a screen of <paramref name="width"/> x <paramref name="height"/>:
    /// a dark shade of <paramref name="alpha"/> over all of it that keeps what lies beneath from taps,
    /// owning the keys while up (<paramref name="keys"/>); down until made active.
    /// </summary>
    public static SceneObject Shade(string name, float width, float height, float alpha, ModalPanel keys)
    {
        var shade = Picture(name, Sprites.Solid, width / 2, height / 2, width, height);
        shade.Require<Image>().Tint = Color.Black.WithAlpha(alpha);
        shade.Add(keys);
        shade.Active = false;
        return shade;
    }

    /// <summary>A label that never takes taps.</summary>
    public static SceneObject Label(string name, string text, float x, float y, float width, float height, float fontSize, bool bold = false, string tag = "")
    {
        var node = Node(name, x, y, width, height, tag);
        node.Add(new TextLabel(text, fontSize) { Bold = bold, Shadow = true });
        return node;
    }

    /// <summary>A label in gold, for titles, headings and figures that should stand out.</summary>
    public static SceneObject GoldLabel(string name, string text, float x, float y, float width, float height, float fontSize, bool bold = false, string tag = "")
    {
        var node = Label(name, text, x, y, width, height, fontSize, bold, tag);
        node.Require<TextLabel>().Color = Gold;
        return node;
    }

    /// <summary>A button with a sprite and an optional caption; <paramref name="command"/> is the scene's command.</summary>
    public static SceneObject Button(string name, Sprite sprite, string caption, float x, float y, float width, float height, Action? command, float fontSize = 56f, string tag = "")
    {
        var node = Picture(name, sprite, x, y, width, height, tag);
        node.Add(new Engine.Components.Button(command));
        if (caption.Length > 0)
        {
            node.Add(new TextLabel(caption, fontSize) { Bold = true, Shadow = true });
        }
        return node;
    }

    /// <summary>A round icon button; <paramref name="label"/> is what it is called when read aloud.</summary>
    public static SceneObject IconButton(string name, string label, Sprite icon, float x, float y, float size, Action? command, string tag = "")
    {
        var node = Button(name, Sprites.RoundButton, "", x, y, size, size, command, tag: tag);
        node.Require<Engine.Components.Button>().Label = label;
        node.AddChild(Picture(name + "Icon", icon, 0, 0, size * 0.56f, size * 0.56f, blocksTaps: false));
        return node;
    }

    /// <summary>An icon button in a corner of the screen, outside its content: Tab reaches it after the content, and only from there.</summary>
    public static SceneObject CornerButton(string name, string label, Sprite icon, float x, float y, float size, Action command, string tag = "")
    {
        var node = IconButton(name, label, icon, x, y, size, command, tag);
        node.Require<Engine.Components.Button>().Chrome = true;
        return node;
    }

    /// <summary>A back button in the top-left corner of a screen.</summary>
    public static SceneObject BackButton(float screenHeight, Action command) =>
        CornerButton("backBtn", Texts.Get("icon.back"), Sprites.IconBack, 100, screenHeight - 100, 120, command);

    /// <summary>The root of a page, with <paramref name="script"/> on it and the felt beneath everything else.</summary>
    public static SceneObject Page(Scene scene, Behaviour script)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.Add(Node("Canvas", 0, 0, 0, 0));
        root.Add(script);
        root.AddChild(Felt(scene));
        return root;
    }

    /// <summary>A page reached from the menu: <see cref="Page"/> with a gold title at the top and a way back, also by Escape.</summary>
    public static SceneObject SubPage(Scene scene, Behaviour script, string title, Action back)
    {
        var root = Page(scene, script);
        float w = scene.Runtime.ScreenWidth, h = scene.Runtime.ScreenHeight;
        root.AddChild(GoldLabel("title", title, w / 2, h - 100, w * 0.6f, 120, 72, bold: true));
        var backButton = root.AddChild(BackButton(h, back));
        root.Add(new KeyShortcut(Key.Back, backButton));
        return root;
    }

    /// <summary>The link to the privacy policy along the bottom of a page.</summary>
    public static SceneObject PrivacyButton(float screenWidth, Action command) => BottomButton("privacyBtn", Texts.Get("common.privacyPolicy"), screenWidth / 2, screenWidth * 0.5f, command);

    /// <summary>A lesser button in the band along the bottom of a page, such as the privacy link.</summary>
    public static SceneObject BottomButton(string name, string caption, float x, float width, Action command)
    {
        var button = Button(name, Sprites.ButtonSecondary, caption, x, 100, width, 100, command, 40);
        button.Require<TextLabel>().Bold = false;
        return button;
    }
}
