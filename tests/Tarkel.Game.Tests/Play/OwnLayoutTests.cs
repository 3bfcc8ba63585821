/*
 * Checks that rearrangeMine closes up the cards left in the human's hand, centres them on the full
 * row and restores their drawing order. Leave empties slots and sets the count to match, then the
 * tests lay the row out and compare positions.
 */
using System.Numerics;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Play;

public class OwnLayoutTests
{
    /// <summary>
    /// The first place is half the number of missing cards, in gaps: one card held leaves 12
    /// missing and starts at 6, twelve held start at 0.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }, 0f)]
    [InlineData(new[] { 7 }, 6f)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 7, 8, 9, 10, 11, 12 }, 0.5f)]
    [InlineData(new[] { 0, 5, 12 }, 5f)]
    public void The_cards_held_close_up_in_slot_order_centred_on_a_full_row_and_drawn_left_to_right(int[] held, float firstPlace)
    {
        var run = TableRun.Playing();
        var m = run.Manager;
        var kept = Leave(m, held);
        var raised = m.cards[kept[0]];
        // One card is lifted and drawn last beforehand, so the layout has to reset both its height
        // and its place among the siblings.
        raised.Position += new Vector3(0, 40, 0);
        raised.SetAsLastSibling();

        m.rearrangeMine();

        for (int n = 0; n < kept.Length; n++)
        {
            var expected = new Vector3(m.fixPositions[0].X + ((firstPlace + n) * m.gap), m.fixPositions[0].Y, 0);
            Assert.Equal(expected.X, m.cards[kept[n]].Position.X, 0.001f);
            Assert.Equal(expected.Y, m.cards[kept[n]].Position.Y);
            Assert.Equal(0, m.cards[kept[n]].Position.Z);
        }
        // Later siblings are drawn on top, so the kept cards must be the parent's last children,
        // in slot order.
        Assert.Equal(kept.Select(i => m.cards[i]), m.cards[0].Parent!.Children.TakeLast(kept.Length));
    }

    [Fact]
    public void An_empty_hand_moves_nothing()
    {
        var run = TableRun.Playing();
        var m = run.Manager;
        var before = m.cards.Select(c => c.Position).ToArray();
        Leave(m, []);

        m.rearrangeMine();

        Assert.Equal(before, m.cards.Select(c => c.Position));
    }

    /// <summary>Empties every slot of the human's hand but <paramref name="held"/>; the card indexes kept, in slot order.</summary>
    private static int[] Leave(GameManager m, int[] held)
    {
        for (int n = 0; n < Seats.HandSize; n++)
        {
            if (!held.Contains(n))
            {
                m.myCardsList[n] = GameManager.EmptySlot;
            }
        }
        // The count is kept apart from the slots, so it is set by hand to agree with them.
        m.myCardCtr = held.Length;
        return [.. m.myCardsList.Where(i => i != GameManager.EmptySlot)];
    }
}
