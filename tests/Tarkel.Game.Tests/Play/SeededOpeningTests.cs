using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;
using Tarkel.TestSupport;

namespace Tarkel.Game.Tests.Play;

public class SeededOpeningTests
{
    /// <summary>
    /// Seeded deals whose Jack of spades lies with a computer seat, played from the tap on the
    /// deal message: the holder throws the Jack one second later, then every computer seat from
    /// the holder to seat 4 lays off its pairs one a second and passes a second after its last
    /// pair, until the turn reaches the human, who gets the pair panel.
    /// </summary>
    [Theory]
    [InlineData(4, 2)]
    [InlineData(8, 2)]
    [InlineData(7, 3)]
    [InlineData(12, 3)]
    [InlineData(20, 3)]
    [InlineData(2, 4)]
    [InlineData(9, 4)]
    [InlineData(16, 4)]
    public void The_computer_seats_open_and_pair_a_step_a_second_until_the_humans_turn(int seed, int holder)
    {
        var t = TableRun.Dealt(seed);
        Assert.Equal(holder, t.Manager.turn);
        var chain = Enumerable.Range(holder, Seats.Count - holder + 1).ToArray();
        var pairs = chain.ToDictionary(seat => seat, seat => PairsIn(t, seat, seat == holder));
        var steps = 1 + chain.Sum(seat => pairs[seat] + 1);

        t.DismissMessage();
        var popups = t.Game.LogLines.Count;
        for (var second = 1; second <= steps; second++)
        {
            t.RunToJustBefore(Durations.ComputerStep);
            var seatOnTurn = t.Manager.turn;
            t.AssertHandsConsistent();
            var before = Enumerable.Range(1, 4).Select(s => t.CountOf(s)).ToArray();
            t.Game.Step();
            var changed = Enumerable.Range(1, 4).Where(s => t.CountOf(s) != before[s - 1]).ToArray();
            Assert.True(changed.Length <= 1);
            Assert.All(changed, s => Assert.Equal(seatOnTurn, s));
            Assert.NotEqual(Seats.Human, seatOnTurn);
            if (second == steps)
            {
                Assert.Equal(4, seatOnTurn);
            }
        }
        Assert.Equal(1, t.Manager.turn);
        Assert.Equal(t.Manager.ScreenCentre, t.PlaneOf(TableTags.PairPanel));
        Assert.Equal(t.Manager.endBtnPos, t.PlaneOf(TableTags.EndButton));
        Assert.True(t.Manager.s11played);
        foreach (var seat in chain)
        {
            Assert.True(t.Manager.allPairsDiscarded[seat - 1]);
            Assert.Equal(13 - (seat == holder ? 1 : 0) - (2 * pairs[seat]), t.CountOf(seat));
            Assert.Equal(0, PairsIn(t, seat, false));
        }
        Assert.Equal(chain.Length, t.Game.LogLines.Skip(popups).Count(l => l == "1"));
        t.Game.RunFor(5 * Durations.ComputerStep);
        Assert.Equal(1, t.Manager.turn);
        t.AssertHandsConsistent();
    }

    /// <summary>The pairs a hand lays off, whatever the order: half of each rank's count, the Jack of spades left out when thrown.</summary>
    private static int PairsIn(TableRun t, int seat, bool jackThrown) =>
        t.Hand(seat)
            .Where(c => c != GameManager.EmptySlot)
            .Select(c => t.Card(c))
            .Where(c => !(jackThrown && c.cardValue == CardNotation.Value("Js")))
            .GroupBy(c => c.rank)
            .Sum(g => g.Count() / 2);
}
