using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Scenes;

namespace Tarkel.Game.Content;

/// <summary>
/// The statistics page: the figures in rows under gold headings on a panel, the reset button
/// below them, and the confirmation it asks for. Laid out for the 1080 x 1920 canvas and
/// scaled to fit any other.
/// </summary>
public static class StatisticsLayout
{
    private const float RowHeight = 84f;
    private const float HeadingHeight = 100f;
    private const float SectionGap = 36f;
    private const float TextSize = 42f;
    private const float HeadingSize = 48f;
    private const float PanelWidth = 940f;

    /// <summary>The page is laid out for a canvas 1080 wide and scaled so that its column fits any other.</summary>
    private const float DesignWidth = 1080f;

    /// <summary>Above the figures, room for the title; below them, for the reset button.</summary>
    private const float TopBand = 220f;
    private const float BottomBand = 230f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        float w = scene.Runtime.ScreenWidth, h = scene.Runtime.ScreenHeight;
        var sections = StatisticsBehaviour.Sections;
        var contentHeight = sections.Sum(s => HeadingHeight + (s.Rows.Count * RowHeight)) + ((sections.Count - 1) * SectionGap) + 60;
        var u = Math.Min(w / DesignWidth, h / (TopBand + contentHeight + BottomBand));
        var statistics = new StatisticsBehaviour();
        var root = Widgets.SubPage(scene, statistics, "Statistics", statistics.GoBack);

        var top = h - (TopBand * u);
        var panel = root.AddChild(Widgets.Picture("figures", Sprites.Panel, w / 2, top - (contentHeight * u / 2), PanelWidth * u, contentHeight * u, blocksTaps: false));
        var y = (contentHeight / 2) - 30;
        foreach (var (heading, rows) in sections)
        {
            panel.AddChild(Text(Widgets.GoldLabel($"{heading}Heading", heading, 0, (y - (HeadingHeight / 2)) * u, (PanelWidth - 80) * u, HeadingHeight * u, HeadingSize * u, bold: true), TextAlign.Left));
            y -= HeadingHeight;
            foreach (var (name, caption, _) in rows)
            {
                var rowY = (y - (RowHeight / 2)) * u;
                panel.AddChild(Text(Widgets.Label($"{name}Caption", caption, -60 * u, rowY, (PanelWidth - 200) * u, RowHeight * u, TextSize * u), TextAlign.Left));
                panel.AddChild(Text(Widgets.GoldLabel(StatisticsBehaviour.FigureName(name), "", 250 * u, rowY, 340 * u, RowHeight * u, TextSize * u, bold: true), TextAlign.Right));
                y -= RowHeight;
            }
            y -= SectionGap;
        }

        var resetY = top - (contentHeight * u) - (110 * u);
        root.AddChild(Widgets.Button(StatisticsBehaviour.ResetButtonName, Sprites.ButtonSecondary, "Reset statistics", w / 2, resetY, 520 * u, 120 * u,
            statistics.AskReset, 48 * u));
        root.AddChild(Confirmation(w, h, u, statistics));
    }

    /// <summary>The question the reset button asks, over a shade that keeps the page beneath from taps.</summary>
    private static SceneObject Confirmation(float w, float h, float u, StatisticsBehaviour statistics)
    {
        var shade = Widgets.Picture(StatisticsBehaviour.ConfirmPanelName, Sprites.Solid, w / 2, h / 2, w, h);
        shade.Require<Image>().Tint = Color.Black.WithAlpha(0.6f);
        var panel = shade.AddChild(Widgets.Picture("resetPanel", Sprites.Panel, 0, 0, 880 * u, 500 * u));
        panel.AddChild(Widgets.GoldLabel("resetTitle", "Reset statistics?", 0, 150 * u, 800 * u, 100 * u, 58 * u, bold: true));
        panel.AddChild(Widgets.Label("resetText", "Every figure goes back to zero.\nThis cannot be undone.", 0, 20 * u, 800 * u, 130 * u, TextSize * u));
        panel.AddChild(Widgets.Button(StatisticsBehaviour.CancelButtonName, Sprites.ButtonSecondary, "Cancel", -200 * u, -150 * u, 340 * u, 112 * u,
            statistics.CancelReset, 50 * u));
        panel.AddChild(Widgets.Button(StatisticsBehaviour.ConfirmButtonName, Sprites.Button, "Reset", 200 * u, -150 * u, 340 * u, 112 * u,
            statistics.ConfirmReset, 50 * u));
        return shade;
    }

    private static SceneObject Text(SceneObject label, TextAlign align)
    {
        label.Require<TextLabel>().Align = align;
        return label;
    }
}
