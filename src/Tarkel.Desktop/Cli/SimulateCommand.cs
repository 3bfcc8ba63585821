using System.CommandLine;
using System.Globalization;
using Tarkel.Simulation;

namespace Tarkel.Desktop.Cli;

/// <summary>`tarkel simulate`: rounds played headless by the automatic player, with the table's rules checked every frame.</summary>
internal static class SimulateCommand
{
    /// <summary>Exit code of a run in which a rule of the table broke.</summary>
    public const int BreachFound = 1;

    public static Command Build(TextWriter output, TextWriter error)
    {
        var rounds = new Option<int>("--rounds")
        {
            Description = "Rounds to play.",
            DefaultValueFactory = _ => 1000,
            CustomParser = r =>
            {
                var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
                if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= 1)
                {
                    return count;
                }
                r.AddError($"--rounds takes a whole number of at least 1; got '{text}'.");
                return 0;
            },
        };
        var seed = new Option<int>("--seed") { Description = "Seed of the run: the same seed plays the same rounds.", DefaultValueFactory = _ => 1 };
        var command = new Command("simulate", "Play rounds without a window, seat 1 played automatically; stops at the first broken rule.")
        {
            rounds, seed,
        };
        command.SetAction(r => Run(r.GetValue(rounds), r.GetValue(seed), output, error));
        return command;
    }

    private static int Run(int rounds, int seed, TextWriter output, TextWriter error)
    {
        try
        {
            output.WriteLine(Simulator.Run(rounds, seed).ToString());
            return 0;
        }
        catch (InvariantBreachException breach)
        {
            error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"tarkel: simulate --seed {breach.Seed}: round {breach.Round} broke a rule: {breach.Breach}"));
            return BreachFound;
        }
    }
}
