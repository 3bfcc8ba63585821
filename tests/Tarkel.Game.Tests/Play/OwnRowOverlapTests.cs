/*
 * Checks that overlapping cards in the human's row each keep a strip where a tap reaches them.
 * CanBeTapped probes points across a card with HitTest, and the tests apply it to the whole hand
 * after sorting and after a draw.
 */
using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Play;

public class OwnRowOverlapTests
{
    /// <summary>Whether some point along the middle of <paramref name="card"/> reaches its own button.</summary>
    private static bool CanBeTapped(HeadlessRuntime game, SceneObject card)
    {
        var (left, _, right, _) = card.Bounds;
        var button = card.Require<Button>();
        // Probes every second pixel at the card's middle height; one point where its own button is
        // topmost is enough.
        for (var x = left; x <= right; x += 2)
        {
            if (HitTest.TopmostButton(game.Scene, new Vector2(x, card.Position.Y)) == button)
            {
                return true;
            }
        }
        return false;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_sorting_every_card_of_the_humans_row_can_be_tapped(int seed)
    {
        var run = TableRun.Playing(seed);

        Assert.All(run.Manager.myCardsList, index => Assert.True(CanBeTapped(run.Game, run.Manager.cards[index]), $"card {index} is hidden"));
    }

    [Fact]
    public void A_card_drawn_into_a_middle_slot_hides_none_of_its_neighbours()
    {
        var table = TableRun.HumanDrawing();
        table.Give(1, "Ac 2c 3c 4c 5c 6c 7c 8c 9c 10c Jc Qc Kc");
        // Leaves slot 5 as the only gap, with the count lowered to match, so the drawn card has to
        // land between neighbours. A card placed there but drawn above or below its turn could
        // cover one of them.
        table.Manager.myCardsList[5] = GameManager.EmptySlot;
        table.Manager.myCardCtr = 12;
        table.Manager.rearrangeMine();

        table.TapCard(table.At(2, 0));
        table.Game.RunFor(Durations.DrawMove);

        Assert.Equal(13, table.Manager.myCardCtr);
        Assert.All(table.Manager.myCardsList, index => Assert.True(CanBeTapped(table.Game, table.Manager.cards[index]), $"card {index} is hidden"));
    }
}
