using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Play;

public class FullHandTests
{
    /// <summary>Seat 2 holding one card of every rank, in its drawing phase; seat 3 holds only <paramref name="drawn"/>, in slot 4.</summary>
    private static TableRun FullDrawer(string drawn)
    {
        var t = TableRun.Dealt();
        t.Arrange((2, "Ac 2c 3c 4c 5c 6c 7c 8c 9c 10c Jd Qc Kc"), (3, "2d 3d 4d 5d " + drawn));
        t.SkipToDrawing();
        t.Remove(3, [.. Enumerable.Range(0, 13).Where(s => s != 4)]);
        t.Manager.turn = 2;
        return t;
    }

    [Theory]
    [InlineData("Ad", 0)]
    [InlineData("7h", 6)]
    [InlineData("Kd", 12)]
    public void A_full_hand_takes_the_drawn_card_into_a_14th_slot_and_the_check_lays_off_its_pair(string drawn, int matchSlot)
    {
        var t = FullDrawer(drawn);
        var card = t.Hand(3)[4];
        var match = t.Hand(2)[matchSlot];

        t.StartComputerStep();
        t.Game.RunFor(Durations.ComputerStep);
        var hand = t.Hand(2);
        Assert.Equal(14, hand.Count);
        Assert.Equal(card, hand[13]);
        Assert.Equal(14, t.Manager.ai1CardCtr);
        Assert.Equal(" 23223 4 13", t.Game.LogLines.Last(l => l.StartsWith(" 23223", StringComparison.Ordinal)));
        var origin = t.Manager.fixPositions[13];
        Assert.Equal(Enumerable.Range(0, 14).Select(a => origin.X - 6 + (a * 12)), hand.Select(c => t.PositionOf(c).X));
        t.AssertHandsConsistent();

        t.Game.RunFor(Durations.ComputerStep);
        Assert.Equal(12, t.Manager.ai1CardCtr);
        Assert.Equal(14, hand.Count);
        Assert.Equal(GameManager.EmptySlot, hand[matchSlot]);
        Assert.Equal(GameManager.EmptySlot, hand[13]);
        Assert.Empty(t.Popups());
        Assert.Equal(-1, t.Manager.aiPicked);
        Assert.Equal(4, t.Manager.turn);
        t.Game.RunFor(Durations.ThrowMove);
        Assert.Equal(t.Manager.stackPos[0], t.PositionOf(match));
        Assert.Equal(t.Manager.stackPos[1], t.PositionOf(card));
        t.AssertHandsConsistent();
    }

    [Fact]
    public void A_grown_hand_is_drawn_from_over_all_its_slots()
    {
        var t = FullDrawer("Ad");
        t.StartComputerStep();
        t.Game.RunFor(Durations.ComputerStep);
        var grown = t.Hand(2);
        t.Remove(2, [.. Enumerable.Range(0, 13)]);
        var last = grown[13];

        t.Manager.aiPicked = -1;
        t.Manager.turn = 4;
        Empty(t, 1);
        t.Manager.playAI();
        Assert.Equal(13, t.Manager.aiPicked);
        Assert.Contains(last, t.Hand(4));
        Assert.Equal(0, t.Manager.ai1CardCtr);
        t.AssertHandsConsistent();
    }

    /// <summary>
    /// Whole seeded rounds between the three computer seats, the human out from the start (it
    /// threw the Jack of spades and six pairs) and seat 2 dealt one card of every rank, so that
    /// its first draw makes a 14th card: every frame each counter matches its hand and no card
    /// is held twice, until the chain of computer steps ends with the round.
    /// </summary>
    [Fact]
    public void Rounds_with_a_full_hand_never_lose_or_duplicate_a_card()
    {
        for (var seed = 1; seed <= 40; seed++)
        {
            var t = TableRun.Dealt(seed, frameTime: 0.1f);
            t.Hold(1, "Js 2c 2d 3c 3d 4c 4d 5c 5d 6c 6d 7c 7d");
            t.Hold(2, "Ac 2h 3h 4h 5h 6h 7h 8h 9h 10h Jh Qh Kh");
            Empty(t, 1);
            t.Manager.s11played = true;
            t.Manager.allPairsDiscarded[0] = true;
            t.Manager.turn = 2;
            t.StartComputerStep();
            var most = 0;
            for (var frame = 0; frame < 6000 && t.Game.Runtime.SecondsUntilWork is not null; frame++)
            {
                t.Game.Step();
                t.AssertHandsConsistent();
                most = Math.Max(most, t.Manager.ai1CardCtr);
            }
            Assert.Null(t.Game.Runtime.SecondsUntilWork);
            Assert.Equal(14, most);
            Assert.True(t.Manager.LevelOver || Enumerable.Range(1, 4).Sum(s => t.CountOf(s)) == 1, $"seed {seed}: the round should be over");
        }
    }

    private static void Empty(TableRun t, int seat) => t.Remove(seat, [.. Enumerable.Range(0, t.Hand(seat).Count).Where(s => t.Hand(seat)[s] != GameManager.EmptySlot)]);
}
