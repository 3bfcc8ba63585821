/*
 * Checks how the human's hand is sorted and placed once the deal message is dismissed. Each test
 * deals, overwrites the human's cards with GiveHuman and then calls DismissMessage, which sets off
 * the sort, so the cards must be given before that call. The results are read from the manager's
 * slots and fixed positions, the order of the scene's children and the log.
 */
using System.Numerics;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Play;

public class SortingTests
{
    public static TheoryData<string, string> Hands => new()
    {
        // Hearts 12, 1, 5; spades 13, 2; the diamond 9; seven clubs.
        { "Qh Ks Ac Ah Kc 9d 2s 7c 5h 3c 10c 4c 9c", "Ah 5h Qh 2s Ks 9d Ac 3c 4c 7c 9c 10c Kc" },
        // Thirteen hearts, only ranked.
        { "Kh Ah Qh 2h Jh 3h 10h 4h 9h 5h 8h 6h 7h", "Ah 2h 3h 4h 5h 6h 7h 8h 9h 10h Jh Qh Kh" },
        // No hearts: the lowest spade first.
        { "2c Ad Ks As Kd Ac 6s 2d 3c 7s 3d 4c 8s", "As 6s 7s 8s Ks Ad 2d 3d Kd Ac 2c 3c 4c" },
        // No spades or diamonds: the clubs right after the hearts.
        { "Ac Ah 2c 2h 3c 3h 4c 4h 5c 5h 6c 6h 7c", "Ah 2h 3h 4h 5h 6h Ac 2c 3c 4c 5c 6c 7c" },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void The_hand_is_sorted_hearts_spades_diamonds_clubs_by_rank_and_slot_k_goes_to_place_k_drawn_left_to_right(string dealt, string sorted)
    {
        var run = TableRun.Dealt();
        run.GiveHuman(dealt);

        run.DismissMessage();

        Assert.Equal(sorted, run.HumanCards());
        var m = run.Manager;
        for (int k = 0; k < 13; k++)
        {
            Assert.Equal(new Vector3(m.fixPositions[k], 0), m.cards[m.myCardsList[k]].Position);
        }
        // The hand must be the last thirteen children of the cards' parent, in slot order, because
        // later children are drawn above earlier ones.
        Assert.Equal(m.myCardsList.Select(i => m.cards[i]), m.cards[0].Parent!.Children.TakeLast(13));
    }

    [Fact]
    public void The_log_shows_the_counts_of_hearts_clubs_diamonds_spades_then_each_place()
    {
        var run = TableRun.Dealt();
        run.GiveHuman("Qh Ks Ac Ah Kc 9d 2s 7c 5h 3c 10c 4c 9c");
        int before = run.Game.LogLines.Count;

        run.DismissMessage();

        var m = run.Manager;
        // The counts come in the order hearts, clubs, diamonds, spades: this hand has Q, A, 5 of
        // hearts, seven clubs, the 9 of diamonds and K, 2 of spades, hence 3 7 1 2.
        string[] expected = ["sorting cards", " 3 7 1 2", .. Enumerable.Range(0, 13).Select(k => $"{k} {m.fixPositions[k].X}")];
        Assert.Equal(expected, run.Game.LogLines.Skip(before));
    }
}
