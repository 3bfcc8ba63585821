/*
 * Checks how the rows of seats 2 to 4 are laid out by rearrangeAi1 to rearrangeAi3. The tests
 * remove cards by slot, lay the row out again and compare positions with the seat's origin, the
 * first of its 13 entries in fixPositions. Removing cards moves nothing by itself in these checks;
 * the layout call has to follow.
 */
using System.Numerics;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Play;

public class OpponentLayoutTests
{
    /// <summary>The x of each card of the seat's row, in slot order of its filled slots.</summary>
    private static float[] RowXs(TableRun t, int seat) =>
        [.. t.Hand(seat).Where(c => c != GameManager.EmptySlot).Select(c => t.PositionOf(c).X)];

    /// <summary>
    /// The step is width * 15 / 1280 cut to whole pixels: 720 gives 8.4, so 8, and 1920 gives 22.5,
    /// so 22.
    /// </summary>
    [Theory]
    [InlineData(720, 8)]
    [InlineData(1080, 12)]
    [InlineData(1280, 15)]
    [InlineData(1920, 22)]
    public void Rows_step_by_15_1280ths_of_the_width_and_stay_centred_as_they_shrink(int width, int step)
    {
        var t = TableRun.Dealt(width: width, height: width * 16 / 9);
        for (var seat = 2; seat <= 4; seat++)
        {
            var origin = t.Manager.fixPositions[13 * (seat - 1)];
            t.Manager.turn = seat;
            Layout(t, seat);
            Assert.Equal(Enumerable.Range(0, 13).Select(a => origin.X + (a * step)), RowXs(t, seat));

            t.Remove(seat, 5);
            Layout(t, seat);
            // Each missing card moves the start right by half a step, in whole pixels: at step 15,
            // one missing card gives 15 / 2 = 7 and three give 45 / 2 = 22.
            Assert.Equal(Enumerable.Range(0, 12).Select(a => origin.X + (step / 2) + (a * step)), RowXs(t, seat));

            t.Remove(seat, 0, 12);
            Layout(t, seat);
            Assert.Equal(Enumerable.Range(0, 10).Select(a => origin.X + (3 * step / 2) + (a * step)), RowXs(t, seat));
            Assert.All(t.Hand(seat).Where(c => c != GameManager.EmptySlot), c => Assert.Equal(origin.Y, t.PositionOf(c).Y));
        }
    }

    [Fact]
    public void Each_card_lies_above_the_cards_of_lower_slots_and_an_empty_row_moves_nothing()
    {
        var t = TableRun.Dealt();
        // Copied because Remove empties the slots, and the card indexes are still needed
        // afterwards to compare places.
        var hand = t.Hand(3).ToArray();
        t.Manager.rearrangeAi2();
        for (var slot = 1; slot < hand.Length; slot++)
        {
            Assert.True(t.DrawOrder(hand[slot]) > t.DrawOrder(hand[slot - 1]));
        }

        t.Remove(3, [.. Enumerable.Range(0, 13)]);
        var places = hand.Select(t.PositionOf).ToArray();
        t.Manager.rearrangeAi2();
        Assert.Equal(places, hand.Select(t.PositionOf));
    }

    [Fact]
    public void Ten_cards_on_a_1920_wide_screen_start_33_pixels_right_of_the_origin()
    {
        var t = TableRun.Dealt(width: 1920, height: 3413);
        t.Remove(4, 0, 1, 2);
        t.Manager.rearrangeAi3();
        var origin = t.Manager.fixPositions[39];
        // Three cards are missing at step 22, so the start moves 3 * 22 / 2 = 33. Slots 0 to 2 are
        // empty, which makes slot 3 the first card of the row.
        Assert.Equal(new Vector2(origin.X + 33, origin.Y), t.PositionOf(t.Hand(4)[3]));
    }

    private static void Layout(TableRun t, int seat)
    {
        switch (seat)
        {
            case 2: t.Manager.rearrangeAi1(); break;
            case 3: t.Manager.rearrangeAi2(); break;
            default: t.Manager.rearrangeAi3(); break;
        }
    }
}
