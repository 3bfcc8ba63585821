using System.Numerics;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Play;

public class SortingTests
{
    // Card values: clubs 1–13, diamonds 14–26, hearts 27–39, spades 40–52.
    public static TheoryData<int[], int[]> Hands => new()
    {
        // Hearts 12, 1, 5; spades 13, 2; the diamond 9; seven clubs.
        { [38, 52, 1, 27, 13, 22, 41, 7, 31, 3, 10, 4, 9], [27, 31, 38, 41, 52, 22, 1, 3, 4, 7, 9, 10, 13] },
        // Thirteen hearts, only ranked.
        { [39, 27, 38, 28, 37, 29, 36, 30, 35, 31, 34, 32, 33], [.. Enumerable.Range(27, 13)] },
        // No hearts: the lowest spade first.
        { [2, 14, 52, 40, 26, 1, 45, 15, 3, 46, 16, 4, 47], [40, 45, 46, 47, 52, 14, 15, 16, 26, 1, 2, 3, 4] },
        // No spades or diamonds: the clubs right after the hearts.
        { [1, 27, 2, 28, 3, 29, 4, 30, 5, 31, 6, 32, 7], [27, 28, 29, 30, 31, 32, 1, 2, 3, 4, 5, 6, 7] },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void The_hand_is_sorted_hearts_spades_diamonds_clubs_by_rank_and_slot_k_goes_to_place_k_drawn_left_to_right(int[] dealt, int[] sorted)
    {
        var run = TableRun.Dealt();
        run.GiveHuman(dealt);

        run.DismissMessage();

        Assert.Equal(sorted, run.HumanValues());
        var m = run.Manager;
        for (int k = 0; k < 13; k++)
        {
            Assert.Equal(new Vector3(m.fixPositions[k], 0), m.cards[m.myCardsList[k]].Position);
        }
        Assert.Equal(m.myCardsList.Select(i => m.cards[i]), m.cards[0].Parent!.Children.TakeLast(13));
    }

    [Fact]
    public void The_log_shows_the_counts_of_hearts_clubs_diamonds_spades_then_each_place()
    {
        var run = TableRun.Dealt();
        run.GiveHuman([38, 52, 1, 27, 13, 22, 41, 7, 31, 3, 10, 4, 9]);
        int before = run.Game.LogLines.Count;

        run.DismissMessage();

        var m = run.Manager;
        string[] expected = ["sorting cards", " 3 7 1 2", .. Enumerable.Range(0, 13).Select(k => $"{k} {m.fixPositions[k].X}")];
        Assert.Equal(expected, run.Game.LogLines.Skip(before));
    }
}
