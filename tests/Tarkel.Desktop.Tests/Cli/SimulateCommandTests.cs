/*
 * Checks what simulate prints and returns. One test goes through CommandLine with Console.Out
 * replaced; the others call SimulateCommand.Run directly with their own writers, terminal flag and
 * cancellation token. The report belongs on the output writer, the progress bar and the
 * interruption notice on the error writer.
 */
using Tarkel.Desktop.Cli;

namespace Tarkel.Desktop.Tests.Cli;

/// <summary>
/// Console.Out is shared by the process, so these tests must not overlap with others that replace a
/// console stream.
/// </summary>
[Collection("Console")]
public class SimulateCommandTests
{
    [Fact]
    public void Simulate_plays_the_rounds_without_a_window_and_prints_who_was_the_Tarkel()
    {
        var output = new StringWriter();
        var original = Console.Out;
        Console.SetOut(output);
        try
        {
            // The callback that would start the game throws, so the test fails if simulate tries
            // to open it.
            var code = CommandLine.Run(["simulate", "--rounds", "6", "--seed", "3"], _ => throw new InvalidOperationException("no window"));

            Assert.Equal(0, code);
        }
        finally
        {
            Console.SetOut(original);
        }
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal("rounds: 6", lines[0]);
        // The name column is eight characters wide, just enough for "Player 1"; trimming removes
        // the padding after "You".
        Assert.Equal(["You", "Player 1", "Player 2", "Player 3"], lines[1..5].Select(l => l[..8].Trim()));
        Assert.StartsWith("stopped by roundOver", lines[5], StringComparison.Ordinal);
        // The rate depends on the machine, so only its label is compared.
        Assert.StartsWith("rounds per second:", lines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void The_progress_bar_is_drawn_on_a_terminal_only_and_wiped_before_the_report()
    {
        var (piped, pipedError) = (new StringWriter(), new StringWriter());
        var (shown, shownError) = (new StringWriter(), new StringWriter());

        // Both runs use 4 rounds and seed 2 and differ only in the terminal flag.
        Assert.Equal(0, SimulateCommand.Run(4, 2, piped, pipedError, errorIsTerminal: false, CancellationToken.None));
        Assert.Equal(0, SimulateCommand.Run(4, 2, shown, shownError, errorIsTerminal: true, CancellationToken.None));

        Assert.Equal("", pipedError.ToString());
        Assert.StartsWith("\r[........................] 0 / 4 rounds", shownError.ToString(), StringComparison.Ordinal);
        // The carriage return goes back to the start of the line and the escape sequence erases to
        // its end, so the report does not begin behind a leftover bar.
        Assert.EndsWith("\r\u001b[K", shownError.ToString(), StringComparison.Ordinal);
        // The same seed must give the same report with or without the bar, once the measured rate
        // is cut off.
        Assert.Equal(Deterministic(piped), Deterministic(shown));
    }

    [Fact]
    public void Ctrl_C_prints_the_report_of_the_rounds_played_and_exits_130()
    {
        var (output, error) = (new StringWriter(), new StringWriter());

        // The token is cancelled before the start, so the run stops at exactly 0 rounds and does
        // not depend on timing.
        var code = SimulateCommand.Run(1000, 1, output, error, errorIsTerminal: false, new CancellationToken(canceled: true));

        Assert.Equal(SimulateCommand.Interrupted, code);
        // An interrupted run still prints its report; the notice goes to the error writer, so
        // piped output stays a plain report.
        Assert.StartsWith("rounds: 0\n", output.ToString(), StringComparison.Ordinal);
        Assert.Equal("tarkel: simulate stopped by Ctrl+C after 0 of 1000 rounds", error.ToString().Trim());
    }

    /// <summary>The report without its last line, the wall-clock rate.</summary>
    private static string Deterministic(StringWriter output) => output.ToString()[..output.ToString().LastIndexOf("rounds per second", StringComparison.Ordinal)];
}
