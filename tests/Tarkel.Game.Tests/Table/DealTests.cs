/*
 * Follows a deal from the pile to the sorted human hand. After a first Step the cards still lie on
 * the pile; further frames, or RunDeal, send them off one by one until the message panel appears,
 * and tapping that panel ends the deal and sorts the hand. Tests that choose the dealing seat set
 * turner before the first Step, and the one that needs the Jack in a given hand swaps values
 * between that Step and RunDeal.
 */
using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Game.Content;
using Tarkel.Game.Table;

namespace Tarkel.Game.Tests.Table;

public class DealTests
{
    /// <summary>The deal pile of a 1080 × 1920 screen.</summary>
    private static readonly Vector3 Pile = new(540, 750, 0);

    /// <summary>The human's hand of seed 7, sorted: hearts, spades, diamonds, clubs, each by rank.</summary>
    private const string SeedSevenSorted = "7h 8h Qh Kh 6s 9s Ks 6d 8d Kd 3c 5c 7c";

    [Theory]
    [InlineData(1, 1, 2, 3, 4)]
    [InlineData(2, 2, 3, 4, 1)]
    [InlineData(3, 3, 4, 1, 2)]
    [InlineData(4, 4, 1, 2, 3)]
    public void Cards_go_round_the_seats_from_the_turner_slot_by_slot_and_only_the_humans_land_face_up(
        int turner, int seat0, int seat1, int seat2, int seat3)
    {
        // Card k belongs to seatOf[k % 4]: with turner 2 the human comes last in the round and
        // gets cards 3, 7, 11 and so on to 51.
        int[] seatOf = [seat0, seat1, seat2, seat3];
        var run = TableRun.Open();
        run.Manager.turner = turner;

        run.Game.Step();

        var m = run.Manager;
        for (int seat = 1; seat <= Seats.Count; seat++)
        {
            int[] expected = [.. Enumerable.Range(0, 52).Where(k => seatOf[k % 4] == seat)];
            Assert.Equal(expected, run.Hand(seat));
        }
        for (int k = 0; k < 52; k++)
        {
            // The slot within a hand is k / 4: with turner 1, card 6 goes to seat 3, slot 1.
            Assert.Equal(m.fixPositions[Seats.FirstSlot(seatOf[k % 4]) + (k / 4)], m.endPositions[k]);
            Assert.Equal(Pile, m.cards[k].Position);
            Assert.Equal(0, run.Card(k).state);
            Assert.Equal(m.getCardBack(), run.SpriteOf(k));
        }

        // The extra frames let the last card land, as it only leaves the pile on frame DealFrames.
        run.Game.Step(TableRun.DealFrames + 10);

        for (int k = 0; k < 52; k++)
        {
            bool human = seatOf[k % 4] == Seats.Human;
            // Integer division shifts later cards a little to the right: 0 for cards 0 to 7, 1
            // from card 8, and 6 for card 51 (663 / 100).
            var landed = m.endPositions[k] + new Vector2(k * 13 / 100, 0);
            Assert.Equal(new Vector3(landed, 0), m.cards[k].Position);
            Assert.Equal(human ? 1 : 0, run.Card(k).state);
            Assert.Equal(human ? m.getCardFace(run.Card(k).cardValue) : m.getCardBack(), run.SpriteOf(k));
        }
        Assert.Equal(52, m.dealt);
        Assert.Equal(52, m.s);
        Assert.Equal(m.cards, m.xList);
        Assert.Equal(Enumerable.Repeat(("table", 0.7f), 52), run.Game.Sounds.Played);
    }

