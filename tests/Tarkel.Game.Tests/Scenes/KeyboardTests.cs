using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Scenes;

/// <summary>The keys beside the focus: Escape, Enter on a panel, M.</summary>
public class KeyboardTests
{
    [Theory]
    [InlineData(GameScenes.Help)]
    [InlineData(GameScenes.Settings)]
    public void Escape_goes_back_one_scene_from_a_page(string page)
    {
        var game = GameHarness.Start(page);
        Press(game, Key.Back);
        Assert.Equal(GameScenes.Menu, game.Scene.Name);
    }

    [Fact]
    public void Escape_in_a_round_asks_first_and_a_second_Escape_stays_while_the_round_goes_on()
    {
        var run = TableRun.Playing(seed: 2);
        Press(run.Game, Key.Back);
        Assert.Equal(run.Manager.ScreenCentre, run.PlaneOf(TableTags.LeavePanel));
        Assert.Equal(GameManager.LeaveQuestionText, run.Game.Find("leaveTitle").Require<Engine.Components.TextLabel>().Text);

        var counts = run.Manager.ai1CardCtr + run.Manager.ai2CardCtr + run.Manager.ai3CardCtr;
        run.Game.RunFor(3);
        Assert.True(run.Manager.ai1CardCtr + run.Manager.ai2CardCtr + run.Manager.ai3CardCtr < counts, "the computer seats play on");

        Press(run.Game, Key.Back);
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.LeavePanel));
        Assert.Equal(GameScenes.Game, run.Game.Scene.Name);

        Press(run.Game, Key.Back, Key.Enter);
        Assert.Equal(GameScenes.Menu, run.Game.Scene.Name);
    }

    [Fact]
    public void Before_the_deal_Escape_leaves_at_once()
    {
        var run = TableRun.Open();
        Press(run.Game, Key.Back);
        Assert.Equal(GameScenes.Menu, run.Game.Scene.Name);
    }

    [Fact]
    public void Enter_dismisses_the_deal_message_and_M_switches_the_sound_both_ways()
    {
        var run = TableRun.Dealt();
        run.Game.Tap(run.Game.Find("adLater"));

        Press(run.Game, Key.Enter);
        Assert.True(run.Manager.dealDone);

        Press(run.Game, Key.Sound);
        Assert.False(run.Manager.isSoundOn);
        Press(run.Game, Key.Sound);
        Assert.True(run.Manager.isSoundOn);
    }

    private static void Press(HeadlessRuntime game, params Key[] keys)
    {
        foreach (var key in keys)
        {
            game.Runtime.Keys.Press(key);
            game.Step();
        }
    }
}
