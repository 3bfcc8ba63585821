using Tarkel.Engine.Components;
using Tarkel.Engine.Input;
using Tarkel.Game.Content;
using Tarkel.Game.Menu;
using Tarkel.Game.Scenes;
using Tarkel.Game.Statistics;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Scenes;

/// <summary>
/// Taps while a panel that takes the screen is up: what lies behind it takes no tap and shows no
/// hover, as it takes no key; the panel's own buttons and its way out still take theirs.
/// </summary>
public class PanelTapTests
{
    public const string GameMenuPanel = GameMenu.PanelName;
    public const string HelpPanel = HelpOverTable.PanelName;

    /// <summary>
    /// The panels over a round ("the round-end panel" is that of a stopped round), each with what
    /// is tapped behind it: a card of the human's row, or the sound button but where the help's
    /// close button stands over it.
    /// </summary>
    public static TheoryData<string, string> PanelsAndTargets()
    {
        var cases = new TheoryData<string, string>();
        foreach (var panel in (string[])[TableTags.AdPanel, TableTags.LeavePanel, TableTags.RoundEndPanel, GameMenuPanel, HelpPanel])
        {
            cases.Add(panel, "card");
            if (panel != HelpPanel)
            {
                cases.Add(panel, TableTags.SoundOffButton);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(PanelsAndTargets))]
    public void A_tap_on_a_card_or_a_corner_button_behind_a_panel_does_nothing(string panel, string target)
    {
        var run = TableRun.HumanPairing();
        run.Game.Step();
        // The point is found while nothing covers it.
        var point = target == "card"
            ? KeyboardInput.TapPoint(run.Game.Scene, run.Manager.cards[run.At(1, 0)].Require<Button>(), run.Game.Runtime.ScreenWidth, run.Game.Runtime.ScreenHeight)!.Value
            : TableRun.Plane(run.Tagged(target));
        PutUp(run, panel);

        run.Game.Runtime.Input.Move(point);
        run.Game.Step();
        Assert.Null(run.Game.Runtime.Input.Hovered?.Owner.Name);
        run.Game.Tap(point);

        Assert.Equal(-1, run.Manager.sel1);
        Assert.True(run.Manager.isSoundOn, "the sound button took a tap behind the panel");
        // The game menu closes at a tap beside its plate, as a desktop menu does; the others stay.
        Assert.Equal(panel != GameMenuPanel, IsUp(run, panel));
        Assert.Equal(GameScenes.Game, run.Game.Scene.Name);
    }

    /// <summary>
    /// The back button leaves for the menu at any time, past each panel of the table; on the
    /// round-end panel the game menu's button takes its tap too, as F10 does there.
    /// </summary>
    [Theory]
    [InlineData(TableTags.AdPanel, RoundRecorder.BackButtonName, GameScenes.Menu)]
    [InlineData(TableTags.LeavePanel, RoundRecorder.BackButtonName, GameScenes.Menu)]
    [InlineData(TableTags.RoundEndPanel, RoundRecorder.BackButtonName, GameScenes.Menu)]
    [InlineData(TableTags.RoundEndPanel, GameMenu.ButtonName, GameMenuPanel)]
    [InlineData(TableTags.LeavePanel, GameMenu.ButtonName, "nothing")]
    public void The_back_button_and_the_buttons_a_panels_keys_take_go_past_it(string panel, string button, string outcome)
    {
        var run = TableRun.HumanPairing();
        PutUp(run, panel);

        run.Game.Tap(run.Game.Find(button));

        Assert.Equal(outcome, run.Game.Scene.Name == GameScenes.Menu ? GameScenes.Menu : Menu(run).IsOpen ? GameMenuPanel : "nothing");
    }

    [Fact]
    public void The_leave_question_and_the_advert_panel_take_taps_on_their_own_buttons()
    {
        var run = TableRun.HumanPairing();
        PutUp(run, TableTags.LeavePanel);
        run.Game.Tap(run.Game.Find(TablePanels.StayName));
        Assert.False(IsUp(run, TableTags.LeavePanel));

        var advert = TableRun.Dealt();
        advert.Game.Tap(advert.Game.Find(TablePanels.AdLaterName));
        Assert.False(IsUp(advert, TableTags.AdPanel));
    }

    /// <summary>
    /// Puts <paramref name="panel"/> up over the human's pairing turn; the advert panel comes
    /// back as it opens the table, over the deal message.
    /// </summary>
    private static void PutUp(TableRun run, string panel)
    {
        switch (panel)
        {
            case TableTags.AdPanel:
                run.Manager.ShowAtCentre(TableTags.AdPanel);
                break;
            case TableTags.LeavePanel:
                Press(run, Key.Back);
                break;
            case TableTags.RoundEndPanel:
                run.Manager.roundOver();
                break;
            case GameMenuPanel:
                Press(run, Key.Menu);
                break;
            default:
                Press(run, Key.Help);
                break;
        }
        run.Game.Step();
        Assert.True(IsUp(run, panel), $"{panel} is not up");
    }

    private static bool IsUp(TableRun run, string panel) =>
        ModalPanel.Topmost(run.Game.Scene) is { } up && up.Owner.Name == panel;

    private static GameMenu Menu(TableRun run) => run.Game.Find(GameMenu.ButtonName).Require<GameMenu>();

    private static void Press(TableRun run, Key key)
    {
        run.Game.Runtime.Keys.Press(key);
        run.Game.Step();
    }
}
