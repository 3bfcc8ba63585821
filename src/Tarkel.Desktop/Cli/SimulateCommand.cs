using System.CommandLine;
using System.Globalization;
using System.Runtime.InteropServices;
using Tarkel.Game.Localisation;
using Tarkel.Simulation;

namespace Tarkel.Desktop.Cli;

/// <summary>`tarkel simulate`: rounds played headless by the automatic player, with the table's rules checked every frame.</summary>
internal static class SimulateCommand
{
    /// <summary>Exit code of a run in which a rule of the table broke.</summary>
    public const int BreachFound = 1;

    public const string Name = "simulate";

    /// <summary>The most rounds one run plays: the count of rounds and of their sessions stays within an int.</summary>
    public const int MaxRounds = 1_000_000_000;

    /// <summary>Exit code of a run stopped by Ctrl+C, as a shell reports a process ended by SIGINT.</summary>
    public const int Interrupted = 130;

    /// <summary>The command; with <paramref name="errorIsTerminal"/>, a progress bar is drawn on <paramref name="error"/> while it runs.</summary>
    public static Command Build(TextWriter output, TextWriter error, bool errorIsTerminal)
    {
        var rounds = new Option<int>("--rounds")
        {
            Description = Texts.Format("cli.rounds", ("max", MaxRounds.ToString(System.Globalization.CultureInfo.InvariantCulture))),
            DefaultValueFactory = _ => 1000,
            CustomParser = r => WholeNumber.Parse(r, 1, MaxRounds) ?? 0,
        };
        var seed = new Option<int>("--seed")
        {
            Description = Texts.Get("cli.simulateSeed"),
            DefaultValueFactory = _ => 1,
            CustomParser = r => WholeNumber.Parse(r, int.MinValue, int.MaxValue) ?? 0,
        };
        var command = new Command(Name, Texts.Get("cli.simulate"))
        {
            rounds, seed,
        };
        command.SetAction(r =>
        {
            using var interrupt = new CancellationTokenSource();
            using var ctrlC = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal =>
            {
                signal.Cancel = true;
                interrupt.Cancel();
            });
            return Run(r.GetValue(rounds), r.GetValue(seed), output, error, errorIsTerminal, interrupt.Token);
        });
        return command;
    }

    /// <summary>Plays the run; once <paramref name="interrupt"/> is set, reports the rounds finished so far.</summary>
    internal static int Run(int rounds, int seed, TextWriter output, TextWriter error, bool errorIsTerminal, CancellationToken interrupt)
    {
        SimulationReport report;
        try
        {
            // The bar is wiped before anything else is printed.
            using var bar = errorIsTerminal ? new ProgressBar(error, rounds) : null;
            report = Simulator.Run(rounds, seed, roundPlayed: bar is null ? null : bar.Advance, cancel: interrupt);
        }
        catch (InvariantBreachException breach)
        {
            error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"tarkel: simulate --seed {breach.Seed}: round {breach.Round} broke a rule: {breach.Breach}"));
            return BreachFound;
        }
        output.WriteLine(report.ToString());
        if (report.Rounds < rounds)
        {
            error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"tarkel: simulate stopped by Ctrl+C after {report.Rounds} of {rounds} rounds"));
            return Interrupted;
        }
        return 0;
    }
}
