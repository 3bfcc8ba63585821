using Tarkel.Desktop.Cli;

namespace Tarkel.Desktop.Tests.Cli;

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
            var code = CommandLine.Run(["simulate", "--rounds", "6", "--seed", "3"], _ => throw new InvalidOperationException("no window"));

            Assert.Equal(0, code);
        }
        finally
        {
            Console.SetOut(original);
        }
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal("rounds: 6", lines[0]);
        Assert.Equal(["You", "Player 1", "Player 2", "Player 3"], lines[1..5].Select(l => l[..8].Trim()));
        Assert.StartsWith("stopped by roundOver", lines[5], StringComparison.Ordinal);
        Assert.StartsWith("rounds per second:", lines[^1], StringComparison.Ordinal);
    }
}
