/*
 * Calls checkMyDeck directly and checks its answer together with what it changes: the selection in
 * sel1 and sel2, where -1 means none, the height of the cards and the panels. The calls build on
 * each other, since a tap means something else once a card is selected. The last theory covers
 * pairingNow, which closes the pair panel that the Jack of spades opens.
 */
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Play;

/// <summary>
/// The rule check behind a tap on an own card, <c>checkMyDeck</c> itself: these ask it directly,
/// since its answer (whether the handler then throws) is what they check. Taps through the
/// table are in <see cref="CardThrowTests"/>.
/// </summary>
public class PairSelectionTests
{
    [Fact]
    public void Before_the_Jack_of_spades_no_other_card_is_selected_and_the_Jack_opens_the_pair_panel()
    {
        var table = TableRun.HumanToThrowJack();
        table.Give(1, "7c 7h Js");
        var seven = table.At(1, 0);
        var before = table.PositionOf(seven);

        // A seven is turned down although its partner is in the hand: until s11played is set, only
        // the Jack gets true.
        Assert.False(table.Manager.checkMyDeck(seven));
        Assert.Equal((-1, -1), (table.Manager.sel1, table.Manager.sel2));
        Assert.Equal(before, table.PositionOf(seven));
        Assert.False(table.Manager.s11played);

        Assert.True(table.Manager.checkMyDeck(table.At(1, 2)));
        // The Jack is answered with true without ever being selected, so a true answer does not
        // imply that sel1 and sel2 are filled.
        Assert.Equal((-1, -1), (table.Manager.sel1, table.Manager.sel2));
        Assert.True(table.Manager.s11played);
        Assert.Equal(table.Manager.ScreenCentre, table.PlaneOf(TableTags.PairPanel));
        // Each call logs one line with the index of the tapped card, whether the tap is accepted
        // or not.
        Assert.Equal(["b4 set to true False " + seven, "b4 set to true False " + table.At(1, 2)], table.Game.LogLines);
    }

    /// <summary>
    /// The raise is a thirty-second of the screen height cut to whole pixels: 720 / 32 = 22.5 gives
    /// 22, 1080 / 32 = 33.75 gives 33, and 1920 / 32 = 60.
    /// </summary>
    [Theory]
    [InlineData(720, 22)]
    [InlineData(1080, 33)]
    [InlineData(1920, 60)]
    public void A_selected_card_rises_by_the_whole_pixels_of_the_raise_and_a_second_tap_brings_it_back(int height, int raise)
    {
        var table = TableRun.HumanToThrowJack(width: height * 9 / 16, height: height);
        // Marks the Jack as thrown; otherwise the seven could not be selected.
        table.Manager.s11played = true;
        table.Give(1, "7c 9d");
        var seven = table.At(1, 0);
        var before = table.PositionOf(seven);

        Assert.False(table.Manager.checkMyDeck(seven));
        Assert.Equal(seven, table.Manager.sel1);
        Assert.Equal(before with { Y = before.Y + raise }, table.PositionOf(seven));

        Assert.False(table.Manager.checkMyDeck(seven));
        Assert.Equal((-1, -1), (table.Manager.sel1, table.Manager.sel2));
        Assert.Equal(before, table.PositionOf(seven));
    }

    [Fact]
    public void A_7_then_a_9_drops_both_back_and_a_7_then_a_7_answers_true_with_both_raised()
    {
        var table = TableRun.HumanPairing();
        table.Give(1, "7c 9d 7h");
        var (seven, nine, otherSeven) = (table.At(1, 0), table.At(1, 1), table.At(1, 2));
        var rest = new[] { table.PositionOf(seven), table.PositionOf(nine), table.PositionOf(otherSeven) };

        Assert.False(table.Manager.checkMyDeck(seven));
        // A mismatch clears the selection entirely; the nine does not become the new first card.
        // The next tap on the seven therefore starts afresh.
        Assert.False(table.Manager.checkMyDeck(nine));
        Assert.Equal((-1, -1), (table.Manager.sel1, table.Manager.sel2));
        Assert.Equal(rest[0], table.PositionOf(seven));
        Assert.Equal(rest[1], table.PositionOf(nine));

        Assert.False(table.Manager.checkMyDeck(seven));
        Assert.True(table.Manager.checkMyDeck(otherSeven));
        // After a match both cards stay selected and raised, since checkMyDeck only answers and
        // leaves the throw to its caller.
        Assert.Equal((seven, otherSeven), (table.Manager.sel1, table.Manager.sel2));
        Assert.Equal(rest[0].Y + 60, table.PositionOf(seven).Y);
        Assert.Equal(rest[2].Y + 60, table.PositionOf(otherSeven).Y);
    }

    [Fact]
    public void With_two_cards_selected_a_third_tap_changes_nothing()
    {
        var table = TableRun.HumanPairing();
        table.Give(1, "7c 7h 9d");
        table.Manager.checkMyDeck(table.At(1, 0));
        table.Manager.checkMyDeck(table.At(1, 1));
        var nine = table.At(1, 2);
        var before = table.PositionOf(nine);

        Assert.False(table.Manager.checkMyDeck(nine));
        // Even the first selected card cannot be deselected once two are chosen.
        Assert.False(table.Manager.checkMyDeck(table.At(1, 0)));
        Assert.Equal((table.At(1, 0), table.At(1, 1)), (table.Manager.sel1, table.Manager.sel2));
        Assert.Equal(before, table.PositionOf(nine));
    }

    [Fact]
    public void In_the_drawing_phase_nothing_is_selected_before_the_draw()
    {
        var table = TableRun.HumanDrawing();
        // The hand holds a ready pair, so the refusal can only come from the draw still being due.
        table.Give(1, "7c 7h");
        var before = table.PositionOf(table.At(1, 0));

        Assert.False(table.Manager.checkMyDeck(table.At(1, 0)));
        Assert.Equal(-1, table.Manager.sel1);
        Assert.Equal(before, table.PositionOf(table.At(1, 0)));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_pair_panel_button_hides_the_panel_and_shows_the_end_button_only_in_the_humans_turn(int turn, bool endShown)
    {
        var table = TableRun.HumanPairing();
        // The panel is put up first, so that finding it off screen afterwards shows that
        // pairingNow moved it.
        table.Manager.ShowAtCentre(TableTags.PairPanel);
        table.Manager.turn = turn;

        table.Manager.pairingNow();

        Assert.Equal(GameManager.OffScreen, table.PlaneOf(TableTags.PairPanel));
        // With turn 2 the panel still goes away, but the end button stays off screen.
        Assert.Equal(endShown ? table.Manager.endBtnPos : GameManager.OffScreen, table.PlaneOf(TableTags.EndButton));
    }
}
