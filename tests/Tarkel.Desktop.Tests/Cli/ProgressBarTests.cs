/*
 * Pins the exact text of the progress line, which ProgressBar.Line works out from the rounds done,
 * the total and the elapsed time, so no clock or terminal is involved.
 */
using Tarkel.Desktop.Cli;

namespace Tarkel.Desktop.Tests.Cli;

public class ProgressBarTests
{
    /// <summary>
    /// At 25,000 of 100,000 after 10 s, a quarter of 24 cells is 6, the rate is 2,500 and the other
    /// 75,000 rounds take 30 s. Cells round down, so 999 of 1,000 leaves one empty, while the time
    /// left rounds up, 0.01 s to 0:01. At 0.2 s no rate is shown yet.
    /// </summary>
    [Theory]
    [InlineData(0, 100_000, 0.0, "[........................] 0 / 100,000 rounds")]
    [InlineData(500, 100_000, 0.2, "[........................] 500 / 100,000 rounds")]
    [InlineData(25_000, 100_000, 10.0, "[######..................] 25,000 / 100,000 rounds  2,500 rounds/s  0:30 left")]
    [InlineData(1_000, 1_000_000, 5.0, "[........................] 1,000 / 1,000,000 rounds  200 rounds/s  1:23:15 left")]
    [InlineData(999, 1000, 9.99, "[#######################.] 999 / 1,000 rounds  100 rounds/s  0:01 left")]
    [InlineData(1000, 1000, 10.0, "[########################] 1,000 / 1,000 rounds  100 rounds/s  0:00 left")]
    public void The_line_shows_rounds_done_the_rate_and_the_time_left_once_the_rate_is_known(int done, int total, double seconds, string expected) =>
        Assert.Equal(expected, ProgressBar.Line(done, total, TimeSpan.FromSeconds(seconds)));
}
