/*
 * Checks the human's end button, which passes the turn to seat 2 only if the hand holds no two
 * cards of one rank. The tests lay a hand with Give, put the button in place, press it through
 * TapEndTurn, and read the turn, popups, sounds and the places of button and panel. A refusal must
 * leave the state of the turn as it was.
 */
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Play;

public class EndTurnTests
{
    private const string MorePairs = "More Cards\nTo Pair";
    private const string Passed = "Turn\nPassed!";

    /// <summary>
    /// The last row is the largest hand possible without a pair, 13 cards of 13 ranks; the empty
    /// hand must pass as well.
    /// </summary>
    public static TheoryData<string, string> HandsWithoutPairs => new()
    {
        { "no two of a rank", "Ac 2d 3h Ks" },
        { "an empty hand", "" },
        { "one of each rank", "Ad 2h 3s 4c 5d 6h 7s 8c 9d 10h Js Qc Kd" },
    };

    [Theory]
    [MemberData(nameof(HandsWithoutPairs))]
    public void Without_a_pair_the_end_button_passes_the_turn_to_seat_2(string situation, string hand)
    {
        var table = TableRun.HumanPairing();
        table.Give(1, hand);
        // The button, the panel and picked are given values that differ from the expected ones, so
        // the checks below prove that passing the turn resets them.
        table.Manager.Place(TableTags.EndButton, table.Manager.endBtnPos);
        table.Manager.ShowAtCentre(TableTags.PairPanel);
        table.Manager.picked = 3;

        table.TapEndTurn();

        Assert.Equal(2, table.Manager.turn);
        Assert.Equal(GameManager.OffScreen, table.PlaneOf(TableTags.PairPanel));
        // Entry 0 belongs to seat 1: passing also records that the human has ended the pairing
        // phase.
        Assert.True(table.Manager.allPairsDiscarded[0], situation);
        Assert.Equal([Passed], table.PopupTexts);
        Assert.Equal(GameManager.OffScreen, table.PlaneOf(TableTags.EndButton));
        Assert.Equal((-1, -1, -1), (table.Manager.picked, table.Manager.sel1, table.Manager.sel2));
        Assert.Empty(table.Sounds);
    }

    /// <summary>
    /// The fours lie in slots 0 and 12 in one hand and side by side in slots 5 and 6 in the other,
    /// so a search that leaves out an end or looks only at neighbours fails.
    /// </summary>
    [Theory]
    [InlineData("4h 2c 3c 5c 6c 7c 8c 9c 10c Jc Qc Kc 4s")]
    [InlineData("Ac 2c 3c 5c 6c 4h 4s 7c 8c 9c 10c Jc Qc")]
    public void With_a_pair_anywhere_in_the_hand_the_end_button_refuses_once_and_keeps_the_turn(string hand)
    {
        var table = TableRun.HumanPairing();
        table.Give(1, hand);
        table.Manager.Place(TableTags.EndButton, table.Manager.endBtnPos);
        table.Manager.ShowAtCentre(TableTags.PairPanel);

        table.TapEndTurn();

        Assert.Equal(1, table.Manager.turn);
        Assert.Equal(table.Manager.ScreenCentre, table.PlaneOf(TableTags.PairPanel));
        Assert.False(table.Manager.allPairsDiscarded[0]);
        // Comparing with a list of one entry also catches a refusal that is given once for each
        // pair or card found.
        Assert.Equal([MorePairs], table.PopupTexts);
        Assert.Equal(["error"], table.Sounds);
        Assert.Equal(table.Manager.endBtnPos, table.PlaneOf(TableTags.EndButton));
    }

    [Fact]
    public void With_sound_off_the_refusal_is_only_the_popup()
    {
        var table = TableRun.HumanPairing();
        table.Give(1, "4c 4d");
        // Sound is switched off before the press; the popup must still appear, as it is then the
        // only sign of the refusal.
        table.Manager.handleSoundOff();
        table.Manager.Place(TableTags.EndButton, table.Manager.endBtnPos);

        table.TapEndTurn();

        Assert.Equal([MorePairs], table.PopupTexts);
        Assert.Empty(table.Sounds);
    }

    [Fact]
    public void A_raised_card_stays_raised_when_the_turn_passes()
    {
        var table = TableRun.HumanPairing();
        table.Give(1, "4c 5d");
        table.Manager.Place(TableTags.EndButton, table.Manager.endBtnPos);
        var raised = table.At(1, 0);
        // The tap selects the card and lifts it by 60, which is the height checked at the end.
        table.TapCard(raised);
        var high = table.PositionOf(raised);

        table.TapEndTurn();

        Assert.Equal(2, table.Manager.turn);
        // Passing clears the selection but does not lower the card, so its height no longer tells
        // whether it is selected.
        Assert.Equal(-1, table.Manager.sel1);
        Assert.Equal(high, table.PositionOf(raised));
        Assert.Equal(table.Manager.fixPositions[0].Y + 60, high.Y);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void After_the_round_is_over_the_end_button_does_nothing(bool gameOver, bool levelOver)
    {
        var table = TableRun.HumanPairing();
        // The hand holds a pair, so a working button would answer with a popup and a sound; their
        // absence shows that either flag alone stops it.
        table.Give(1, "4c 4d");
        table.Manager.GameOver = gameOver;
        table.Manager.LevelOver = levelOver;
        table.Manager.Place(TableTags.EndButton, table.Manager.endBtnPos);

        table.TapEndTurn();

        Assert.Equal(1, table.Manager.turn);
        Assert.Empty(table.PopupTexts);
        Assert.Empty(table.Sounds);
    }
}
