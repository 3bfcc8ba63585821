using Tarkel.Game.Table;
using static Tarkel.Game.Tests.Play.HumanTable;

namespace Tarkel.Game.Tests.Play;

public class DrawTests
{
    private static readonly int Seven = Value("c", 7);
    private static readonly int Nine = Value("d", 9);
    private static readonly int King = Value("h", 13);

    /// <summary>The drawing phase with the human holding a 7 and a 9, and the seats in <paramref name="outSeats"/> out of cards.</summary>
    private static HumanTable DrawingWith(params int[] outSeats)
    {
        var table = Drawing();
        table.Give(1, Seven, Nine);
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

        table.Manager.handleCards(drawn);

        Assert.Equal(5, table.Manager.picked);
        Assert.Equal(GameManager.EmptySlot, table.At(neighbour, 5));
        Assert.Equal(12, table.Manager.CardCounter(neighbour));
        Assert.Equal(drawn, table.At(1, 2));
        Assert.Equal(3, table.Manager.myCardCtr);
        Assert.Equal(table.Manager.endBtnPos, table.PlaneOf(TableTags.EndButton));
        Assert.Equal(["suitSel"], table.Sounds);
        Assert.Equal(table.RowX(2, 3), table.Where(drawn).X);
        Assert.Equal(table.Manager.fixPositions[0].Y, table.Where(drawn).Y);
        Assert.All(Enumerable.Range(1, 4).SelectMany(table.Manager.HandList).Where(i => i != GameManager.EmptySlot), i => Assert.True(table.Tappable(i)));
    }

    [Fact]
    public void The_drawn_card_keeps_its_back_until_its_move_ends_and_a_tap_on_it_meanwhile_is_refused()
    {
        var table = DrawingWith();
        var drawn = table.At(2, 0);
        var spot = table.Where(table.At(2, 0));
        table.Manager.handleCards(drawn);
        spot = table.Where(drawn);
        table.ClearSounds();

        table.Game.RunFor(0.9 - table.Game.FrameTime);
        Assert.Equal(0, table.Card(drawn).state);
        table.Manager.handleCards(drawn);
        Assert.Equal(["error"], table.Sounds);
        Assert.Equal(-1, table.Manager.sel1);

        table.Game.Step();
        Assert.Equal(1, table.Card(drawn).state);
        Assert.Equal(spot, table.Where(drawn));
    }

    [Fact]
    public void A_tap_on_a_card_of_another_seat_draws_nothing_and_leaves_the_other_hands_tappable()
    {
        var table = DrawingWith();
        var notNeighbours = new[] { 1, 3, 4 }.SelectMany(table.Manager.HandList).Where(i => i != GameManager.EmptySlot).ToArray();
        foreach (var index in notNeighbours)
        {
            table.Manager.cards[index].Require<Engine.Components.Button>().Interactable = false;
        }

        table.Manager.handleCards(table.At(3, 0));

        Assert.Equal(-1, table.Manager.picked);
        Assert.Equal(2, table.Manager.myCardCtr);
        Assert.Equal(13, table.Manager.ai2CardCtr);
        Assert.Empty(table.Sounds);
        Assert.All(notNeighbours, i => Assert.True(table.Tappable(i)));
    }

    [Fact]
    public void The_drawn_card_takes_the_lowest_empty_slot_not_a_place_by_rank()
    {
        var table = Drawing();
        table.Give(1, Seven, Nine, King, Value("s", 2), Value("s", 3), Value("s", 4), Value("s", 5), King - 1);
        table.Manager.myCardsList[2] = GameManager.EmptySlot;
        table.Manager.myCardsList[7] = GameManager.EmptySlot;
        table.Manager.myCardCtr = 6;
        var drawn = table.At(2, 0);
        table.Card(drawn).cardValue = Value("d", 7);

        table.Manager.handleCards(drawn);

        Assert.Equal(drawn, table.At(1, 2));
        Assert.Equal(GameManager.EmptySlot, table.At(1, 7));
        Assert.Equal(table.RowX(2, 7), table.Where(drawn).X);
    }

    [Fact]
    public void A_draw_into_a_full_hand_gives_the_hand_list_one_more_slot()
    {
        var table = Drawing();
        Assert.Equal(13, table.Manager.myCardCtr);
        var drawn = table.At(2, 3);

        table.Manager.handleCards(drawn);

        Assert.Equal(14, table.Manager.myCardsList.Count);
        Assert.Equal(drawn, table.At(1, 13));
        Assert.Equal(14, table.Manager.myCardCtr);
        Assert.Equal(table.RowX(13, 14), table.Where(drawn).X);
    }

    [Fact]
    public void After_a_draw_a_second_tap_on_the_neighbour_sounds_the_refusal_and_draws_nothing()
    {
        var table = DrawingWith();
        table.Manager.handleCards(table.At(2, 0));
        table.ClearSounds();

        table.Manager.handleCards(table.At(2, 1));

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

        table.Manager.handleCards(table.At(2, 0));

        Assert.Equal(-1, table.Manager.picked);
        Assert.Equal(13, table.Manager.ai1CardCtr);
    }

    [Fact]
    public void The_pair_the_drawn_card_completes_ends_the_turn()
    {
        var table = DrawingWith();
        var drawn = table.At(2, 0);
        table.Card(drawn).cardValue = Value("h", 9);
        table.Manager.handleCards(drawn);
        table.Game.RunFor(0.9);

        table.Manager.handleCards(drawn);
        table.Manager.handleCards(table.At(1, 1));

        Assert.Equal([table.At(1, 0), GameManager.EmptySlot, GameManager.EmptySlot], table.Manager.myCardsList[..3]);
        Assert.Equal(1, table.Manager.myCardCtr);
        Assert.Equal(-1, table.Manager.picked);
        Assert.Equal(GameManager.OffScreen, table.PlaneOf(TableTags.EndButton));
        Assert.Equal(2, table.Manager.turn);

        var seat2 = table.Manager.ai1CardCtr;
        table.Game.RunFor(0.9);
        Assert.Equal(seat2, table.Manager.ai1CardCtr);
        table.Game.RunFor(0.2);
        Assert.Equal(seat2 + 1, table.Manager.ai1CardCtr);
    }
}
