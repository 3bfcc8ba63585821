using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Tarkel.Desktop.Art;
using Tarkel.Desktop.Platform;
using Tarkel.Engine.Services;
using Tarkel.Game.Localisation;
using Tarkel.Game.Scenes;

namespace Tarkel.Desktop.Cli;

/// <summary>The command line: play in a window (the default), export the art, or simulate rounds.</summary>
internal static class CommandLine
{
    /// <summary>Exit code of a bad flag or value.</summary>
    public const int UsageError = 2;

    private const string ArtCommand = "art";

    /// <summary>Exit code of a failure at run time.</summary>
    public const int Failure = 1;

    /// <summary>
    /// Parses and runs <paramref name="args"/>. An exception out of a command is not caught
    /// here but reaches <see cref="Program"/>, which prints it as one line.
    /// </summary>
    public static int Run(string[] args, Func<LaunchOptions, int> play)
    {
        var before = CultureInfo.CurrentUICulture;
        // System.CommandLine's own words (its help's headings, its parse errors) come from its
        // resources in the UI culture: the language of our own texts, English by default.
        CultureInfo.CurrentUICulture = LibraryCulture(Texts.Current);
        try
        {
            var root = Build(play);
            var result = root.Parse(args);
            if (result.Errors.Count > 0)
            {
                return Usage(LibraryWords.Error(result.Errors[0].Message));
            }
            if (result.Action is HelpAction)
            {
                var help = new StringWriter();
                var code = result.Invoke(new InvocationConfiguration { Output = help, EnableDefaultExceptionHandler = false });
                Console.Out.Write(LibraryWords.Help(help.ToString()));
                return code;
            }
            return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }
    }

    /// <summary>The culture whose resources System.CommandLine speaks <paramref name="language"/> in: its English ones for English.</summary>
    internal static CultureInfo LibraryCulture(Language language) =>
        language == Languages.English ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(language.Code);

    /// <summary>Whether <paramref name="args"/> ask for the game in a window rather than a command such as `simulate`.</summary>
    public static bool OpensWindow(string[] args) => args is not [ArtCommand or SimulateCommand.Name, ..];

    /// <summary>Prints a bad flag or value as one line on stderr; returns <see cref="UsageError"/>.</summary>
    public static int Usage(string message)
    {
        Console.Error.WriteLine($"tarkel: {Texts.Format("cli.error.seeHelp", ("message", OneLine(message)))}");
        return UsageError;
    }

    /// <summary>Prints a failure as one line on stderr; returns <see cref="Failure"/>.</summary>
    public static int Fail(string message)
    {
        Console.Error.WriteLine($"tarkel: {OneLine(message)}");
        return Failure;
    }

    internal static RootCommand Build(Func<LaunchOptions, int> play)
    {
        var seed = new Option<int?>("--seed")
        {
            Description = Texts.Get("cli.seed"),
            CustomParser = r => WholeNumber.Parse(r, int.MinValue, int.MaxValue),
        };
        var dataDir = new Option<string?>("--data-dir") { Description = Texts.Get("cli.dataDir") };
        var window = SizeOption("--window", Texts.Get("cli.window"), WindowMemory.DefaultSize);
        var canvas = SizeOption("--canvas", Texts.Get("cli.canvas"), new Size2(1080, 1920));
        var fullscreen = new Option<bool>("--fullscreen") { Description = Texts.Get("cli.fullscreen") };
        var mute = new Option<bool>("--mute") { Description = Texts.Get("cli.mute") };
        var scene = Choice.Option("--scene", Texts.Format("cli.scene", ("scenes", string.Join(", ", GameScenes.Names))), GameScenes.Names);
        var verbose = new Option<bool>("--verbose") { Description = Texts.Get("cli.verbose") };
        var renderer = Choice.Option(RendererChoice.OptionName,
            Texts.Get("cli.renderer"), RendererChoice.Names);

        Option[] gameOptions = [seed, dataDir, window, canvas, fullscreen, mute, scene, verbose, renderer];
        var root = new RootCommand(Texts.Get("cli.root"));
        foreach (var option in root.Options)
        {
            option.Description = option switch
            {
                HelpOption => Texts.Get("cli.help"),
                VersionOption => Texts.Get("cli.version"),
                _ => option.Description,
            };
        }
        foreach (var option in gameOptions)
        {
            root.Options.Add(option);
        }
        root.SetAction(r => play(new LaunchOptions
        {
            Seed = r.GetValue(seed),
            DataDir = r.GetValue(dataDir),
            Window = r.GetValue(window),
            Canvas = r.GetValue(canvas),
            Fullscreen = r.GetValue(fullscreen),
            Mute = r.GetValue(mute),
            Scene = r.GetValue(scene)!,
            Verbose = r.GetValue(verbose),
            Renderer = RendererChoice.Parse(r.GetValue(renderer)!),
        }));

        var outDir = new Option<string>("--out") { Description = Texts.Get("cli.out"), Required = true };
        outDir.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string>()))
            {
                r.AddError(Texts.Get("cli.error.outEmpty"));
            }
        });
        var art = new Command(ArtCommand, Texts.Get("cli.art")) { outDir };
        art.SetAction(r =>
        {
            var folder = r.GetValue(outDir)!;
            if (Folders.Create(folder) is { } problem)
            {
                return Usage($"--out {folder}: {problem}");
            }
            var written = ArtExport.WriteAll(folder).Count + IconExport.WriteAll(folder).Count;
            Console.WriteLine($"wrote {written} files to {folder}");
            return 0;
        });
        root.Subcommands.Add(art);
        root.Subcommands.Add(SimulateCommand.Build(Console.Out, Console.Error, errorIsTerminal: !Console.IsErrorRedirected));
        foreach (var command in root.Subcommands)
        {
            command.Validators.Add(r => RefuseGameOptions(r, gameOptions));
        }
        return root;
    }

    /// <summary>
    /// An option of the game in a window written before a command (`tarkel --seed 5 simulate`)
    /// is refused, never silently dropped: the command has its own options after its name.
    /// </summary>
    private static void RefuseGameOptions(CommandResult command, Option[] gameOptions)
    {
        var name = command.Command.Name;
        foreach (var option in gameOptions)
        {
            if (command.GetResult(option) is { Implicit: false })
            {
                var key = command.Command.Options.Any(o => o.Name == option.Name) ? "cli.error.goesAfter" : "cli.error.notOfCommand";
                command.AddError(Texts.Format(key, ("option", option.Name), ("command", name)));
                return;
            }
        }
    }

    /// <summary>A message as one line of printable text: its lines joined, control characters escaped.</summary>
    internal static string OneLine(string message) =>
        Log.Escape(string.Join(' ', message.Split(['\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)));

    private static Option<Size2?> SizeOption(string name, string description, Size2 example) => new(name)
    {
        Description = description,
        CustomParser = r =>
        {
            var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            if (Size2.TryParse(text, out var size))
            {
                return size;
            }
            r.AddError(Texts.Format("cli.error.size", ("option", name), ("max", Size2.Max.ToString(CultureInfo.InvariantCulture)),
                ("example", example.ToString()), ("text", text)));
            return null;
        },
    };
}
