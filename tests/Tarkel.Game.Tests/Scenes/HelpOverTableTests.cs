/*
 * Drives the table scene without a window and checks the help panel that lies over a running
 * round. A TableRun supplies the game in a known state; Press or Tap then opens, scrolls and
 * closes the panel, and the results are read back from the scene's own objects. The same round
 * runs through a whole test, so later checks depend on the keys sent before them.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Game.Menu;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Scenes;

/// <summary>How to play over the table: up by F1 or the game menu, scrolled by keys, closed back to the round, never leaving the scene.</summary>
public class HelpOverTableTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void F1_or_the_menu_puts_the_help_over_the_round_which_goes_on_and_Escape_or_F1_takes_it_away(bool byKey)
    {
        var run = TableRun.Playing(seed: 2);
        if (byKey)
        {
            Press(run.Game, Key.Help);
        }
        else
        {
            run.Game.Tap(run.Game.Find(GameMenu.ButtonName));
            run.Game.Tap(run.Game.Find("menuHelp"));
        }
        Assert.True(Help(run).IsOpen);
        Assert.Same(run.Game.Find(HelpOverTable.PanelName).Get<ModalPanel>(), ModalPanel.Topmost(run.Game.Scene));
        foreach (var corner in new[] { GameMenu.ButtonName, TableTags.SoundOffButton, Game.Statistics.RoundRecorder.BackButtonName })
        {
            // TapPoint gives null for a button that cannot be reached, which is how the test sees
            // that the panel covers the corners on a 1080 by 1920 canvas.
            Assert.Null(KeyboardInput.TapPoint(run.Game.Scene, run.Game.Find(corner).Require<Button>(), 1080, 1920));
        }

        // The computer seats' cards are summed, so the later check holds whichever of them has
        // played by then.
        var counts = run.CountOf(2) + run.CountOf(3) + run.CountOf(4);
        var view = run.Game.Find(HelpOverTable.PanelName).SelfAndDescendants().Select(o => o.Get<ScrollView>()).OfType<ScrollView>().Single();
        // The position is 1 at the top of the text and falls towards 0 at its end, so scrolling
        // down makes it smaller.
        var top = view.VerticalNormalizedPosition;
        Press(run.Game, Key.PageDown, Key.Down, Key.Sound);
        run.Game.RunFor(3 * Durations.ComputerStep);
        Assert.True(view.VerticalNormalizedPosition < top, "the keys scroll the help");
        Assert.True(run.Manager.isSoundOn, "M does not reach the table behind the help");
        Assert.True(run.CountOf(2) + run.CountOf(3) + run.CountOf(4) < counts, "the computer seats play on");

        // The F1 case closes with F1 and the menu case with Escape, so both closing keys are
        // covered. Escape must be used up by the help: the two checks on scene and leave panel
        // fail if it also reaches the table.
        Press(run.Game, byKey ? Key.Help : Key.Back);
        Assert.False(Help(run).IsOpen);
        Assert.Equal(GameScenes.Game, run.Game.Scene.Name);
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.LeavePanel));

        // Open again, it is at the top of its text; its close button takes it away.
        Press(run.Game, Key.Help);
        Assert.Equal(1f, view.VerticalNormalizedPosition, 0.01f);
        run.Game.Tap(run.Game.Find(HelpOverTable.CloseName));
        Assert.False(Help(run).IsOpen);
    }

    /// <summary>The text is laid out when the help opens, and anew for a canvas that changes while it is up.</summary>
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1920, 1080, true)]
    public void The_help_over_the_table_fits_a_landscape_window_with_its_text_below_the_title(int width, int height, bool resizedWhileOpen)
    {
        // Both cases end at the same canvas size, one from the start and one by a resize, so the
        // bounds check below serves both.
        var run = resizedWhileOpen ? TableRun.Dealt() : TableRun.Dealt(width: width, height: height);
        run.DismissMessage();
        Press(run.Game, Key.Help);
        Assert.True(Help(run).IsOpen);
        if (resizedWhileOpen)
        {
            run.Game.Runtime.Resize(width, height);
            // The step gives the open panel a frame to lay its text out for the new size before
            // the bounds are read.
            run.Game.Step();
        }
        var view = run.Game.Find(HelpOverTable.PanelName).SelfAndDescendants().Single(o => o.Get<ScrollView>() is not null);
        var title = run.Game.Find("helpPanelTitle");
        // Y grows upwards here, so the view lies below the title when its top is no higher than
        // the title's bottom.
        var (left, bottom, right, top) = view.Bounds;
        Assert.True(left >= 0 && bottom >= 0 && right <= width && top <= title.Bounds.Bottom, $"{view.Bounds}");
    }

    private static HelpOverTable Help(TableRun run) => run.Game.Scene.FindComponent<HelpOverTable>()!;

    /// <summary>
    /// Runs a step after each key, so the next key meets the state the last one left.
    /// </summary>
    private static void Press(HeadlessRuntime game, params Key[] keys)
    {
        foreach (var key in keys)
        {
            game.Runtime.Keys.Press(key);
            game.Step();
        }
    }
}
