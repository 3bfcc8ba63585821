/*
 * Puts the pair panel at the centre of the table on several canvas shapes and checks that its
 * plate leaves the cards, the name plates and the discard stack uncovered. The scene is booted
 * without a frame, so all four rows are still full, which is the most room they take. Overlap
 * compares the bounds of two objects, and a hit test at the end shows that the OK button can
 * really be reached.
 */
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;

namespace Tarkel.Game.Tests.Content;

public class PairPanelTests
{
    public static TheoryData<int, int> Screens => new() { { 1080, 1920 }, { 720, 1280 }, { 1440, 1920 }, { 1080, 2400 }, { 1920, 1080 }, { 1200, 1200 }, { 1080, 1080 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_pair_panel_covers_no_card_of_the_rows_no_name_plate_nor_the_discard_stack(int width, int height)
    {
        var game = GameHarness.Boot(GameScenes.Game, width: width, height: height);
        var manager = game.Scene.FindComponent<GameManager>()!;
        // Closed before the pair panel goes up, so that the advert panel cannot take the hit at
        // the OK button below.
        manager.closeAdPanel();
        manager.ShowAtCentre(TableTags.PairPanel);
        var plate = game.Find("pairPlate");

        foreach (var card in manager.cards)
        {
            Assert.False(Overlap(plate, card), $"the pair panel covers card {card.Name} on {width} x {height}");
        }
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            Assert.False(Overlap(plate, game.Find($"seat{seat}")), $"the pair panel covers the name plate of seat {seat} on {width} x {height}");
        }
        // A card laid off lands on a stack position: the panel leaves the cards there in view.
        manager.cards[0].Position = new System.Numerics.Vector3(manager.stackPos[0], 0);
        // Cards 0 and 1 are moved only after the rows have been checked, since this takes them out
        // of their row.
        manager.cards[1].Position = new System.Numerics.Vector3(manager.stackPos[1], 0);
        Assert.False(Overlap(plate, manager.cards[0]) || Overlap(plate, manager.cards[1]));
        var ok = game.Find("pairOk");
        Assert.Same(ok.Get<Tarkel.Engine.Components.Button>(), HitTest.TopmostButton(game.Scene, new(ok.Position.X, ok.Position.Y)));
    }

    private static bool Overlap(SceneObject a, SceneObject b)
    {
        var (al, ab, ar, at) = a.Bounds;
        var (bl, bb, br, bt) = b.Bounds;
        // The comparisons are strict, so boxes that only touch do not overlap: one from 0 to 10
        // and one from 10 to 20 are apart.
        return al < br && bl < ar && ab < bt && bb < at;
    }
}
