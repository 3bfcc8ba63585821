using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Services;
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
        var root = Widgets.SubPage(scene, help, "How to play", help.triggerButton);

        var viewTop = h - 190;
        var viewBottom = 200f;
        var viewWidth = w - 80;
        var view = root.AddChild(Widgets.Picture("scrollBG", Sprites.Panel, w / 2, (viewTop + viewBottom) / 2, viewWidth, viewTop - viewBottom, tag: "scrollBG", blocksTaps: false));
        var scroll = view.Add(new ScrollView());
        scroll.Content = view.AddChild(BuildContent(viewWidth, scene.Runtime.TextMeasure));

        var barX = (viewWidth / 2) - (Margin * 0.4f);
        var track = root.AddChild(Bar(ScrollTrackName, (w / 2) + barX, view.Position.Y, view.Size.Y - Margin, 0.12f));
        track.AddChild(Bar(ScrollThumbName, 0, 0, track.Size.Y, 0.7f));

        root.AddChild(Widgets.PrivacyButton(w, help.OpenURL));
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
