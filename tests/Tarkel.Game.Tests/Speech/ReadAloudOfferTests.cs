/*
 * Runs the menu headless and puts the read-aloud offer to it directly through
 * ReadAloudOffer.Offer, which returns whether the question was raised. Scene, keys and speech
 * advance by frames, so a Step follows the offer and each key press before anything is checked.
 * The MemorySettings object carries the answer from one started game to the next, which lets a
 * second start stand in for a later run.
 */
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Engine.Settings;
using Tarkel.Game.Scenes;
using Tarkel.Game.Settings;
using Tarkel.Game.Speech;

namespace Tarkel.Game.Tests.Speech;

/// <summary>The offer made on the menu when the desktop's screen reader runs: asked aloud once, answered by Enter or Escape.</summary>
public class ReadAloudOfferTests
{
    [Theory]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.Back, false)]
    public void The_menu_asks_once_aloud_and_the_answer_is_kept(Key answer, bool on)
    {
        var settings = new MemorySettings();
        var menu = GameHarness.Start(GameScenes.Menu, settings: settings);
        Assert.False(menu.Find(ReadAloudOffer.PanelName).Active);

        Assert.True(ReadAloudOffer.Offer(menu.Runtime));
        menu.Step();
        Assert.True(menu.Find(ReadAloudOffer.PanelName).Active);
        Assert.Equal(ReadAloudOffer.Spoken, menu.Speech.Said[^1]!.Value.Text);
        Assert.Contains("speech: " + ReadAloudOffer.Spoken, menu.LogLines);

        Press(menu, answer);
        Assert.False(menu.Find(ReadAloudOffer.PanelName).Active);
        Assert.Equal(on, PlayerSettings.ReadAloud.Read(settings));
        // Enter makes the confirmation the last line said. After Escape the last entry is null, so
        // neither the question nor the confirmation is the latest thing in the list.
        Assert.Equal(on ? SpokenLines.On : null, menu.Speech.Said[^1]?.Text);
        Assert.Equal(GameScenes.Menu, menu.Scene.Name);

        // Never again, on this run or the next.
        Assert.False(ReadAloudOffer.Offer(menu.Runtime));
        // A new runtime over the same settings: the refusal comes from what was stored, not from
        // state inside the first game.
        Assert.False(ReadAloudOffer.Offer(GameHarness.Start(GameScenes.Menu, settings: settings).Runtime));
    }

    [Fact]
    public void Nothing_is_offered_away_from_the_menu_or_while_reading_aloud_is_on()
    {
        var settings = new MemorySettings();
        var help = GameHarness.Start(GameScenes.Help, settings: settings);
        Assert.False(ReadAloudOffer.Offer(help.Runtime));
        Assert.Empty(help.Speech.Said);
        // A refusal away from the menu must not use up the one offer, so the offered flag stays
        // false.
        Assert.False(PlayerSettings.ReadAloudOffered.Read(settings), "the offer waits for a start on the menu");

        PlayerSettings.ReadAloud.Write(settings, true);
        var menu = GameHarness.Start(GameScenes.Menu, settings: settings);
        Assert.False(ReadAloudOffer.Offer(menu.Runtime));
        Assert.False(menu.Find(ReadAloudOffer.PanelName).Active);
    }

    private static void Press(HeadlessRuntime game, Key key)
    {
        game.Runtime.Keys.Press(key);
        game.Step();
    }
}
