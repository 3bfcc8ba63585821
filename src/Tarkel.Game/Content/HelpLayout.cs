using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Services;
using Tarkel.Game.Localisation;
using Tarkel.Game.Scenes;

namespace Tarkel.Game.Content;

/// <summary>
/// The help page: a title, the rules in a scroll view with a scroll bar that shows how much
/// more there is, a privacy link and a way back. The text fills the width of its box.
/// </summary>
public static class HelpLayout
{
    public const string ScrollThumbName = "helpThumb";
    public const string ScrollTrackName = "helpTrack";

    private const float HeadingSize = 52f;
    private const float BodySize = 40f;
    private const float Margin = 56f;
    private const float BarWidth = 12f;

    public static void Build(Scene scene, GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(scene);
        float w = scene.Runtime.ScreenWidth, h = scene.Runtime.ScreenHeight;
        var help = new HelpBehaviourScript(config);
        var root = Widgets.SubPage(scene, help, Texts.Get("help.title"), help.triggerButton);

        var viewTop = h - 190;
        var viewBottom = 200f;
        AddText(root, new Vector2(w / 2, (viewTop + viewBottom) / 2), new Vector2(w - 80, viewTop - viewBottom), scene.Runtime.TextMeasure);

        root.AddChild(Widgets.PrivacyButton(w, help.OpenURL));
    }

    /// <summary>
    /// The help's text in a scroll view centred at <paramref name="centre"/> of <paramref name="parent"/>,
    /// with the scroll bar beside its right edge; the page and the panel over the table both show it so.
    /// </summary>
    public static SceneObject AddText(SceneObject parent, Vector2 centre, Vector2 size, ITextMeasure measure)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(measure);
        var view = parent.AddChild(Widgets.Picture("scrollBG", Sprites.Panel, centre.X, centre.Y, size.X, size.Y, tag: "scrollBG", blocksTaps: false));
        var scroll = view.Add(new ScrollView());
        scroll.Content = view.AddChild(BuildContent(size.X, measure));

        var barX = (size.X / 2) - (Margin * 0.4f);
        var track = parent.AddChild(Bar(ScrollTrackName, centre.X + barX, centre.Y, size.Y - Margin, 0.12f));
        var thumb = track.AddChild(Bar(ScrollThumbName, 0, 0, track.Size.Y, 0.7f));
        view.Add(new HelpScroll(thumb));
        return view;
    }

    /// <summary>The headed sections stacked top to bottom in one tall object.</summary>
    private static SceneObject BuildContent(float width, ITextMeasure measure)
    {
        var textWidth = width - (2 * Margin);
        var blocks = new List<(string Text, float Size, bool Bold, float Height, float Gap)>();
        foreach (var (heading, body) in HelpText.Sections)
        {
            blocks.Add(Block(heading, HeadingSize, true, textWidth, 12, measure));
            blocks.Add(Block(body, BodySize, false, textWidth, 44, measure));
        }
        var height = Margin + blocks.Sum(b => b.Height + b.Gap);
        var content = Widgets.Node("helpContent", 0, 0, width, height);
        var top = (height / 2) - Margin;
        var i = 0;
        foreach (var (text, size, bold, blockHeight, gap) in blocks)
        {
            var label = content.AddChild(Widgets.Label($"help{i++}", text, 0, top - (blockHeight / 2), textWidth, blockHeight, size, bold));
            var textLabel = label.Require<TextLabel>();
            textLabel.Align = TextAlign.Left;
            textLabel.Shadow = false;
            textLabel.Color = bold ? Widgets.Gold : Widgets.Cream;
            top -= blockHeight + gap;
        }
        return content;
    }

    /// <summary>A block of text as tall as its lines, which the host wraps to <paramref name="width"/>.</summary>
    private static (string, float, bool, float, float) Block(string text, float size, bool bold, float width, float gap, ITextMeasure measure) =>
        (text, size, bold, TextLayout.Height(measure.LineCount(text, size, bold, width), size), gap);

    private static SceneObject Bar(string name, float x, float y, float height, float alpha)
    {
        var bar = Widgets.Picture(name, Sprites.Solid, x, y, BarWidth, height, blocksTaps: false);
        // A GPU renderer draws sprites premultiplied, where a see-through light needs its colour
        // scaled down too; scaled so, the bar reads on the software renderer as well.
        var c = Widgets.Cream;
        bar.Require<Image>().Tint = new Color((byte)(c.R * alpha), (byte)(c.G * alpha), (byte)(c.B * alpha)).WithAlpha(alpha);
        return bar;
    }
}
