/*
 * Checks how FramePacer sets the time of the next frame. Ran reports when a frame woke and when it
 * was due, and Next answers from that with a due time, or null when nothing calls for a frame. The
 * tests pass in every time, so no clock is read.
 */
using Tarkel.Desktop.Hosting;

namespace Tarkel.Desktop.Tests.Hosting;

public class FramePacerTests
{
    private const double Interval = 1.0 / 60.0;

    [Fact]
    public void Frames_in_a_row_keep_to_the_grid_though_each_wakes_late()
    {
        var pacer = new FramePacer(Interval);
        pacer.Ran(10.0, 10.0);
        var times = new List<double>();
        for (var i = 0; i < 120; i++)
        {
            var due = pacer.Next(work: 0, input: false)!.Value;
            // Every wake-up overshoots by up to 1.9 ms.
            var woke = due + (0.0019 * (i % 3) / 2);
            pacer.Ran(woke, due);
            times.Add(due);
        }

        // The lateness of 0, 0.95 and 1.9 ms in turn must not add up: 120 frames after 10.0 is
        // 12.0.
        Assert.Equal(10.0 + (120 * Interval), times[^1], 1e-9);
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.Equal(Interval, pair.Second - pair.First, 1e-9));
    }

    [Fact]
    public void After_a_frame_a_whole_interval_late_the_grid_starts_again()
    {
        var pacer = new FramePacer(Interval);
        pacer.Ran(1.0, 1.0);

        // The frame is 20 ms late, more than the interval of about 16.7 ms, so the next is counted
        // from the wake-up and not from the due time.
        pacer.Ran(1.0 + Interval + 0.02, 1.0 + Interval);

        Assert.Equal(1.0 + Interval + 0.02 + Interval, pacer.Next(0, false)!.Value, 1e-9);
    }

    [Theory]
    // Work due later than the grid waits for it; input or work due now take the grid.
    [InlineData(0.5, false, 2.5)]
    [InlineData(0.0, false, 2.0 + Interval)]
    [InlineData(0.5, true, 2.0 + Interval)]
    public void The_next_frame_waits_for_the_grid_and_for_work_not_yet_due(double work, bool input, double expected)
    {
        var pacer = new FramePacer(Interval);
        pacer.Ran(2.0, 2.0);

        Assert.Equal(expected, pacer.Next(work, input)!.Value, 1e-9);
    }

    [Fact]
    public void Without_work_or_input_no_frame_is_due_and_the_first_input_is_taken_at_once()
    {
        var pacer = new FramePacer(Interval);
        pacer.Ran(3.0, 3.0);

        Assert.Null(pacer.Next(work: null, input: false));
        // A comparison with null is false, so this also fails when no frame is due.
        Assert.True(pacer.Next(work: null, input: true) <= 3.0 + Interval);
    }
}