    [Fact]
    public void The_cards_leave_the_pile_one_a_deal_interval_and_the_message_comes_with_the_52nd()
    {
        var run = TableRun.Open();
        run.Game.Step();
        Assert.Empty(run.Game.Sounds.Played);

        // Integer division makes the expected count rise only on whole multiples of
        // FramesPerDealtCard. The loop ends one frame early, so the message must still be off
        // screen when it is done.
        for (int frame = 1; frame < TableRun.DealFrames; frame++)
        {
            run.Game.Step();
            Assert.Equal(frame / TableRun.FramesPerDealtCard, run.Manager.s);
            Assert.Equal(frame / TableRun.FramesPerDealtCard, run.Game.Sounds.Played.Count);
        }
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.MessagePanel));

        run.Game.Step();
        Assert.Equal(52, run.Manager.s);
        Assert.Equal(new Vector2(540, 960), run.PlaneOf(TableTags.MessagePanel));
        // The 52nd card has only just left the pile: its landing spot, with the shift of 6 for
        // card 51, is not reached yet.
        Assert.NotEqual(run.Manager.endPositions[51] + new Vector2(6, 0), TableRun.Plane(run.Manager.cards[51]));
    }

    /// <summary>
    /// The dealing seat differs from the holder in each row, so a turn still taken from the dealer
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "You have to throw")]
    [InlineData(2, 3, "Player 1 to throw")]
    [InlineData(3, 4, "Player 2 to throw")]
    [InlineData(4, 1, "Player 3 to throw")]
    public void The_message_names_the_holder_of_the_jack_of_spades_who_opens_play(int holder, int turner, string line)
    {
        var run = TableRun.Open();
        run.Manager.turner = turner;
        run.Game.Step();
        GiveJackOfSpades(run, holder);

        run.RunDeal();

        Assert.Equal(line, run.Tagged(TableTags.MessageText).Require<TextLabel>().Text);
        Assert.Equal(holder, run.Manager.turn);
        Assert.Equal(holder, run.Manager.turner);
        Assert.False(run.Manager.s11played);
        Assert.False(run.Manager.dealDone);
    }

    [Fact]
    public void Tapping_the_message_hides_it_and_sorts_the_humans_hand_onto_the_row()
    {
        var run = TableRun.Dealt(seed: 7);
        var m = run.Manager;
        // A wrong count on purpose: the tap must set the counter back to 13.
        m.ai2CardCtr = 5;

        run.DismissMessage();

        Assert.True(m.dealDone);
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.MessagePanel));
        Assert.Equal(SeedSevenSorted, run.HumanCards());
        for (int n = 0; n < Seats.HandSize; n++)
        {
            Assert.Equal(new Vector3(m.fixPositions[n], 0), m.cards[m.myCardsList[n]].Position);
        }
        Assert.Equal([13, 13, 13, 13], new[] { m.myCardCtr, m.ai1CardCtr, m.ai2CardCtr, m.ai3CardCtr });
        Assert.Equal(1, m.adCtr);
        Assert.Contains("sorting cards", run.Game.LogLines);
    }

    /// <summary>
    /// The message tapped while the last cards of the deal still fly: from turner 2 the last card
    /// is the human's, and it lands on its sorted slot, not on its deal spot over another card.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1080, 1920)]
    [InlineData(2, 1, 1080, 1920)]
    [InlineData(2, 3, 1080, 1920)]
    [InlineData(2, 0, 1920, 1080)]
    [InlineData(1, 0, 1080, 1920)]
    public void A_hand_sorted_while_its_last_card_flies_lands_each_card_on_its_sorted_slot(int turner, int framesAfterMessage, int width, int height)
    {
        var run = TableRun.Open(width: width, height: height);
        run.Manager.turner = turner;
        run.Game.Step();
        // The advert panel lies over the message and would take the tap meant for it, so it is
        // closed first.
        run.Game.Tap(run.Game.Find(TablePanels.AdLaterName));
        run.RunDeal();
        run.Game.Step(framesAfterMessage);

        run.Game.Tap(run.Tagged(TableTags.MessagePanel));
        run.Game.RunFor(Durations.DealMove);

        var m = run.Manager;
        var landed = Enumerable.Range(0, Seats.HandSize).Select(n => TableRun.Plane(m.cards[m.myCardsList[n]])).ToArray();
        Assert.Equal(m.fixPositions[..Seats.HandSize], landed);
    }

    [Fact]
    public void A_seed_deals_the_same_hands_every_time()
    {
        Assert.Equal(TableRun.Dealt(seed: 5).HumanCards(), TableRun.Dealt(seed: 5).HumanCards());
        Assert.NotEqual(TableRun.Dealt(seed: 5).HumanCards(), TableRun.Dealt(seed: 6).HumanCards());
    }

    /// <summary>Exchanges values so that the Jack of spades lies in slot 5 of <paramref name="seat"/>'s hand.</summary>
    private static void GiveJackOfSpades(TableRun run, int seat)
    {
        // Swapping the two values keeps each value in the deck once. If the slot already holds the
        // Jack, both indices are the same and the swap writes 50 over 50.
        int jack = Enumerable.Range(0, 52).Single(k => run.Card(k).cardValue == 50);
        int target = run.Hand(seat)[5];
        (run.Card(jack).cardValue, run.Card(target).cardValue) = (run.Card(target).cardValue, 50);
    }
}
