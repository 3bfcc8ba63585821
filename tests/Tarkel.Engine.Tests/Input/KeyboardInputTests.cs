using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;

namespace Tarkel.Engine.Tests.Input;

public sealed class KeyboardInputTests
{
    [Fact]
    public void Tab_walks_the_content_in_reading_order_then_the_chrome_and_skips_covered_silent_and_hidden_ones()
    {
        var (game, _) = Boot();

        var seen = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            Press(game, Key.Next);
            seen.Add(game.Runtime.Keys.Focused!.Owner.Name);
        }

        // "covered" lies under a plain image, "silent" would do nothing, "hidden" is inactive;
        // "corner" is chrome, above everything yet last.
        Assert.Equal(["top", "left", "right", "bottom", "corner", "top"], seen);
        Press(game, Key.Previous);
        Assert.Equal("corner", game.Runtime.Keys.Focused!.Owner.Name);
        Press(game, Key.Previous);
        Assert.Equal("bottom", game.Runtime.Keys.Focused!.Owner.Name);
    }

    [Fact]
    public void From_no_focus_Shift_Tab_enters_the_content_at_its_end_and_never_at_the_chrome()
    {
        var (game, _) = Boot();
        Press(game, Key.Previous);
        Assert.Equal("bottom", game.Runtime.Keys.Focused!.Owner.Name);

        // Only the corner button could act: no key puts the focus on it, so Enter does nothing.
        foreach (var name in (string[])["top", "left", "right", "bottom"])
        {
            game.Find(name).Require<Button>().Interactable = false;
        }
        foreach (var key in (Key[])[Key.Previous, Key.Next, Key.Right, Key.Down])
        {
            game.Runtime.Keys.Reset();
            Press(game, key);
            Assert.Null(game.Runtime.Keys.Focused);
        }
    }

    [Theory]
    [InlineData(Key.Left, "left")]
    [InlineData(Key.Right, "right")]
    [InlineData(Key.Up, "top")]
    [InlineData(Key.Down, "bottom")]
    public void An_arrow_moves_to_the_nearest_button_that_way(Key arrow, string expected)
    {
        var (game, _) = Boot();
        Press(game, Key.Next, Key.Next, Key.Right, Key.Left);
        Assert.Equal("left", game.Runtime.Keys.Focused!.Owner.Name);
        game.Find("centre").Require<Button>().Interactable = true;
        game.Runtime.Keys.Reset();
        Press(game, Key.Next);
        Assert.Equal("top", game.Runtime.Keys.Focused!.Owner.Name);

        Press(game, Key.Down);
        Assert.Equal("centre", game.Runtime.Keys.Focused!.Owner.Name);
        Press(game, arrow);
        Assert.Equal(expected, game.Runtime.Keys.Focused!.Owner.Name);
    }

    [Fact]
    public void Enter_and_Space_click_the_focus_and_other_keys_go_to_the_behaviours_until_one_answers()
    {
        var (game, clicked) = Boot();
        Press(game, Key.Enter, Key.Back);
        Assert.Equal(["first heard Enter", "first heard Back"], clicked);

        Press(game, Key.Next, Key.Enter, Key.Space, Key.Sound);
        Assert.Equal(["first heard Enter", "first heard Back", "top", "top", "second heard Sound"], clicked);

        game.Find("top").Require<Button>().ActsNow = () => false;
        game.Step();
        Assert.Null(game.Runtime.Keys.Focused);
    }

    private static void Press(HeadlessRuntime game, params Key[] keys)
    {
        foreach (var key in keys)
        {
            game.Runtime.Keys.Press(key);
        }
        game.Step();
    }

    private static (HeadlessRuntime Game, List<string> Clicked) Boot()
    {
        var clicked = new List<string>();
        SceneObject ButtonAt(string name, float x, float y) => TestGame.Box(name, x, y).With(new Button(() => clicked.Add(name)));
        var game = TestGame.Boot(scene =>
        {
            scene.Add(ButtonAt("top", 500, 1500));
            scene.Add(ButtonAt("left", 200, 1000));
            scene.Add(ButtonAt("right", 800, 1000));
            scene.Add(ButtonAt("bottom", 500, 400));
            scene.Add(ButtonAt("centre", 500, 1000)).Require<Button>().Interactable = false;
            scene.Add(ButtonAt("covered", 500, 200));
            scene.Add(TestGame.Box("cover", 500, 200, 300, 300).With(new Image(new Sprite("panel"))));
            scene.Add(ButtonAt("silent", 900, 1800)).Require<Button>().ActsNow = () => false;
            scene.Add(ButtonAt("hidden", 100, 1800)).Active = false;
            scene.Add(ButtonAt("corner", 100, 1850)).Require<Button>().Chrome = true;
            scene.Add(new SceneObject("keys").With(new Listener("first", Key.Enter, Key.Back, clicked), new Listener("second", Key.Sound, Key.Enter, clicked)));
        });
        return (game, clicked);
    }

    private sealed class Listener(string name, Key a, Key b, List<string> heard) : Behaviour
    {
        public override bool OnKey(Key key)
        {
            if (key != a && key != b)
            {
                return false;
            }
            heard.Add($"{name} heard {key}");
            return true;
        }
    }
}
