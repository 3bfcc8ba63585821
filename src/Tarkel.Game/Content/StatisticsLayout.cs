using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Localisation;
using Tarkel.Game.Scenes;
using StatisticsSections = System.Collections.Generic.IReadOnlyList<(string Heading, System.Collections.Generic.IReadOnlyList<(string Name, string Caption, System.Func<Tarkel.Game.Statistics.PlayerStatistics, string> Figure)> Rows)>;

namespace Tarkel.Game.Content;

/// <summary>
/// The statistics page: the figures in rows under gold headings on a panel (two panels side by
/// side on a landscape canvas), the reset button below them, and the confirmation it asks for.
/// Laid out in design units for a canvas 1080 wide and scaled to fit any other.
/// </summary>
public static class StatisticsLayout
{
    private const float RowHeight = 84f;
    private const float HeadingHeight = 100f;
    private const float SectionGap = 36f;
    private const float TextSize = 42f;
    private const float HeadingSize = 48f;
    private const float PanelWidth = 940f;

    /// <summary>Room between the panel's edge and its text, on every side.</summary>
    private const float Padding = 56f;

    /// <summary>Between the two panels of a landscape page.</summary>
    private const float ColumnGap = 60f;

    /// <summary>The least room left beside the panels, both sides together.</summary>
    private const float SideMargins = 140f;

    /// <summary>The page is laid out for a canvas 1080 wide and scaled so that its column fits any other.</summary>
    private const float DesignWidth = 1080f;

    /// <summary>Above the figures, room for the title; below them, for the reset button.</summary>
    private const float TopBand = 220f;
    private const float BottomBand = 230f;

    private static StatisticsSections Sections => StatisticsBehaviour.Sections;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        float w = scene.Runtime.ScreenWidth, h = scene.Runtime.ScreenHeight;
        // The sections go in one panel or in two side by side, whichever lets the page be drawn
        // larger: one on a portrait canvas, two on a short landscape one.
        IReadOnlyList<StatisticsSections> single = [Sections];
        var split = SplitInTwo(Sections);
        var columns = Scale(split, w, h) > Scale(single, w, h) ? split : single;
        var panelHeight = PanelHeight(columns);
        var u = Scale(columns, w, h);
        var statistics = new StatisticsBehaviour();
        var root = Widgets.SubPage(scene, statistics, Texts.Get("statistics.title"), statistics.GoBack);

        var top = h - (TopBand * u);
        for (var c = 0; c < columns.Count; c++)
        {
            var x = (w / 2) + ((c - ((columns.Count - 1) / 2f)) * (PanelWidth + ColumnGap) * u);
            var panel = root.AddChild(Widgets.Picture(c == 0 ? "figures" : $"figures{c + 1}", Sprites.Panel, x, top - (panelHeight * u / 2), PanelWidth * u, panelHeight * u, blocksTaps: false));
            AddSections(panel, columns[c], (panelHeight / 2) - Padding, u);
        }

