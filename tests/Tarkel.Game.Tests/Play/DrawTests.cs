using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;
using Tarkel.TestSupport;

namespace Tarkel.Game.Tests.Play;

public class DrawTests
{
    // On the 1080-wide table slot k of a full human row stands at x = 108 + 72 k.

    /// <summary>The drawing phase with the human holding a 7 and a 9, and the seats in <paramref name="outSeats"/> out of cards.</summary>
    private static TableRun DrawingWith(params int[] outSeats)
    {
        var table = TableRun.HumanDrawing();
        table.Give(1, "7c 9d");
        foreach (var seat in outSeats)
        {
            table.Give(seat);
        }
        return table;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3, 2)]
    [InlineData(4, 2, 3)]
    public void The_human_draws_from_the_first_of_seats_2_3_and_4_that_holds_cards(int neighbour, params int[] outSeats)
    {
        var table = DrawingWith(outSeats);
        var drawn = table.At(neighbour, 5);

        table.TapCard(drawn);

        Assert.Equal(5, table.Manager.picked);
        Assert.Equal(GameManager.EmptySlot, table.At(neighbour, 5));
        Assert.Equal(12, table.Manager.CardCounter(neighbour));
        Assert.Equal(drawn, table.At(1, 2));
        Assert.Equal(3, table.Manager.myCardCtr);
        Assert.Equal(table.Manager.endBtnPos, table.PlaneOf(TableTags.EndButton));
        Assert.Equal(["suitSel"], table.Sounds);
        // Third of three cards: the place of slot 7 of a full row.
        Assert.Equal(612, table.PositionOf(drawn).X);
        Assert.Equal(table.Manager.fixPositions[0].Y, table.PositionOf(drawn).Y);
        Assert.All(Enumerable.Range(1, 4).SelectMany(table.Manager.HandList).Where(i => i != GameManager.EmptySlot), i => Assert.True(table.Tappable(i)));
    }

    [Fact]
    public void The_drawn_card_keeps_its_back_until_its_move_ends_and_a_tap_on_it_meanwhile_is_refused()
    {
        var table = DrawingWith();
        var drawn = table.At(2, 0);
        var spot = table.PositionOf(table.At(2, 0));
        table.TapCard(drawn);
        spot = table.PositionOf(drawn);
        table.ClearSounds();

        table.Game.RunFor(Durations.DrawMove - table.Game.FrameTime);
        Assert.Equal(0, table.Card(drawn).state);

        // The tap comes in before the move's last frame runs: the card still shows its back.
        table.TapCard(drawn);
        Assert.Equal(["error"], table.Sounds);
        Assert.Equal(-1, table.Manager.sel1);
        Assert.Equal(1, table.Card(drawn).state);
        Assert.Equal(spot, table.PositionOf(drawn));
    }

    [Fact]
    public void A_tap_on_a_card_of_another_seat_draws_nothing_and_leaves_the_other_hands_tappable()
    {
        // As when the turn comes to the human from seat 3, seat 4 being out: the other hands
        // still take taps. The draw shuts them while it looks for the card, and must open them again.
        var table = DrawingWith();
        var notNeighbours = new[] { 1, 3, 4 }.SelectMany(table.Manager.HandList).Where(i => i != GameManager.EmptySlot).ToArray();

        table.TapCard(table.At(3, 0));

        Assert.Equal(-1, table.Manager.picked);
        Assert.Equal(2, table.Manager.myCardCtr);
        Assert.Equal(13, table.Manager.ai2CardCtr);
        Assert.Empty(table.Sounds);
        Assert.All(notNeighbours, i => Assert.True(table.Tappable(i)));
    }

    [Fact]
    public void The_drawn_card_takes_the_lowest_empty_slot_not_a_place_by_rank()
    {
        var table = TableRun.HumanDrawing();
        table.Give(1, "7c 9d Kh 2s 3s 4s 5s Qh");
        table.Manager.myCardsList[2] = GameManager.EmptySlot;
        table.Manager.myCardsList[7] = GameManager.EmptySlot;
        table.Manager.myCardCtr = 6;
        var drawn = table.At(2, 0);
        table.Card(drawn).cardValue = CardNotation.Value("7d");

        table.TapCard(drawn);

        Assert.Equal(drawn, table.At(1, 2));
        Assert.Equal(GameManager.EmptySlot, table.At(1, 7));
        // Third of seven cards: the place of slot 5 of a full row.
        Assert.Equal(468, table.PositionOf(drawn).X);
    }

    [Fact]
    public void A_draw_into_a_full_hand_gives_the_hand_list_one_more_slot()
    {
        var table = TableRun.HumanDrawing();
        Assert.Equal(13, table.Manager.myCardCtr);
        var drawn = table.At(2, 3);

        table.TapCard(drawn);

        Assert.Equal(14, table.Manager.myCardsList.Count);
        Assert.Equal(drawn, table.At(1, 13));
        Assert.Equal(14, table.Manager.myCardCtr);
        // Last of fourteen cards: half a place right of slot 12 of a full row.
        Assert.Equal(1008, table.PositionOf(drawn).X);
    }

    [Fact]
    public void After_a_draw_a_second_tap_on_the_neighbour_sounds_the_refusal_and_draws_nothing()
    {
        var table = DrawingWith();
        table.TapCard(table.At(2, 0));
        table.ClearSounds();

        table.TapCard(table.At(2, 1));

        Assert.Equal(["error"], table.Sounds);
        Assert.Equal(12, table.Manager.ai1CardCtr);
        Assert.Equal(3, table.Manager.myCardCtr);
        Assert.Equal(0, table.Manager.picked);
    }

    [Fact]
    public void No_card_is_drawn_before_every_seat_has_ended_its_pairing_phase()
    {
        var table = DrawingWith();
        table.Manager.allPairsDiscarded[3] = false;

        table.TapCard(table.At(2, 0));

        Assert.Equal(-1, table.Manager.picked);
        Assert.Equal(13, table.Manager.ai1CardCtr);
    }

    [Fact]
    public void The_pair_the_drawn_card_completes_ends_the_turn()
    {
        var table = DrawingWith();
        var drawn = table.At(2, 0);
        table.Card(drawn).cardValue = CardNotation.Value("9h");
        table.TapCard(drawn);
        table.Game.RunFor(Durations.DrawMove);

        table.TapCard(drawn);
        table.TapCard(table.At(1, 1));

        Assert.Equal([table.At(1, 0), GameManager.EmptySlot, GameManager.EmptySlot], table.Manager.myCardsList.AsSpan()[..3].ToArray());
        Assert.Equal(1, table.Manager.myCardCtr);
        Assert.Equal(-1, table.Manager.picked);
        Assert.Equal(GameManager.OffScreen, table.PlaneOf(TableTags.EndButton));
        Assert.Equal(2, table.Manager.turn);

        var seat2 = table.Manager.ai1CardCtr;
        table.RunToJustBefore(Durations.ComputerStep);
        Assert.Equal(seat2, table.Manager.ai1CardCtr);
        table.Game.Step();
        Assert.Equal(seat2 + 1, table.Manager.ai1CardCtr);
    }
}
