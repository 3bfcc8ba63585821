using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Scenes;

namespace Tarkel.Game.Content;

/// <summary>The help page: a title, the rules in a scroll view, a privacy link and a way back.</summary>
public static class HelpLayout
{
    private const float HeadingSize = 52f;
    private const float BodySize = 40f;
    private const float Margin = 56f;

    public static void Build(Scene scene, GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(scene);
        float w = scene.Runtime.ScreenWidth, h = scene.Runtime.ScreenHeight;
        var help = new HelpBehaviourScript(config);
        var root = Widgets.SubPage(scene, help, "How to play", help.triggerButton);

        var viewTop = h - 190;
        var viewBottom = 200f;
        var view = root.AddChild(Widgets.Picture("scrollBG", Sprites.Panel, w / 2, (viewTop + viewBottom) / 2, w - 80, viewTop - viewBottom, tag: "scrollBG", blocksTaps: false));
        var scroll = view.Add(new ScrollView());
        scroll.Content = view.AddChild(BuildContent(w - 80));

        root.AddChild(Widgets.PrivacyButton(w, help.OpenURL));
    }

    /// <summary>The headed sections stacked top to bottom in one tall object.</summary>
    private static SceneObject BuildContent(float width)
    {
        var textWidth = width - (2 * Margin);
        var blocks = new List<(string Text, float Size, bool Bold, float Height, float Gap)>();
        foreach (var (heading, body) in HelpText.Sections)
        {
            blocks.Add(Block(heading, HeadingSize, true, textWidth, 12));
            blocks.Add(Block(body, BodySize, false, textWidth, 44));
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

    private static (string, float, bool, float, float) Block(string text, float size, bool bold, float width, float gap)
    {
        var wrapped = TextLayout.Wrap(text, TextLayout.CharsPerLine(width, size));
        var lines = wrapped.Count(c => c == '\n') + 1;
        return (wrapped, size, bold, TextLayout.Height(lines, size), gap);
    }
}
