/*
 * Tests how shuffle fills sDeck from random draws, how a seeded deal comes out, and which sprite
 * getCardFace picks for a value. The seeded tests take their manager from TableRun, while the one
 * on repeated draws uses OpenWith, which boots the game scene around a ScriptedRandom so that the
 * draws are known beforehand.
 */
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Services;
using Tarkel.Engine.Settings;
using Tarkel.Game.Content;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;
using Tarkel.TestSupport;

namespace Tarkel.Game.Tests.Table;

public class DeckTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(77)]
    public void Shuffle_puts_every_value_once_and_leaves_the_ordered_deck_alone(int seed)
    {
        var manager = TableRun.Open(seed).Manager;

        manager.shuffle();

        // Sorted, the deck must be 1 to 52 with no gap or repeat; the last check then rules out a
        // deck left in order.
        Assert.Equal(Enumerable.Range(1, 52), manager.sDeck.Order());
        Assert.Equal(Enumerable.Range(1, 52), manager.oDeck);
        Assert.NotEqual(Enumerable.Range(1, 52), manager.sDeck);
    }

    /// <summary>
    /// The first deal of a visit seeded 7, written out: a change to the shuffle, to the random
    /// source or to what draws from it before the deal shows here, not only as a different game.
    /// </summary>
    [Fact]
    public void A_seeded_deal_comes_out_in_its_fixed_order()
    {
        var run = TableRun.Dealt(seed: 7);

        Assert.Equal(SeedSevenDeal, run.Manager.sDeck);
        Assert.Equal(SeedSevenHuman, CardNotation.Names(run.Hand(Seats.Human).Select(index => run.Card(index).cardValue)));
    }

    /// <summary>
    /// Names follow from the values in runs of 13, clubs, diamonds, hearts, spades: the human's
    /// cards at index 3, 7, 11 and 15 are 3, 45, 21 and 39, that is 3c, 6s, 8d and Kh.
    /// </summary>
    private static readonly int[] SeedSevenDeal =
    [
        20, 46, 35, 3, 36, 50, 44, 45, 24, 49, 6, 21, 42, 18, 2, 39, 30, 10, 25, 38, 41, 16, 9, 5, 4, 8,
        29, 7, 32, 12, 37, 48, 43, 1, 15, 34, 23, 17, 11, 26, 47, 31, 14, 52, 40, 27, 13, 33, 22, 28, 51, 19,
    ];

    /// <summary>The human's hand of that deal, slot by slot: every fourth card from the seat the deal began with.</summary>
    private const string SeedSevenHuman = "3c 6s 8d Kh Qh 5c 7c 9s 8h Kd Ks 7h 6d";

    [Fact]
    public void Every_shuffle_starts_again_from_the_ordered_deck()
    {
        var manager = TableRun.Open().Manager;
        manager.shuffle();
        var first = manager.sDeck.ToArray();

        manager.shuffle();

        Assert.Equal(Enumerable.Range(1, 52), manager.sDeck.Order());
        Assert.NotEqual(first, manager.sDeck);
    }

    [Fact]
    public void Draws_that_hit_a_taken_value_are_thrown_away()
    {
        // 0, then 0 again (taken), 51, 0 again (taken), then 1 to 50 in order.
        int[] draws = [0, 0, 51, 0, .. Enumerable.Range(1, 50)];
        var random = new ScriptedRandom(draws);
        var manager = OpenWith(random);

        manager.shuffle();

        // A draw d gives the value d + 1: 0 gives 1, 51 gives 52, and 1 to 50 give 2 to 51. The
        // two repeated zeros leave no trace in the deck.
        Assert.Equal([1, 52, .. Enumerable.Range(2, 50)], manager.sDeck);
        // That is 54 draws for 52 cards, the two repeats included; a draw made while booting would
        // upset the count.
        Assert.Equal(draws.Length, random.Drawn);
        Assert.All(random.Ranges, r => Assert.Equal((0, 52), r));
    }

    [Theory]
    [InlineData("plain", 27, true)]
    [InlineData("", 27, false)]
    [InlineData("classic", 27, false)]
    [InlineData("Plain", 1, false)]
    [InlineData("fancy", 52, false)]
    [InlineData("plain", 52, true)]
    public void Plain_faces_only_for_the_plain_style(string faceType, int value, bool plain)
    {
        var manager = TableRun.Open().Manager;
        manager.faceType = faceType;

        var face = manager.getCardFace(value);

        // Values count from 1 and the arrays from 0. The match is on the exact lowercase word:
        // "Plain" and the empty style give the classic face.
        Assert.Equal(plain ? manager.altCardFaces[value - 1] : manager.cardFace[value - 1], face);
        Assert.Equal(plain ? Sprites.PlainFace(value) : Sprites.ClassicFace(value), face);
    }

    private static GameManager OpenWith(IRandom random)
    {
        var runtime = new GameRuntime(new RuntimeServices
        {
            Random = random,
            Settings = new MemorySettings(),
            Browser = new RecordingBrowser(),
            RethrowFaults = true,
        });
        GameScenes.Register(runtime, GameConfig.Default);
        runtime.Boot(GameScenes.Game);
        return runtime.Scene!.FindComponent<GameManager>()!;
    }
}
