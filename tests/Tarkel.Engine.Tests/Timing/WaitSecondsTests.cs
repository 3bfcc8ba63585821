/*
 * Checks that Wait.Seconds resumes on the exact frame, for combinations of frame rate and wait
 * length. Each combination is run from several start frames in a fresh game, where a probe starts
 * a routine that notes the frame after each of its waits. Those frames are compared with whole
 * multiples of the frame count that FrameTiming gives for one wait.
 */
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;
using Tarkel.Engine.Timing;

namespace Tarkel.Engine.Tests.Timing;

public sealed class WaitSecondsTests
{
    private const int WaitsInARow = 3;

    /// <summary>Frames at which the routine starts: 0 is the scene's start action at boot.</summary>
    private static readonly long[] StartFrames = [0, 1, 7, 100];

    public static TheoryData<int, double> FrameRatesAndWaits => FrameTiming.RatesAndDurations();

    /// <remarks>Covers frames longer than the wait too: each wait then ends on the very next frame, once per frame.</remarks>
    [Theory]
    [MemberData(nameof(FrameRatesAndWaits))]
    public void A_wait_resumes_on_the_first_frame_at_which_the_frame_times_since_it_reach_its_length(int framesPerSecond, double seconds)
    {
        var framesPerWait = FrameTiming.FramesToReach(seconds, framesPerSecond);
        foreach (var startFrame in StartFrames)
        {
            var resumedAt = new List<long>();
            // Serves as both the start and the update action, since frame 0 is reached in the
            // start action and later frames in updates; the equality picks the one frame.
            void StartAtItsFrame(Probe p)
            {
                if (p.Clock.Frame == startFrame)
                {
                    p.StartRoutine(WaitRepeatedly(seconds, p.Clock, resumedAt));
                }
            }
            var game = TestGame.Boot(
                scene => scene.Add(new SceneObject("waiter").With(new Probe(StartAtItsFrame, StartAtItsFrame))),
                1f / framesPerSecond);

            // The two extra frames let a wait that ends slightly late still be recorded, so it
            // shows as a wrong number and not just a missing one.
            game.Step((int)(startFrame + (WaitsInARow * framesPerWait) + 2));

            // With a start at frame 7 and 30 frames per wait, this gives 37, 67 and 97.
            var expected = Enumerable.Range(1, WaitsInARow).Select(i => startFrame + (i * framesPerWait));
            Assert.Equal(expected, resumedAt);
        }
    }

    private static IEnumerator<Wait?> WaitRepeatedly(double seconds, FrameClock clock, List<long> resumedAt)
    {
        for (var i = 0; i < WaitsInARow; i++)
        {
            // Each wait begins on the frame where the previous one ended, so rounding up to a
            // whole frame applies to each wait separately.
            yield return Wait.Seconds(seconds);
            resumedAt.Add(clock.Frame);
        }
    }
}
