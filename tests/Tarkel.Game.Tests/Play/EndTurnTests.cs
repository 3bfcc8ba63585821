using Tarkel.Game.Table;
using static Tarkel.Game.Tests.Play.HumanTable;

namespace Tarkel.Game.Tests.Play;

public class EndTurnTests
{
    public static TheoryData<string, int[]> HandsWithoutPairs => new()
    {
        { "no two of a rank", [Value("c", 1), Value("d", 2), Value("h", 3), Value("s", 13)] },
        { "an empty hand", [] },
        { "one of each rank", [.. Enumerable.Range(1, 13).Select(rank => Value("cdhs"[rank % 4].ToString(), rank))] },
    };

    [Theory]
    [MemberData(nameof(HandsWithoutPairs))]
    public void Without_a_pair_the_end_button_passes_the_turn_to_seat_2(string hand, int[] values)
    {
        var table = Pairing();
        table.Give(1, values);
        table.Manager.Place(TableTags.EndButton, table.Manager.endBtnPos);
        table.Manager.ShowAtCentre(TableTags.PairPanel);
        table.Manager.picked = 3;

        table.Manager.endTurn();

        Assert.Equal(2, table.Manager.turn);
        Assert.Equal(GameManager.OffScreen, table.PlaneOf(TableTags.PairPanel));
        Assert.True(table.Manager.allPairsDiscarded[0], hand);
        Assert.Equal([Passed], table.Popups);
        Assert.Equal(GameManager.OffScreen, table.PlaneOf(TableTags.EndButton));
        Assert.Equal((-1, -1, -1), (table.Manager.picked, table.Manager.sel1, table.Manager.sel2));
        Assert.Empty(table.Sounds);
    }

    [Theory]
    [InlineData(0, 12)]
    [InlineData(5, 6)]
    public void With_a_pair_anywhere_in_the_hand_the_end_button_refuses_once_and_keeps_the_turn(int first, int second)
    {
        var table = Pairing();
        var values = Enumerable.Range(1, 13).Select(rank => Value("c", rank)).ToArray();
        values[first] = Value("h", 4);
        values[second] = Value("s", 4);
        table.Give(1, values);
        table.Manager.Place(TableTags.EndButton, table.Manager.endBtnPos);
        table.Manager.ShowAtCentre(TableTags.PairPanel);

        table.Manager.endTurn();

        Assert.Equal(1, table.Manager.turn);
        Assert.Equal(table.Manager.ScreenCentre, table.PlaneOf(TableTags.PairPanel));
        Assert.False(table.Manager.allPairsDiscarded[0]);
        Assert.Equal([MorePairs], table.Popups);
        Assert.Equal(["error"], table.Sounds);
        Assert.Equal(table.Manager.endBtnPos, table.PlaneOf(TableTags.EndButton));
    }

    [Fact]
    public void With_sound_off_the_refusal_is_only_the_popup()
    {
        var table = Pairing();
        table.Give(1, Value("c", 4), Value("d", 4));
        table.Manager.handleSoundOff();

        table.Manager.endTurn();

        Assert.Equal([MorePairs], table.Popups);
        Assert.Empty(table.Sounds);
    }

    [Fact]
    public void A_raised_card_stays_raised_when_the_turn_passes()
    {
        var table = Pairing();
        table.Give(1, Value("c", 4), Value("d", 5));
        var raised = table.At(1, 0);
        table.Manager.handleCards(raised);
        var high = table.Where(raised);

        table.Manager.endTurn();

        Assert.Equal(2, table.Manager.turn);
        Assert.Equal(-1, table.Manager.sel1);
        Assert.Equal(high, table.Where(raised));
        Assert.Equal(table.Manager.fixPositions[0].Y + 60, high.Y);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void After_the_round_is_over_the_end_button_does_nothing(bool gameOver, bool levelOver)
    {
        var table = Pairing();
        table.Give(1, Value("c", 4), Value("d", 4));
        table.Manager.GameOver = gameOver;
        table.Manager.LevelOver = levelOver;

        table.Manager.endTurn();

        Assert.Equal(1, table.Manager.turn);
        Assert.Empty(table.Popups);
        Assert.Empty(table.Sounds);
    }
}
