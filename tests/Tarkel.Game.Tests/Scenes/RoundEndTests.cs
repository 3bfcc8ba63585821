/*
 * Ends rounds on a headless table and checks what stops, what is reset and what carries over into
 * the next deal. A round is ended either by calling roundOver or by playing it out, and the test
 * then taps the round-end panel's button. With GameOver unset that button deals again; with it set
 * before roundOver, it loads the menu. A restart only begins the deal, so tests that need the new
 * cards in place call RunDeal after the tap. The remaining tests cover the sound switch and the
 * back button during play.
 */
using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Timing;
using Tarkel.Game.Content;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Scenes;

public class RoundEndTests
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1081, 1920)]
    [InlineData(1081, 1921)]
    public void Round_over_stops_play_and_puts_the_panel_at_the_integer_centre(int width, int height)
    {
        // The odd sizes pin integer halving: 1081 / 2 gives 540 and 1921 / 2 gives 960, so all
        // three rows expect the same centre, with no half pixels.
        var run = TableRun.Open(width: width, height: height);
        run.Game.Step();
        // Read before the call, so the last assertion can show that roundOver leaves the text of
        // this freshly opened table alone.
        string text = run.Tagged(TableTags.RoundEndText).Require<TextLabel>().Text;

        run.Manager.roundOver();

        Assert.True(run.Manager.LevelOver);
        Assert.Equal(new Vector3(540, 960, 0), run.Tagged(TableTags.RoundEndPanel).Position);
        Assert.Equal(text, run.Tagged(TableTags.RoundEndText).Require<TextLabel>().Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_a_round_ends_neither_the_turn_marker_nor_the_status_line_shows_until_the_next_deal(bool playedToTheEnd)
    {
        var run = TableRun.Playing();
        if (playedToTheEnd)
        {
            run.GoOut(3, 1, 4);
        }
        else
        {
            run.Manager.roundOver();
            run.Game.Step();
        }
        var marker = run.Tagged(TableTags.TurnMarker);
        var line = run.Game.Find(StatusLine.Name);

        Assert.False(marker.ActiveInHierarchy || line.ActiveInHierarchy);
        // Hiding the marker must not move it: it still lies at the place of the seat whose turn it
        // was. Seats count from 1 and waitPos from 0, so turn 3 reads waitPos[2].
        Assert.Equal(run.Manager.waitPos[run.Manager.turn - 1], TableRun.Plane(marker));

        // The way the round ended decides which button deals again: one played out has its own
        // "play again" button, while a stopped one restarts through the main button.
        run.Game.Tap(run.Game.Find(playedToTheEnd ? RoundEndDetails.PlayAgainName : RoundEndDetails.MainButtonName));
        run.Game.Step();

        Assert.True(marker.ActiveInHierarchy && line.ActiveInHierarchy);
    }

    [Fact]
    public void Four_restarts_move_the_deal_round_the_table_and_each_starts_a_clean_round()
    {
        var run = TableRun.Playing();
        var m = run.Manager;
        m.adShown = true;
        // With the sound off, the deals below must stay silent, and the restarts have a changed
        // switch to preserve.
        run.Game.Tap(run.Tagged(TableTags.SoundOffButton));
        (int Turner, bool Ai1, bool Ai2, bool Ai3)[] expected =
            [(3, true, false, false), (4, false, true, false), (1, false, false, true), (2, false, false, false)];

        // The turn goes round the seats 3, 4, 1, 2, wrapping after 4. The dealing flag moves with
        // it: turner 3 goes with ai1, 4 with ai2, 1 with ai3, and turner 2 with none of the three.
        foreach (var (turner, ai1, ai2, ai3) in expected)
        {
            // Leaves traces of a half-played round in the hand, the counter, the pairing flags and
            // the drawing order; a restart that forgets one of them fails an assertion below.
            m.myCardsList[0] = GameManager.EmptySlot;
            m.myCardCtr = 12;
            m.s11played = true;
            m.allPairsDiscarded[2] = true;
            m.cards[3].SetAsLastSibling();
            var kept = (m.isSoundOn, m.adCtr, m.adShown, m.optShown);
            m.roundOver();

            run.Game.Tap(run.Game.Find("loBtn"));

            Assert.Equal((turner, turner), (m.turn, m.turner));
            Assert.Equal((ai1, ai2, ai3), (m.ai1Dealing, m.ai2Dealing, m.ai3Dealing));
            // Card 0 is dealt first and must go to the seat that has the turn.
            Assert.Equal(0, run.Hand(turner)[0]);
            Assert.All(Enumerable.Range(1, 4), seat => Assert.Equal(13, run.Hand(seat).Count));
            Assert.Equal([13, 13, 13, 13], new[] { m.myCardCtr, m.ai1CardCtr, m.ai2CardCtr, m.ai3CardCtr });
            Assert.False(m.LevelOver || m.GameOver || m.dealDone || m.s11played);
            Assert.All(m.allPairsDiscarded, Assert.False);
            Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.RoundEndPanel));
            Assert.Equal(m.cards, m.cards[0].Parent!.Children);
            Assert.Equal(kept, (m.isSoundOn, m.adCtr, m.adShown, m.optShown));

            // Plays the deal out and taps its message away, so that the next pass ends a round
            // that is in play.
            run.RunDeal();
            run.Game.Tap(run.Tagged(TableTags.MessagePanel));
        }
        // One sound per card of the deal made before the switch was tapped; the four silent deals
        // add none.
        Assert.Equal(52, run.Game.Sounds.Played.Count);
    }

    [Fact]
    public void After_a_loser_is_announced_the_panel_button_leaves_for_the_menu_and_changes_nothing()
    {
        var run = TableRun.Playing();
        var m = run.Manager;
        // Must be set before roundOver: this flag is what turns the same button from dealing again
        // to leaving.
        m.GameOver = true;
        m.roundOver();
        // A copy, because comparing the list with itself could not reveal a change made by the
        // tap.
        int[] hand = [.. m.myCardsList];
        var seats = (m.turner, m.ai1Dealing);
        var panel = run.Tagged(TableTags.RoundEndPanel);

        run.Game.Tap(run.Game.Find("loBtn"));

        Assert.Equal(GameScenes.Menu, run.Game.Scene.Name);
        Assert.True(m.GameOver && m.LevelOver);
        Assert.Equal(hand, m.myCardsList);
        Assert.Equal(seats, (m.turner, m.ai1Dealing));
        Assert.Equal(new Vector2(540, 960), TableRun.Plane(panel));
    }

    [Fact]
    public void A_card_move_of_the_old_round_does_not_land_in_the_new_deal()
    {
        var run = TableRun.Playing();
        var m = run.Manager;
        var last = m.cards[51];
        m.StartRoutine(m.MoveTo(last, m.stackPos[0], Durations.ThrowMove, 1));
        // A few frames put the move under way before the round ends. Running for ThrowMove after
        // the restart would let it land on the stack if the restart had not dropped it.
        run.Game.Step(5);
        m.roundOver();

        run.Game.Tap(run.Game.Find("loBtn"));
        run.Game.RunFor(Durations.ThrowMove);

        Assert.Equal(new Vector3(540, 750, 0), last.Position);
        Assert.Equal(0, run.Card(51).state);
        Assert.Equal(m.getCardBack(), run.SpriteOf(51));

        run.RunDeal();
        // The last card is still on its way when the deal is done, so its move gets its full time
        // and one frame more.
        run.Game.RunFor(Durations.DealMove + run.Game.FrameTime);
        Assert.Equal(new Vector3(m.endPositions[51] + new Vector2(6, 0), 0), last.Position);
    }

    [Fact]
    public void A_computer_step_scheduled_before_the_round_ended_does_not_play_into_the_new_deal()
    {
        var run = TableRun.Playing();
        var m = run.Manager;
        bool played = false;
        // The routine is still in its wait when the round is stopped. If it survived the restart,
        // it could set the flag during the new deal.
        m.StartRoutine(ComputerStep(() => played = true));
        m.roundOver();

        run.Game.Tap(run.Game.Find("loBtn"));
        run.RunDeal();

        Assert.False(played);
        Assert.Equal(52, m.s);
    }

    [Fact]
    public void The_sound_switch_shows_one_button_at_one_place_and_only_later_sounds_follow_it()
    {
        var run = TableRun.Dealt();
        // The advert panel that opens the table keeps taps from the sound button while it is up.
        run.Manager.closeAdPanel();
        // The two buttons share this one place: whichever is not in use lies off screen, and a tap
        // swaps them.
        var place = run.PlaneOf(TableTags.SoundOffButton);

        run.Game.Tap(run.Tagged(TableTags.SoundOffButton));
        Assert.False(run.Manager.isSoundOn);
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.SoundOffButton));
        Assert.Equal(new Vector3(place, 0), run.Tagged(TableTags.SoundOnButton).Position);

        run.Game.Tap(run.Tagged(TableTags.SoundOnButton));
        Assert.True(run.Manager.isSoundOn);
        Assert.Equal(new Vector3(place, 0), run.Tagged(TableTags.SoundOffButton).Position);
        Assert.Equal(GameManager.OffScreen, run.PlaneOf(TableTags.SoundOnButton));
        // Still the 52 sounds of the deal: switching off takes back none of them, and switching on
        // replays none.
        Assert.Equal(52, run.Game.Sounds.Played.Count);
    }

    [Fact]
    public void The_back_button_leaves_for_the_menu_at_any_time()
    {
        var run = TableRun.Open();
        // The deal has not been run to its end here, so the button is tried on a table that is
        // still being set up.
        run.Game.Step(20);

        run.Game.Tap(run.Game.Find("backBtn"));

        Assert.Equal(GameScenes.Menu, run.Game.Scene.Name);
    }

    /// <summary>Stands for a computer player's step: it acts a computer step's pause after it is scheduled.</summary>
    private static IEnumerator<Wait?> ComputerStep(Action play)
    {
        yield return Wait.Seconds(Durations.ComputerStep);
        play();
    }
}