        var resetY = top - (panelHeight * u) - (110 * u);
        root.AddChild(Widgets.Button(StatisticsBehaviour.ResetButtonName, Sprites.ButtonSecondary, Texts.Get("statistics.reset"), w / 2, resetY, 520 * u, 120 * u,
            statistics.AskReset, 48 * u));
        root.AddChild(Confirmation(w, h, u, statistics));
    }

    /// <summary>The scale at which the page with its sections in <paramref name="columns"/> fits a canvas of <paramref name="w"/> x <paramref name="h"/>.</summary>
    private static float Scale(IReadOnlyList<StatisticsSections> columns, float w, float h)
    {
        var pageWidth = (columns.Count * PanelWidth) + ((columns.Count - 1) * ColumnGap);
        return Math.Min(w / Math.Max(DesignWidth, pageWidth + SideMargins), h / (TopBand + PanelHeight(columns) + BottomBand));
    }

    private static float PanelHeight(IReadOnlyList<StatisticsSections> columns) => columns.Max(ColumnHeight) + (2 * Padding);

    /// <summary>The headings and rows of <paramref name="sections"/> down a panel, from <paramref name="y"/> in design units above its centre.</summary>
    private static void AddSections(SceneObject panel, StatisticsSections sections, float y, float u)
    {
        var inner = PanelWidth - (2 * Padding);
        foreach (var (heading, rows) in sections)
        {
            panel.AddChild(Text(Widgets.GoldLabel($"{heading}Heading", heading, 0, (y - (HeadingHeight / 2)) * u, inner * u, HeadingHeight * u, HeadingSize * u, bold: true), TextAlign.Left));
            y -= HeadingHeight;
            foreach (var (name, caption, _) in rows)
            {
                var rowY = (y - (RowHeight / 2)) * u;
                panel.AddChild(Text(Widgets.Label($"{name}Caption", caption, 0, rowY, inner * u, RowHeight * u, TextSize * u), TextAlign.Left));
                panel.AddChild(Text(Widgets.GoldLabel(StatisticsBehaviour.FigureName(name), "", 0, rowY, inner * u, RowHeight * u, TextSize * u, bold: true), TextAlign.Right));
                y -= RowHeight;
            }
            y -= SectionGap;
        }
    }

    /// <summary>The sections in two runs whose taller is as short as it can be, keeping their order.</summary>
    private static IReadOnlyList<StatisticsSections> SplitInTwo(StatisticsSections sections)
    {
        if (sections.Count < 2)
        {
            return [sections];
        }
        var best = 1;
        for (var k = 2; k < sections.Count; k++)
        {
            if (Taller(sections, k) < Taller(sections, best))
            {
                best = k;
            }
        }
        return [sections.Take(best).ToList(), sections.Skip(best).ToList()];
    }

    private static float Taller(StatisticsSections sections, int split) =>
        Math.Max(ColumnHeight(sections.Take(split).ToList()), ColumnHeight(sections.Skip(split).ToList()));

    /// <summary>The height of the headings, rows and gaps of <paramref name="sections"/> in one column, in design units.</summary>
    private static float ColumnHeight(StatisticsSections sections) =>
        sections.Sum(s => HeadingHeight + (s.Rows.Count * RowHeight)) + ((sections.Count - 1) * SectionGap);

    /// <summary>The question the reset button asks, over a shade that keeps the page beneath from taps.</summary>
    private static SceneObject Confirmation(float w, float h, float u, StatisticsBehaviour statistics)
    {
        var shade = Widgets.Picture(StatisticsBehaviour.ConfirmPanelName, Sprites.Solid, w / 2, h / 2, w, h);
        shade.Require<Image>().Tint = Color.Black.WithAlpha(0.6f);
        var panel = shade.AddChild(Widgets.Picture("resetPanel", Sprites.Panel, 0, 0, 880 * u, 500 * u));
        panel.AddChild(Widgets.GoldLabel("resetTitle", Texts.Get("statistics.resetQuestion"), 0, 150 * u, 800 * u, 100 * u, 58 * u, bold: true));
        panel.AddChild(Widgets.Label("resetText", Texts.Get("statistics.resetText"), 0, 20 * u, 800 * u, 130 * u, TextSize * u));
        panel.AddChild(Widgets.Button(StatisticsBehaviour.CancelButtonName, Sprites.ButtonSecondary, Texts.Get("statistics.cancel"), -200 * u, -150 * u, 340 * u, 112 * u,
            statistics.CancelReset, 50 * u));
        panel.AddChild(Widgets.Button(StatisticsBehaviour.ConfirmButtonName, Sprites.Button, Texts.Get("statistics.resetConfirm"), 200 * u, -150 * u, 340 * u, 112 * u,
            statistics.ConfirmReset, 50 * u));
        return shade;
    }

    private static SceneObject Text(SceneObject label, TextAlign align)
    {
        label.Require<TextLabel>().Align = align;
        return label;
    }
}
