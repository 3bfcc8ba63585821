/*
 * Times three things at each stored game speed: the whole deal, the computer's first step and the
 * flight of the Jack it throws. The stages run in that order on one table, each measured by
 * SecondsUntil, and each must take its normal duration divided by the factor.
 */
using Tarkel.Engine.Settings;
using Tarkel.Game.Cards;
using Tarkel.Game.Settings;
using Tarkel.Game.Table;

namespace Tarkel.Game.Tests.Table;

public class GameSpeedTests
{
    private const float FrameTime = 1f / 1000f;

    /// <summary>Seed 4 deals the Jack of spades to seat 2, which throws it a step after the deal message.</summary>
    private const int Seed = 4;

    /// <summary>
    /// With nothing stored, or with a number such as 7 or -1 that is no known speed, the game runs
    /// at normal speed.
    /// </summary>
    [Theory]
    [InlineData(null, 1f)]
    [InlineData((int)GameSpeed.Normal, 1f)]
    [InlineData((int)GameSpeed.Fast, 2f)]
    [InlineData((int)GameSpeed.Faster, 4f)]
    [InlineData(7, 1f)]
    [InlineData(-1, 1f)]
    public void The_speed_scales_the_deal_the_computer_step_and_the_card_moves_alike(int? stored, float factor)
    {
        var settings = new MemorySettings();
        if (stored is int value)
        {
            PlayerSettings.GameSpeed.Write(settings, value);
        }
        var run = TableRun.Open(Seed, FrameTime, settings: settings);
        var m = run.Manager;

        var deal = SecondsUntil(run, () => run.PlaneOf(TableTags.MessagePanel) == m.ScreenCentre);
        // Each of the 52 waits resumes on the first frame at or after its time.
        Assert.Equal(52 * Durations.DealInterval / factor, deal, 52 * FrameTime);

        run.DismissMessage();
        var step = SecondsUntil(run, () => m.s11played) + FrameTime;
        Assert.Equal(Durations.ComputerStep / factor, step, 0.003);

        var jack = m.cards.Single(c => c.Require<Card>().cardValue == 50);
        var flight = SecondsUntil(run, () => TableRun.Plane(jack) == m.stackPos[0]) + FrameTime;
        Assert.Equal(Durations.ThrowMove / factor, flight, 0.003);
    }

    private static double SecondsUntil(TableRun run, Func<bool> condition)
    {
        var start = run.Game.Runtime.Clock.Time;
        // The condition is tested before each frame, so one already met gives 0. At this frame
        // time 10 000 frames are 10 s; the check after the loop makes running out a failure
        // instead of a false time.
        for (var frame = 0; frame < 10_000 && !condition(); frame++)
        {
            run.Game.Step();
        }
        Assert.True(condition());
        return run.Game.Runtime.Clock.Time - start;
    }
}
