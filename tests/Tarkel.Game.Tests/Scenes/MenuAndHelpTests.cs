/*
 * Checks the way between the menu and the other scenes, and the help page: its scrolling, layout,
 * privacy link and wording. The tests start a scene through GameHarness, act by taps, pointer
 * moves or keys, and compare positions with values worked out from the view's own sizes. The
 * wording tests go the other way and hold the help text against the captions that ShownTexts
 * gathers from the running game, so changing a caption may call for a change in the help.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Game.Content;
using Tarkel.Game.Menu;
using Tarkel.Game.Scenes;

namespace Tarkel.Game.Tests.Scenes;

public class MenuAndHelpTests
{
    [Theory]
    [InlineData("playBtn", GameScenes.Game)]
    [InlineData("helpBtn", GameScenes.Help)]
    [InlineData("settingsBtn", GameScenes.Settings)]
    [InlineData("statisticsBtn", GameScenes.Statistics)]
    public void Menu_buttons_open_their_scene_and_every_scene_leads_back(string button, string scene)
    {
        var game = GameHarness.Start(GameScenes.Menu);
        game.Tap(game.Find(button));
        Assert.Equal(scene, game.Scene.Name);

        game.Tap(game.Find("backBtn"));
        Assert.Equal(GameScenes.Menu, game.Scene.Name);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Menu_ignores_other_button_values(int value)
    {
        var game = GameHarness.Start(GameScenes.Menu);
        var menu = game.Scene.FindComponent<MenuBehaviourScript>()!;
        menu.triggerButton(value);
        game.Step();
        Assert.Equal(GameScenes.Menu, game.Scene.Name);
        // The scene name alone would not show a reload of the menu. A single "scene loaded" line,
        // the one from the start, proves that nothing was loaded again.
        Assert.Single(game.LogLines, l => l.StartsWith("scene loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void Help_opens_at_the_top_on_every_visit()
    {
        var game = GameHarness.Start(GameScenes.Help);
        var view = HelpView(game);
        Assert.Equal(1f, view.VerticalNormalizedPosition);
        // If the text fitted its view there would be nothing to scroll, and the position checks
        // would prove little.
        Assert.True(view.ScrollRange > 0, "the help text should be taller than its view");
        var contentTop = view.Content!.Bounds.Top;
        Assert.Equal(view.Owner.Bounds.Top, contentTop, 0.01);

        // Half the range should give a position near 0.5; the visit that follows then has
        // something to reset.
        view.ScrollBy(view.ScrollRange / 2);
        game.Step();
        Assert.InRange(view.VerticalNormalizedPosition, 0.4f, 0.6f);

        game.Tap(game.Find("backBtn"));
        game.Tap(game.Find("helpBtn"));
        game.Step();
        // The view is looked up again because the page was left and loaded anew; the old variable
        // belongs to the scene that is gone.
        Assert.Equal(1f, HelpView(game).VerticalNormalizedPosition);
        Assert.Equal(contentTop, HelpView(game).Content!.Bounds.Top, 0.01);
    }

    [Fact]
    public void Help_scrolls_by_dragging_without_tapping_what_lies_under_the_drag()
    {
        var game = GameHarness.Start(GameScenes.Help);
        var view = HelpView(game);
        var start = new System.Numerics.Vector2(view.Owner.Position.X, view.Owner.Position.Y);
        game.Runtime.Input.Down(start);
        // The pointer goes down, moves up by 300 and is let go, and the text follows it. With a
        // range of 1200, for example, the position would fall by 300 / 1200, from 1 to 0.75.
        game.Runtime.Input.Move(start + new System.Numerics.Vector2(0, 300));
        game.Runtime.Input.Up(start + new System.Numerics.Vector2(0, 300));
        game.Step();
        Assert.Equal(1f - (300 / view.ScrollRange), view.VerticalNormalizedPosition, 3);
        Assert.Equal(GameScenes.Help, game.Scene.Name);
    }

    [Fact]
    public void Help_scrolls_from_the_keyboard_and_stays_in_help()
    {
        var game = GameHarness.Start(GameScenes.Help);
        var view = HelpView(game);
        var positions = new List<float>();
        foreach (var key in (Key[])[Key.Down, Key.PageDown, Key.Space, Key.Up, Key.PageUp, Key.End, Key.Home])
        {
            game.Runtime.Keys.Press(key);
            game.Step();
            positions.Add(view.VerticalNormalizedPosition);
        }
        // A key moves the text by a fixed length, but the position is a share of the range, so
        // both step sizes are divided by ScrollRange.
        var line = KeyboardInput.ArrowScroll / view.ScrollRange;
        var page = KeyboardInput.PageShare * view.Owner.Size.Y / view.ScrollRange;
        // One value per key, in order: Down takes off a line, PageDown and Space a page each, Up
        // gives the line back, PageUp a page, End goes to 0 and Home to 1. This holds as long as
        // two pages and a line fit into the range, so that no step is cut short at the end.
        Assert.Equal([1 - line, 1 - line - page, 1 - line - (2 * page), 1 - (2 * page), 1 - page, 0, 1], positions, (a, b) => MathF.Abs(a - b) < 1e-3f);
        Assert.Equal(GameScenes.Help, game.Scene.Name);
        // Space and the other keys must scroll without pressing the privacy link.
        Assert.Empty(game.Pages.Opened);
    }

    [Fact]
    public void Privacy_link_opens_the_configured_page_and_stays_in_help()
    {
        var config = GameConfig.Default with { PrivacyPolicyUrl = "https://example.org/privacy" };
        var game = GameHarness.Start(GameScenes.Help, config: config);
        game.Tap(game.Find("privacyBtn"));
        // The comparison is with the whole list, so a page opened twice would fail as well.
        Assert.Equal(["https://example.org/privacy"], game.Pages.Opened);
        Assert.Equal(GameScenes.Help, game.Scene.Name);
    }

    [Fact]
    public void Help_text_is_wrapped_by_its_box_and_each_block_is_as_tall_as_its_lines()
    {
        var game = GameHarness.Start(GameScenes.Help);
        var content = HelpView(game).Content!;
        var labels = content.Children.Select(c => (c.Size, Label: c.Require<TextLabel>())).ToArray();

        // Each section of the help text gives two labels, which is why the count is doubled.
        Assert.Equal(HelpText.Sections.Count * 2, labels.Length);
        var width = labels[0].Size.X;
        Assert.True(width > content.Size.X * 0.85f, "the text uses the width of its box");
        Assert.All(labels, l =>
        {
            Assert.Equal(width, l.Size.X);
            // Without line breaks in the text itself, the lines can only come from wrapping at the
            // width of the box.
            Assert.DoesNotContain('\n', l.Label.Text);
            // The lines are counted anew from the label's text, size and weight at the common
            // width, and the block's height must be what that number of lines needs.
            var lines = game.Runtime.TextMeasure.LineCount(l.Label.Text, l.Label.FontSize, l.Label.Bold, width);
            Assert.Equal(TextLayout.Height(lines, l.Label.FontSize), l.Size.Y, 3);
        });
    }

    [Fact]
    public void The_scroll_bar_shows_the_share_of_the_text_in_view_and_where_it_is()
    {
        var game = GameHarness.Start(GameScenes.Help);
        var view = HelpView(game);
        var track = game.Find(HelpLayout.ScrollTrackName);
        var thumb = game.Find(HelpLayout.ScrollThumbName);

        // The thumb is to the track as the view is to the whole text: a view of 1000 over a text
        // of 4000 gives a thumb a quarter as long as the track.
        Assert.Equal(track.Size.Y * view.Owner.Size.Y / view.Content!.Size.Y, thumb.Size.Y, 2);
        Assert.Equal(track.Bounds.Top, thumb.Bounds.Top, 2);

        // Scrolling by the full range reaches the end, where the bottoms of thumb and track must
        // meet as their tops did before.
        view.ScrollBy(view.ScrollRange);
        game.Step();
        Assert.Equal(track.Bounds.Bottom, thumb.Bounds.Bottom, 2);
    }

    [Fact]
    public void Every_button_and_line_the_help_quotes_is_one_the_game_shows()
    {
        var shown = ShownTexts();

        // Takes what stands between double quotes in the section bodies; group 1 leaves the quotes
        // themselves out.
        var quoted = HelpText.Sections.SelectMany(s => System.Text.RegularExpressions.Regex.Matches(s.Body, "\"([^\"]+)\"")).Select(m => m.Groups[1].Value).ToArray();

        // Needed because Assert.All passes on an empty list, so a pattern that found nothing would
        // go unnoticed.
        Assert.NotEmpty(quoted);
        // The set is searched for the whole caption, so a quote that is just a part of a shown
        // text, or differs in case, fails.
        Assert.All(quoted, caption => Assert.Contains(caption, shown));
    }

    /// <summary>Every text of the menu, the table (the Jack to throw, a round ended), the settings and the statistics.</summary>
    internal static HashSet<string> ShownTexts()
    {
        var shown = new HashSet<string>(StringComparer.Ordinal);
        foreach (var scene in new[] { GameScenes.Menu, GameScenes.Game, GameScenes.Settings, GameScenes.Statistics })
        {
            var game = GameHarness.Start(scene);
            // The game menu's entries are laid out when it first opens.
            game.Scene.FindComponent<GameMenu>()?.Open();
            // Objects without a label give null, which OfType drops, and a text shown in several
            // scenes is kept once.
            shown.UnionWith(game.Scene.AllObjects().Select(o => o.Get<TextLabel>()?.Text).OfType<string>());
        }
        // Some lines appear only in certain states of a round, so two more tables are set up: one
        // where the human has a Jack to throw, for the status line, and one brought to its end by
        // its card counters, for the texts shown then.
        var jack = Tests.Table.TableRun.HumanToThrowJack();
        jack.Give(1, "7c Js");
        jack.Game.Step();
        shown.Add(jack.Game.Find(StatusLine.TextName).Require<TextLabel>().Text);
        var ended = Tests.Table.TableRun.Playing();
        ended.SetCounters(0, 0, 3, 0);
        ended.Game.Step(2);
        shown.UnionWith(ended.Game.Scene.AllObjects().Select(o => o.Get<TextLabel>()?.Text).OfType<string>());
        return shown;
    }

    [Fact]
    public void The_help_names_every_entry_of_the_game_menu_with_its_key()
    {
        // The bodies are joined by line breaks, so a caption cannot be matched by accident across
        // the seam of two sections.
        var help = string.Join('\n', HelpText.Sections.Select(s => s.Body));
        Assert.All(Tarkel.Game.Menu.GameMenuEntry.All, entry =>
            Assert.Contains(entry.ShownKey.Length > 0 ? $"{entry.Caption} ({entry.ShownKey})" : entry.Caption, help, StringComparison.Ordinal));
    }

    /// <summary>
    /// Finds the view in the scene now loaded, so it has to be called again after a change of
    /// scene.
    /// </summary>
    private static ScrollView HelpView(HeadlessRuntime game) =>
        game.Scene.FindWithTag("scrollBG")!.Require<ScrollView>();
}
