using Tarkel.Game.Table;
using static Tarkel.Game.Tests.Play.HumanTable;

namespace Tarkel.Game.Tests.Play;

public class PairSelectionTests
{
    private static readonly int Seven = Value("c", 7);
    private static readonly int OtherSeven = Value("h", 7);
    private static readonly int Nine = Value("d", 9);
    private static readonly int Jack = Value("s", 11);

    [Fact]
    public void Before_the_Jack_of_spades_no_other_card_is_selected_and_the_Jack_opens_the_pair_panel()
    {
        var table = Open();
        table.Give(1, Seven, OtherSeven, Jack);
        var seven = table.At(1, 0);
        var before = table.Where(seven);

        Assert.False(table.Manager.checkMyDeck(seven));
        Assert.Equal((-1, -1), (table.Manager.sel1, table.Manager.sel2));
        Assert.Equal(before, table.Where(seven));
        Assert.False(table.Manager.s11played);

        Assert.True(table.Manager.checkMyDeck(table.At(1, 2)));
        Assert.Equal((-1, -1), (table.Manager.sel1, table.Manager.sel2));
        Assert.True(table.Manager.s11played);
        Assert.Equal(table.Manager.ScreenCentre, table.PlaneOf(TableTags.PairPanel));
        Assert.Equal(["b4 set to true False " + seven, "b4 set to true False " + table.At(1, 2)], table.Game.LogLines);
    }

    [Theory]
    [InlineData(720, 22)]
    [InlineData(1080, 33)]
    [InlineData(1920, 60)]
    public void A_selected_card_rises_by_the_whole_pixels_of_the_raise_and_a_second_tap_brings_it_back(int height, int raise)
    {
        var table = Open(width: height * 9 / 16, height: height);
        table.Manager.s11played = true;
        table.Give(1, Seven, Nine);
        var seven = table.At(1, 0);
        var before = table.Where(seven);

        Assert.False(table.Manager.checkMyDeck(seven));
        Assert.Equal(seven, table.Manager.sel1);
        Assert.Equal(before with { Y = before.Y + raise }, table.Where(seven));

        Assert.False(table.Manager.checkMyDeck(seven));
        Assert.Equal((-1, -1), (table.Manager.sel1, table.Manager.sel2));
        Assert.Equal(before, table.Where(seven));
    }

    [Fact]
    public void A_7_then_a_9_drops_both_back_and_a_7_then_a_7_answers_true_with_both_raised()
    {
        var table = Pairing();
        table.Give(1, Seven, Nine, OtherSeven);
        var (seven, nine, otherSeven) = (table.At(1, 0), table.At(1, 1), table.At(1, 2));
        var rest = new[] { table.Where(seven), table.Where(nine), table.Where(otherSeven) };

        Assert.False(table.Manager.checkMyDeck(seven));
        Assert.False(table.Manager.checkMyDeck(nine));
        Assert.Equal((-1, -1), (table.Manager.sel1, table.Manager.sel2));
        Assert.Equal(rest[0], table.Where(seven));
        Assert.Equal(rest[1], table.Where(nine));

        Assert.False(table.Manager.checkMyDeck(seven));
        Assert.True(table.Manager.checkMyDeck(otherSeven));
        Assert.Equal((seven, otherSeven), (table.Manager.sel1, table.Manager.sel2));
        Assert.Equal(rest[0].Y + 60, table.Where(seven).Y);
        Assert.Equal(rest[2].Y + 60, table.Where(otherSeven).Y);
    }

    [Fact]
    public void With_two_cards_selected_a_third_tap_changes_nothing()
    {
        var table = Pairing();
        table.Give(1, Seven, OtherSeven, Nine);
        table.Manager.checkMyDeck(table.At(1, 0));
        table.Manager.checkMyDeck(table.At(1, 1));
        var nine = table.At(1, 2);
        var before = table.Where(nine);

        Assert.False(table.Manager.checkMyDeck(nine));
        Assert.False(table.Manager.checkMyDeck(table.At(1, 0)));
        Assert.Equal((table.At(1, 0), table.At(1, 1)), (table.Manager.sel1, table.Manager.sel2));
        Assert.Equal(before, table.Where(nine));
    }

    [Fact]
    public void In_the_drawing_phase_nothing_is_selected_before_the_draw()
    {
        var table = Drawing();
        table.Give(1, Seven, OtherSeven);
        var before = table.Where(table.At(1, 0));

        Assert.False(table.Manager.checkMyDeck(table.At(1, 0)));
        Assert.Equal(-1, table.Manager.sel1);
        Assert.Equal(before, table.Where(table.At(1, 0)));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_pair_panel_button_hides_the_panel_and_shows_the_end_button_only_in_the_humans_turn(int turn, bool endShown)
    {
        var table = Pairing();
        table.Manager.ShowAtCentre(TableTags.PairPanel);
        table.Manager.turn = turn;

        table.Manager.pairingNow();

        Assert.Equal(GameManager.OffScreen, table.PlaneOf(TableTags.PairPanel));
        Assert.Equal(endShown ? table.Manager.endBtnPos : GameManager.OffScreen, table.PlaneOf(TableTags.EndButton));
    }
}
