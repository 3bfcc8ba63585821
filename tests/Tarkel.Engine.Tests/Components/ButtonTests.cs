/*
 * Checks what a tap on a button runs: the command given to its constructor, then the listeners in
 * the order they were added, or nothing when the button is not interactable. Both tests tap a
 * button on a box at (500, 500) and compare a list that the handlers fill.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Tests.Fixtures;

namespace Tarkel.Engine.Tests.Components;

public sealed class ButtonTests
{
    [Theory]
    [InlineData(true, true, new[] { "command", "first", "second" })]
    [InlineData(true, false, new[] { "first", "second" })]
    [InlineData(false, true, new string[0])]
    [InlineData(false, false, new string[0])]
    public void A_tap_runs_the_scene_command_then_the_added_handlers_in_order(bool interactable, bool hasCommand, string[] expected)
    {
        var ran = new List<string>();
        var button = new Button(hasCommand ? () => ran.Add("command") : null) { Interactable = interactable };
        button.AddListener(() => ran.Add("first"));
        button.AddListener(() => ran.Add("second"));
        var game = TestGame.Boot(scene => scene.Add(TestGame.Box("button", 500, 500).With(button)));

        game.Tap(game.Find("button"));

        Assert.Equal(expected, ran);
    }

    [Fact]
    public void A_handler_added_during_a_click_runs_from_the_next_click()
    {
        var ran = new List<string>();
        var button = new Button();
        // This listener extends the handlers while they are being run. The first tap may give just
        // "adder"; the second gives "adder" and the one "added" from the first tap, while the
        // listener added by the second tap waits.
        button.AddListener(() =>
        {
            ran.Add("adder");
            button.AddListener(() => ran.Add("added"));
        });
        var game = TestGame.Boot(scene => scene.Add(TestGame.Box("button", 500, 500).With(button)));

        game.Tap(game.Find("button"));
        Assert.Equal(["adder"], ran);

        game.Tap(game.Find("button"));
        Assert.Equal(["adder", "adder", "added"], ran);
    }
}
