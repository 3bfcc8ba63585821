/*
 * Runs the routine that MoveTo returns on a table where nothing else moves, and reads the card
 * between frames stepped by hand. Table holds the deal and puts card 0 at From; a test then hands
 * the move to StartRoutine and steps the game. The card must travel at an even pace, take depth 0,
 * and change its state and sprite only on the frame that completes the time.
 */
using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Cards;
using Tarkel.Game.Table;

namespace Tarkel.Game.Tests.Table;

public class CardMotionTests
{
    private static readonly Vector3 From = new(100, 200, 7);
    private static readonly Vector2 To = new(400, 800);

    [Theory]
    [InlineData(Durations.ThrowMove, 1f / 60f, 30)]
    [InlineData(Durations.DealMove, 1f / 60f, 6)]
    [InlineData(Durations.DrawMove, 1f / 60f, 54)]
    [InlineData(Durations.ThrowMove, 1f / 30f, 15)]
    [InlineData(Durations.ThrowMove, 1f, 1)]
    public void A_move_slides_linearly_at_depth_0_and_turns_over_on_the_frame_its_time_is_reached(float time, float frameTime, int frames)
    {
        var (game, manager, card) = Table(frameTime);
        manager.StartRoutine(manager.MoveTo(card, To, time, 1));
        Assert.Equal(From, card.Position);

        double elapsed = 0;
        // Stops one frame short of landing: a 0.5 s move at 1/60 s is checked in flight on frames
        // 1 to 29 and lands on the 30th. With a single frame of 1 s the loop is skipped.
        for (int frame = 1; frame < frames; frame++)
        {
            game.Step();
            elapsed += frameTime;
            // The share of the time gone is the share of the way covered: at half the time the
            // card is at (250, 500).
            var expected = new Vector2(From.X, From.Y) + ((To - new Vector2(From.X, From.Y)) * (float)(elapsed / time));
            Assert.Equal(expected.X, card.Position.X, 0.001f);
            Assert.Equal(expected.Y, card.Position.Y, 0.001f);
            Assert.Equal(0, card.Position.Z);
            Assert.Equal(0, card.Require<Card>().state);
            Assert.Equal(manager.getCardBack(), card.Require<Image>().Sprite);
        }

        game.Step();
        Assert.Equal(new Vector3(To, 0), card.Position);
        Assert.Equal(1, card.Require<Card>().state);
        Assert.Equal(manager.getCardFace(card.Require<Card>().cardValue), card.Require<Image>().Sprite);
    }

    [Fact]
    public void A_move_starts_from_where_the_card_stood_when_it_was_started_even_if_it_is_placed_elsewhere_at_once()
    {
        var (game, manager, card) = Table(1f / 60f);
        manager.StartRoutine(manager.MoveTo(card, To, Durations.DealMove, 0));
        card.Position = new Vector3(To, 0);

        game.Step();

        // One frame is a sixth of the 0.1 s flight, so x is 100 + 300 / 6 = 150. A move that read
        // its start on its first frame would find the card at To already and give 400.
        Assert.Equal(From.X + ((To.X - From.X) * game.FrameTime / Durations.DealMove), card.Position.X, 0.001f);
        game.RunFor(Durations.DealMove - game.FrameTime);
        Assert.Equal(new Vector3(To, 0), card.Position);
    }

    [Fact]
    public void A_move_to_where_the_card_stands_keeps_it_there_and_turns_it_when_the_time_is_up()
    {
        var (game, manager, card) = Table(1f / 60f);
        var here = new Vector2(From.X, From.Y);
        manager.StartRoutine(manager.MoveTo(card, here, Durations.DrawMove, 1));

        game.RunFor(Durations.DrawMove - game.FrameTime);
        Assert.Equal(new Vector3(here, 0), card.Position);
        Assert.Equal(0, card.Require<Card>().state);

        game.Step();
        Assert.Equal(1, card.Require<Card>().state);
        Assert.Equal(manager.getCardFace(card.Require<Card>().cardValue), card.Require<Image>().Sprite);
    }

    /// <summary>A table whose deal is held, so that nothing else moves: card 0 face down at <see cref="From"/>.</summary>
    private static (HeadlessRuntime Game, GameManager Manager, SceneObject Card) Table(float frameTime)
    {
        var run = TableRun.Open(frameTime: frameTime);
        run.Manager.pauseDeal = true;
        run.Game.Step();
        var card = run.Manager.cards[0];
        // Placed after the first step, so nothing that frame does to the cards can overwrite it.
        card.Position = From;
        return (run.Game, run.Manager, card);
    }
}
