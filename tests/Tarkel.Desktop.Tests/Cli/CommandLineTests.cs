/*
 * Drives the command line from raw arguments to exit code, error text and the LaunchOptions handed
 * to the game. Most tests go through the Run helper, which captures standard error and swaps the
 * game for a callback that records its options, so no window opens. The folder test passes the
 * real host instead. Console.Error belongs to the whole process, so it is put back in a finally
 * block, and the class shares a collection with the other console tests.
 */
using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Hosting;
using Tarkel.Desktop.Platform;

namespace Tarkel.Desktop.Tests.Cli;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, so none can replace the console streams
/// while another is capturing.
/// </summary>
[Collection("Console")]
public class CommandLineTests
{
    /// <summary>
    /// The rows mix unknown flags, malformed or out-of-range values, missing or blank ones, and
    /// game options placed before a command. 1000000001 is one above the highest number of rounds.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--window", "0x960")]
    [InlineData("--window", "540")]
    [InlineData("--window", "540x960x2")]
    [InlineData("--canvas", "-1080x1920")]
    [InlineData("--canvas", "99999x1920")]
    [InlineData("--seed", "seven")]
    [InlineData("--scene", "Casino")]
    [InlineData("--renderer", "vulkan")]
    [InlineData("art")]
    [InlineData("simulate", "--rounds", "0")]
    [InlineData("simulate", "--rounds", "many")]
    [InlineData("simulate", "--seed")]
    [InlineData("simulate", "--seed", "abc")]
    [InlineData("simulate", "--rounds", "2147483647")]
    [InlineData("simulate", "--rounds", "1000000001")]
    [InlineData("art", "--out", "")]
    [InlineData("art", "--out", " ")]
    [InlineData("--seed", "5", "simulate")]
    [InlineData("--data-dir", "/tmp/x", "art", "--out", "/tmp/y")]
    [InlineData("--renderer", "vulkan", "simulate")]
    public void A_bad_flag_or_value_is_one_line_and_exit_code_2(params string[] args)
    {
        var (code, error, played) = Run(args);
        Assert.Equal(CommandLine.UsageError, code);
        // Null shows that the callback was never reached: bad input has to stop before the game
        // starts.
        Assert.Null(played);
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("tarkel: ", lines[0], StringComparison.Ordinal);
        // A type name such as System.FormatException in the line would mean that a raw exception
        // leaked to the user.
        Assert.DoesNotContain("System.", lines[0], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--seed", "abc", "tarkel: --seed takes a whole number; got 'abc'. (see --help)")]
    [InlineData("--seed", "1.5", "tarkel: --seed takes a whole number; got '1.5'. (see --help)")]
    [InlineData("--rounds", "0", "tarkel: --rounds takes a whole number from 1 to 1000000000; got '0'. (see --help)")]
    [InlineData("--renderer", "vulkan", "tarkel: --renderer takes auto, gpu, software (in any case); got 'vulkan'. (see --help)")]
    [InlineData("--scene", "Casino", "tarkel: --scene takes Menu, Game, Help, GameSettings, Statistics (in any case); got 'Casino'. (see --help)")]
    public void An_option_says_what_it_takes(string option, string value, string line)
    {
        // The --rounds option belongs to simulate, so without the command in front the error would
        // be about an unknown option and not about its value.
        string[] args = option == "--rounds" ? ["simulate", option, value] : [option, value];
        Assert.Equal(line, Run(args).Error.TrimEnd());
    }

    [Theory]
    [InlineData("GPU", "game", "Gpu", "Game")]
    [InlineData("Software", "STATISTICS", "Software", "Statistics")]
    [InlineData("auto", "gamesettings", "Auto", "GameSettings")]
    public void A_choice_is_taken_in_any_case(string renderer, string scene, string chosen, string opened)
    {
        var (code, _, played) = Run(["--renderer", renderer, "--scene", scene]);
        // The scene comes back in its own spelling, not the typed one: "STATISTICS" becomes
        // "Statistics", so later code can compare it exactly.
        Assert.Equal((0, chosen, opened), (code, played!.Renderer.ToString(), played.Scene));
    }

    /// <summary>An option of the game in a window before a command is refused, never dropped: `--seed 5 simulate` would play seed 1.</summary>
    [Theory]
    [InlineData("tarkel: --seed goes after simulate: tarkel simulate --seed … (see --help)", "--seed", "5", "simulate")]
    [InlineData("tarkel: --mute is an option of the game in a window, not of simulate. (see --help)", "--mute", "simulate", "--rounds", "3")]
    [InlineData("tarkel: --data-dir is an option of the game in a window, not of art. (see --help)", "--data-dir", "/tmp/x", "art", "--out", "/tmp/y")]
    public void An_option_of_the_game_before_a_command_is_refused_in_one_line(string line, params string[] args) =>
        Assert.Equal((CommandLine.UsageError, line), (Run(args).Code, Run(args).Error.TrimEnd()));

    [Fact]
    public void The_help_states_the_range_of_rounds_and_the_window_limit()
    {
        // Only the descriptions are read here, so the callback is never called.
        var root = CommandLine.Build(_ => 0);
        var simulate = root.Subcommands.Single(c => c.Name == SimulateCommand.Name);

        // The upper bound comes from MaxRounds, so changing the limit without the help text fails
        // this test.
        Assert.Contains($"1 to {SimulateCommand.MaxRounds}", simulate.Options.Single(o => o.Name == "--rounds").Description, StringComparison.Ordinal);
        Assert.Contains("never larger than the display's usable area", root.Options.Single(o => o.Name == "--window").Description, StringComparison.Ordinal);
    }

    /// <summary>Each bad folder is named with its reason in one line: exit 2, as it came from an option.</summary>
    [Theory]
    [InlineData("--data-dir", "FILE", "--data-dir FILE: it is a file, not a folder")]
    [InlineData("--data-dir", "/dev/null", "--data-dir /dev/null: it is a file, not a folder")]
    [InlineData("--data-dir", "FILE/sub", "--data-dir FILE/sub: FILE is a file, not a folder")]
    [InlineData("--data-dir", "LONG", "--data-dir LONG: the name is too long")]
    [InlineData("art", "FILE", "--out FILE: it is a file, not a folder")]
    [InlineData("--data-dir", "DIR/nud-\uFFFD-x", "--data-dir DIR/nud-\uFFFD-x: the name is not UTF-8 text, so the folder it names cannot be found")]
    [InlineData("art", "DIR/nud-\uFFFD-x", "--out DIR/nud-\uFFFD-x: the name is not UTF-8 text, so the folder it names cannot be found")]
    public void A_folder_that_cannot_be_made_is_one_line_naming_it_and_why(string option, string path, string message)
    {
        var folder = Directory.CreateTempSubdirectory("tarkel-cli-").FullName;
        try
        {
            var file = Path.Combine(folder, "file");
            File.WriteAllText(file, "a file");
            // A name of 300 characters is over the 255 that common file systems allow for one path
            // segment.
            var longName = Path.Combine(folder, new string('n', 300));
            // FILE, LONG and DIR in the rows stand for paths known only at run time. The same
            // replacement serves the argument and the expected message, so "FILE/sub" turns into a
            // path below the existing file in both.
            string Real(string text) => text.Replace("FILE", file, StringComparison.Ordinal).Replace("LONG", longName, StringComparison.Ordinal)
                .Replace("DIR", folder, StringComparison.Ordinal);
            // For art the path goes to its --out option; the other rows name their option
            // directly.
            string[] args = option == "art" ? ["art", "--out", Real(path)] : [option, Real(path)];

            // The real host is passed, so a folder that gets past the command line still meets the
            // host's own start-up.
            var (code, error, _) = Run(args, DesktopHost.Play);

            Assert.Equal((CommandLine.UsageError, $"tarkel: {Real(message)} (see --help)"), (code, error.TrimEnd()));
            Assert.Equal("a file", File.ReadAllText(file));
            // The folder may hold nothing but the file written above: a refused path must leave no
            // half-made folder behind, nor change the file.
            Assert.Single(Directory.GetFileSystemEntries(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void An_exception_out_of_a_command_reaches_the_caller_unprinted()
    {
        var error = new StringWriter();
        var original = Console.Error;
        Console.SetError(error);
        try
        {
            // Run must neither turn the exception into an exit code nor wrap it, because the
            // caller is to handle it.
            var thrown = Assert.Throws<IOException>(() => CommandLine.Run([], _ => throw new IOException("the disk went away")));
            Assert.Equal("the disk went away", thrown.Message);
        }
        finally
        {
            Console.SetError(original);
        }
        // Printing it here as well would report the same failure twice once the caller does so.
        Assert.Empty(error.ToString());
    }

    [Fact]
    public void Options_reach_the_game()
    {
        var (code, _, played) = Run(["--seed", "7", "--window", "720x1280", "--canvas", "1080x1920", "--scene", "Help", "--mute", "--verbose", "--data-dir", "/tmp/x", "--renderer", "software"]);
        Assert.Equal(0, code);
        // The comparison is by value over the whole object, so an option that lands in the wrong
        // property or is dropped fails. The data folder is only carried along, since the recording
        // callback does nothing with it.
        Assert.Equal(new LaunchOptions
        {
            Seed = 7,
            Window = new Size2(720, 1280),
            Canvas = new Size2(1080, 1920),
            Scene = "Help",
            Mute = true,
            Verbose = true,
            DataDir = "/tmp/x",
            Renderer = RendererOption.Software,
        }, played);
    }

    [Fact]
    public void Defaults_open_the_menu_in_a_540_by_960_window()
    {
        var (_, _, played) = Run([]);
        // No arguments must give the same options as a fresh LaunchOptions, so the window size is
        // compared through that type's own defaults.
        Assert.Equal(new LaunchOptions(), played);
        Assert.Equal("Menu", played!.Scene);
    }

    private static (int Code, string Error, LaunchOptions? Played) Run(string[] args) =>
        Run(args, null);

    /// <summary>
    /// Played is filled only by the default callback. It stays null when the arguments are refused,
    /// when a command runs instead of the game, or when the caller passes its own play function.
    /// </summary>
    private static (int Code, string Error, LaunchOptions? Played) Run(string[] args, Func<LaunchOptions, int>? play)
    {
        var error = new StringWriter();
        var original = Console.Error;
        Console.SetError(error);
        try
        {
            LaunchOptions? played = null;
            // The recording callback returns 0, which Run passes on as the exit code when the game
            // is reached.
            var code = CommandLine.Run(args, play ?? (o => { played = o; return 0; }));
            return (code, error.ToString(), played);
        }
        finally
        {
            // Restored even when the command throws, or later tests would write into this buffer.
            Console.SetError(original);
        }
    }
}
