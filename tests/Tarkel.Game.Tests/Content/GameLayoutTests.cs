/*
 * Builds the game scene on canvases of many shapes and checks that its objects are there, in place
 * and in the right drawing order. Build boots the scene through GameHarness without running a
 * frame, so nothing has been dealt and the 52 cards still stand where the layout put them. The
 * expected card places come from a TableGeometry of the same width and height, which ties the
 * layout to the geometry the table uses. Edges are compared through Bounds, in screen units with
 * the origin at the lower left.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Cards;
using Tarkel.Game.Content;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;

namespace Tarkel.Game.Tests.Content;

public class GameLayoutTests
{
    /// <summary>
    /// Upright, square and wide canvases, from 1080 x 2400 to 2592 x 1080. The odd width 1081 puts
    /// the centre at 540.5, so a layout that rounds halves differently from TableGeometry shows up.
    /// </summary>
    public static TheoryData<int, int> Screens => new() { { 1080, 1920 }, { 720, 1280 }, { 1081, 1920 }, { 1440, 1920 }, { 1080, 2400 }, { 1920, 1080 }, { 1080, 1080 }, { 2592, 1080 } };

    [Fact]
    public void Every_element_the_table_works_on_is_there_once()
    {
        var scene = Build(1080, 1920);
        string[] tags =
        [
            "Manager", "w1", "w2", "w3", "w4", "wait", "endBtn", "msgPanel", "msgText", "num1", "num2", "num3",
            "loPanel", "loText", "adPanel", "pairPanel", "me", "p1", "p2", "p3", "soundON", "soundOff",
        ];

        foreach (var tag in tags)
        {
            // Assert.Single fails on a missing tag as well as on a doubled one, so a lookup by any
            // of these tags has just one possible answer.
            Assert.Single(scene.AllObjects(), o => o.Tag == tag);
        }
        Assert.Equal("Canvas", Assert.Single(scene.Roots).Name);
        Assert.NotNull(scene.Find("playAd")?.Get<Button>());
        Assert.NotNull(scene.Find("msgPanel")?.Get<Button>());
        var manager = scene.FindWithTag("Manager")!;
        Assert.NotNull(manager.Get<GameManager>());
        Assert.NotNull(manager.Get<AudioSource>());
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_52_cards_stand_on_the_four_rows_in_card_index_order(int width, int height)
    {
        var scene = Build(width, height);
        var manager = scene.FindComponent<GameManager>()!;
        var geometry = new TableGeometry(width, height);

        Assert.Equal(52, manager.cards.Length);
        for (var index = 0; index < 52; index++)
        {
            var card = manager.cards[index];
            Assert.NotNull(card.Get<Card>());
            Assert.NotNull(card.Get<Image>());
            Assert.NotNull(card.Get<Button>());
            // Thirteen cards to a seat: the quotient gives the seat from 1 to 4 and the remainder
            // the place from 0 to 12. Index 27 is seat 3, place 1.
            var slot = geometry.SlotPosition((index / 13) + 1, index % 13);
            // The floats are compared without tolerance, so the layout has to arrive at exactly
            // the values SlotPosition gives, not merely close ones.
            Assert.Equal((slot.X, slot.Y), (card.Position.X, card.Position.Y));
            AssertOnScreen(card, width, height);
        }

        // Y grows upwards, so seat 1 lies in the lower half, seat 2 left of the centre, seat 3 in
        // the upper half and seat 4 right of the centre. This checks the seating itself, which the
        // comparison with SlotPosition would miss if both were turned alike.
        var centre = (X: width / 2f, Y: height / 2f);
        Assert.All(manager.cards[..13], c => Assert.True(c.Position.Y < centre.Y));
        Assert.All(manager.cards[13..26], c => Assert.True(c.Position.X < centre.X));
        // The upper row must also keep within a quarter of the width from the centre line: on a
        // 1080 wide canvas, between 270 and 810.
        Assert.All(manager.cards[26..39], c => Assert.True(c.Position.Y > centre.Y && Math.Abs(c.Position.X - centre.X) < width / 4f));
        Assert.All(manager.cards[39..], c => Assert.True(c.Position.X > centre.X));
        // Cards 13 and 14 are the first two of seat 2, so their distance is one step of an
        // opponent's row, running to the right.
        Assert.Equal(new TableGeometry(width, height).OpponentStep, manager.cards[14].Position.X - manager.cards[13].Position.X);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_card_of_a_full_human_row_shows_its_corner_index(int width, int height)
    {
        var manager = Build(width, height).FindComponent<GameManager>()!;
        var row = manager.cards[..13];
        var cardWidth = row[0].Size.X;

        for (var n = 1; n < 13; n++)
        {
            // Card n lies over card n − 1; the strip of n − 1 left uncovered holds its index.
            var shown = row[n].Bounds.Left - row[n - 1].Bounds.Left;
            // At least two fifths of each covered card must show: a card 100 wide needs 40 free at
            // its left. The last card has none over it and needs no check.
            Assert.True(shown >= 0.4f * cardWidth, $"card {n - 1} shows {shown} of {cardWidth}");
        }
        var siblings = row[0].Parent!.Children;
        // A later sibling is drawn over an earlier one. Were the order reversed, each card would
        // hide the left strip of the next instead, and the distances above would prove nothing.
        Assert.True(Enumerable.Range(1, 12).All(n => IndexOf(siblings, row[n]) > IndexOf(siblings, row[n - 1])));
    }

    [Fact]
    public void Cards_stay_below_the_panels_when_one_is_put_on_top()
    {
        var scene = Build(1080, 1920);
        var manager = scene.FindComponent<GameManager>()!;

        // Moves the card to the end of its own parent's children only. The panels must therefore
        // come after the cards' whole parent in the drawing order, or a raised card would cover
        // them.
        manager.cards[0].SetAsLastSibling();

        var drawOrder = scene.AllObjects().ToList();
        foreach (var panel in new[] { "pairPanel", "loPanel", "msgPanel", "adPanel", "endBtn" })
        {
            Assert.True(drawOrder.IndexOf(scene.FindWithTag(panel)!) > drawOrder.IndexOf(manager.cards[0]), panel);
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_panels_fit_the_screen_and_those_the_start_leaves_alone_wait_out_of_view(int width, int height)
    {
        var scene = Build(width, height);

        foreach (var tag in new[] { "pairPanel", "loPanel", "msgPanel", "adPanel" })
        {
            var panel = scene.FindWithTag(tag)!;
            Assert.True(panel.Size.X <= width && panel.Size.Y <= height, $"{tag} fits the screen");
        }
        foreach (var tag in new[] { "pairPanel", "loPanel" })
        {
            // Right and top edges both below zero put the whole panel beyond the lower left
            // corner, so no strip of it reaches the screen.
            var (_, _, right, top) = scene.FindWithTag(tag)!.Bounds;
            Assert.True(right < 0 && top < 0, $"{tag} starts out of view");
        }
    }

    [Fact]
    public void The_sound_button_shown_first_is_the_one_that_switches_sound_off()
    {
        var scene = Build(1080, 1920);

        AssertOnScreen(scene.FindWithTag("soundOff")!, 1080, 1920);
        // The hidden button is parked at the off-screen X rather than removed, so it can still be
        // found by its tag.
        Assert.Equal(GameManager.OffScreen.X, scene.FindWithTag("soundON")!.Position.X);
    }

    private static Scene Build(int width, int height) => GameHarness.Boot(GameScenes.Game, width: width, height: height).Scene;

    private static int IndexOf(IReadOnlyList<SceneObject> list, SceneObject item) => list.ToList().IndexOf(item);

    /// <summary>
    /// An edge that just touches the border of the screen still counts as on it.
    /// </summary>
    private static void AssertOnScreen(SceneObject obj, int width, int height)
    {
        var (left, bottom, right, top) = obj.Bounds;
        Assert.True(left >= 0 && bottom >= 0 && right <= width && top <= height, $"{obj.Name} lies on the {width} x {height} screen");
    }
}
