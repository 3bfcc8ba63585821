/*
 * Opens the statistics page headless over a given store and checks its figures, its reset question
 * and its layout. Most tests start through Open; one instead plays a round and walks to the page
 * by way of the menu, to cover the path from recording to display. Labels are found by the names
 * StatisticsBehaviour gives them, and what the page changes is checked in the store it shares with
 * the test.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Settings;
using Tarkel.Game.Scenes;
using Tarkel.Game.Statistics;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Statistics;

public class StatisticsPageTests
{
    [Fact]
    public void The_page_shows_the_figures_and_resets_them_only_once_confirmed()
    {
        var store = new MemorySettings();
        var statistics = new PlayerStatistics(store);
        // The player comes first, last and second, and the Tarkels are seats 4, 1 and 2. Each of
        // those is 1 of 3 rounds, shown as 33%. The key tarkelPlayer1 stands for seat 2, so
        // tarkelPlayer2, seat 3, stays at 0. The second round ends the run and the third starts a
        // new one, which makes both current and best run 1.
        statistics.RecordFinished([1, 2, 3, 4]);
        statistics.RecordFinished([2, 3, 4, 1]);
        statistics.RecordFinished([3, 1, 4, 2]);
        statistics.RecordUnfinished();
        var game = Open(store);

        Assert.Equal("3", Figure(game, "roundsPlayed"));
        Assert.Equal("1  (33%)", Figure(game, "place4"));
        Assert.Equal("1  (33%)", Figure(game, "tarkelPlayer1"));
        Assert.Equal("0  (0%)", Figure(game, "tarkelPlayer2"));
        Assert.Equal(("1", "1", "1"), (Figure(game, "currentRun"), Figure(game, "bestRun"), Figure(game, "unfinished")));
        var confirm = game.Find(StatisticsBehaviour.ConfirmPanelName);
        Assert.False(confirm.ActiveInHierarchy);

        game.Tap(game.Find(StatisticsBehaviour.ResetButtonName));
        Assert.True(confirm.ActiveInHierarchy);
        game.Tap(game.Find(StatisticsBehaviour.CancelButtonName));
        Assert.False(confirm.ActiveInHierarchy);
        // This object reads the same store as the page, so a reset that ran on cancel would show
        // here as 0.
        Assert.Equal(3, statistics.RoundsPlayed);

        game.Tap(game.Find(StatisticsBehaviour.ResetButtonName));
        game.Tap(game.Find(StatisticsBehaviour.ConfirmButtonName));
        Assert.False(confirm.ActiveInHierarchy);
        Assert.All(PlayerStatistics.Keys(), key => Assert.Equal(0, store.GetInt(key, -1)));
        Assert.All(StatisticsBehaviour.Sections.SelectMany(s => s.Rows), row => Assert.Equal("0", Figure(game, row.Name)));
    }

    [Fact]
    public void While_the_question_is_up_the_page_beneath_takes_no_taps()
    {
        var game = Open(new MemorySettings());
        game.Tap(game.Find(StatisticsBehaviour.ResetButtonName));

        // Both taps aim at buttons under the question. Had the back button taken its tap, the
        // scene would no longer be the statistics page.
        game.Tap(game.Find("backBtn"));
        game.Tap(game.Find(StatisticsBehaviour.ResetButtonName));

        Assert.Equal(GameScenes.Statistics, game.Scene.Name);
        Assert.True(game.Find(StatisticsBehaviour.ConfirmPanelName).ActiveInHierarchy);
    }

    [Fact]
    public void Played_rounds_show_on_the_page_reached_from_the_menu()
    {
        var run = TableRun.Playing();
        // Seat 4 is left with cards, which is tarkelPlayer3, and the player is third out; with a
        // single round both shares are 100%.
        run.GoOut(2, 3, 1);
        run.Game.Tap(run.Game.Find("loBtn"));
        run.Game.Tap(run.Game.Find("statisticsBtn"));

        Assert.Equal(("1", "1  (100%)", "1  (100%)"), (Figure(run.Game, "roundsPlayed"), Figure(run.Game, "place3"), Figure(run.Game, "tarkelPlayer3")));
    }

    /// <summary>
    /// A square canvas still gets one panel; 1404 x 1080, only a little wider than high, already
    /// gets two.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1)]
    [InlineData(1080, 1080, 1)]
    [InlineData(1920, 1080, 2)]
    [InlineData(2592, 1080, 2)]
    [InlineData(1404, 1080, 2)]
    public void Every_figure_sits_inside_its_panel_with_room_and_a_landscape_page_takes_two_panels(int width, int height, int panels)
    {
        var game = Open(new MemorySettings(), width, height);
        var figures = game.Scene.AllObjects().Where(o => o.Name.StartsWith("figures", StringComparison.Ordinal)).ToList();

        Assert.Equal(panels, figures.Count);
        foreach (var panel in figures)
        {
            var (left, bottom, right, top) = panel.Bounds;
            Assert.True(left >= 0 && bottom >= 0 && right <= width && top <= height, $"{panel.Name} lies inside the canvas");
            Assert.NotEmpty(panel.Children);
            // The margin is 4% of the panel's width and is used on all four sides: a panel 1000
            // wide needs 40 clear above and below as well.
            var room = (right - left) * 0.04f;
            foreach (var label in panel.Children)
            {
                var (l, b, r, t) = label.Bounds;
                Assert.True(l >= left + room && r <= right - room && b >= bottom + room && t <= top - room, $"{label.Name} keeps room inside {panel.Name} on {width} x {height}");
            }
        }
        // Each row gives two labels, its name and its figure, and each section adds one heading.
        // The sum over the panels shows that splitting them in two neither drops nor repeats a
        // row.
        Assert.Equal(StatisticsBehaviour.Sections.Sum(s => (2 * s.Rows.Count) + 1), figures.Sum(p => p.Children.Count));
        if (panels == 2)
        {
            Assert.True(figures[0].Bounds.Right < figures[1].Bounds.Left, "the panels stand apart");
        }
        var reset = game.Find(StatisticsBehaviour.ResetButtonName).Bounds;
        // Heights grow upwards, so below the panels means a top edge smaller than the lowest
        // panel's bottom edge.
        Assert.True(reset.Top < figures.Min(p => p.Bounds.Bottom) && reset.Bottom >= 0, "the reset button sits below the panels, on the canvas");
    }

    /// <summary>
    /// Scenes have to be registered before Boot can open one by name, and the step runs one frame
    /// so the page is ready to be read and tapped. The default size is a portrait canvas.
    /// </summary>
    private static HeadlessRuntime Open(ISettings statistics, int width = 1080, int height = 1920)
    {
        var game = new HeadlessRuntime(statistics: statistics, width: width, height: height);
        GameScenes.Register(game.Runtime, GameConfig.Default);
        game.Runtime.Boot(GameScenes.Statistics);
        game.Step();
        return game;
    }

    private static string Figure(HeadlessRuntime game, string row) => game.Find(StatisticsBehaviour.FigureName(row)).Require<TextLabel>().Text;
}
