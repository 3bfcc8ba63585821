/*
 * Checks what a frame makes of the seats' card counters: it ends the round when exactly one seat
 * still holds cards, moves the turn marker and rewrites the counts shown. The tests of the round's
 * end call DealInOrder, set the counters directly, step the game and then read the panel, the
 * sounds or the cards.
 */
using System.Numerics;
using Tarkel.Game.Content;
using Tarkel.Game.Table;

namespace Tarkel.Game.Tests.Table;

public class LoserCheckTests
{
    /// <summary>
    /// One card is enough to lose and thirteen are no different; two or more holders, or none at
    /// all, give no loser.
    /// </summary>
    public static TheoryData<int, int, int, int, int?> Counters => new()
    {
        // seats 1 to 4 → the loser, or none
        { 0, 0, 5, 0, 3 },
        { 1, 0, 0, 0, 1 },
        { 0, 3, 0, 0, 2 },
        { 0, 0, 0, 13, 4 },
        { 0, 2, 0, 1, null },
        { 13, 13, 13, 13, null },
        { 1, 0, 0, 1, null },
        { 0, 0, 0, 0, null },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void Exactly_one_seat_holding_cards_is_announced_on_the_next_frame(int me, int ai1, int ai2, int ai3, int? loser)
    {
        var table = TableRun.Open();
        table.DealInOrder();
        table.SetCounters(me, ai1, ai2, ai3);

        table.Game.Step();

        Assert.Equal(loser is not null, table.Manager.GameOver);
        if (loser is int seat)
        {
            Assert.Equal(new Vector2(540, 960), table.PlaneOf(TableTags.RoundEndPanel));
            Assert.Equal(GameManager.LoserText(seat), table.Text(TableTags.RoundEndText));
            // The clip is chosen from the human's side: "lose" when the human is the loser, "win"
            // when a computer is.
            Assert.Equal([(seat == Seats.Human ? "lose" : "win", 0.7f)], Announcements(table));
        }
        else
        {
            Assert.Equal(GameManager.OffScreen, table.PlaneOf(TableTags.RoundEndPanel));
            Assert.Empty(Announcements(table));
        }
    }

    /// <summary>
    /// Computer players are numbered from 1 but sit from seat 2, so the number shown is the seat
    /// less one.
    /// </summary>
    [Theory]
    [InlineData(1, " You are the Tarkel ")]
    [InlineData(2, " Player 1 is the Tarkel ")]
    [InlineData(3, " Player 2 is the Tarkel ")]
    [InlineData(4, " Player 3 is the Tarkel ")]
    public void Each_loser_has_its_text(int seat, string text) => Assert.Equal(text, GameManager.LoserText(seat));

    [Fact]
    public void The_loser_shows_its_remaining_cards_and_no_other_card_turns()
    {
        var table = TableRun.Open();
        table.DealInOrder();
        var hand = table.Manager.ai2CardsList;
        int[] gone = [26, 30, 38];
        foreach (var index in gone)
        {
            // A card gone from the hand leaves EmptySlot behind and the list keeps its length, so
            // the reveal has to pass over such slots. Of 13 cards 10 remain, which is the counter
            // set below.
            hand[hand.IndexOf(index)] = GameManager.EmptySlot;
        }
        table.SetCounters(0, 0, 10, 0);

        table.Game.Step();

        for (var index = 0; index < 52; index++)
        {
            // Dealt in order, seat 3 holds cards 26 to 38, and the card at an index has the value
            // index + 1.
            var revealed = index is >= 26 and <= 38 && !gone.Contains(index);
            Assert.Equal(revealed ? 1 : 0, table.Card(index).state);
            Assert.Equal(revealed ? Sprites.ClassicFace(index + 1) : Sprites.Back(0), table.SpriteOf(index));
        }
    }

    [Fact]
    public void The_announcement_is_made_once_per_round()
    {
        var table = TableRun.Open();
        table.DealInOrder();
        table.SetCounters(0, 0, 5, 0);
        table.Game.Step();
        // Hidden so that a second announcement would show by bringing the panel back to the
        // centre.
        table.Manager.Hide(TableTags.RoundEndPanel);

        table.SetCounters(0, 0, 0, 0);
        table.Game.Step();
        // Another seat is now the sole holder, after a frame with none. The text must still name
        // seat 3's player, while num1 turning to (4) shows that the counts go on being rewritten.
        table.SetCounters(0, 4, 0, 0);
        table.Game.Step(3);

        Assert.Single(Announcements(table));
        Assert.Equal(" Player 2 is the Tarkel ", table.Text(TableTags.RoundEndText));
        Assert.Equal(GameManager.OffScreen, table.PlaneOf(TableTags.RoundEndPanel));
        Assert.Equal("(4)", table.Text("num1"));
    }

    [Fact]
    public void With_sound_off_the_announcement_is_silent()
    {
        var table = TableRun.Open();
        table.DealInOrder();
        table.Manager.isSoundOn = false;
        table.SetCounters(1, 0, 0, 0);

        table.Game.Step();

        Assert.True(table.Manager.GameOver);
        Assert.Equal(" You are the Tarkel ", table.Text(TableTags.RoundEndText));
        Assert.Empty(Announcements(table));
    }

    [Fact]
    public void Every_frame_moves_the_marker_to_the_seat_on_turn_and_rewrites_the_counts()
    {
        var table = TableRun.Open();
        var manager = table.Manager;
        for (var turn = 1; turn <= Seats.Count; turn++)
        {
            manager.turn = turn;
            // Each count gets its own figure, so a label fed from the wrong seat would show: on
            // turn 3 they read (3), (13) and (0).
            manager.ai1CardCtr = turn;
            manager.ai2CardCtr = 10 + turn;
            manager.ai3CardCtr = 0;

            table.Game.Step();

            Assert.Equal(manager.waitPos[turn - 1], table.PlaneOf(TableTags.TurnMarker));
            Assert.Equal($"({turn})", table.Text("num1"));
            Assert.Equal($"({10 + turn})", table.Text("num2"));
            Assert.Equal("(0)", table.Text("num3"));
        }
    }

    /// <summary>The sounds of an announcement, apart from those of the deal going on meanwhile.</summary>
    private static List<(string Clip, float Volume)> Announcements(TableRun table) =>
        [.. table.Game.Sounds.Played.Where(s => s.Clip is "win" or "lose")];
}
