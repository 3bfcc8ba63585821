using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Platform;

namespace Tarkel.Desktop.Tests.Cli;

[Collection("Console")]
public class CommandLineTests
{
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
    public void A_bad_flag_or_value_is_one_line_and_exit_code_2(params string[] args)
    {
        var (code, error, played) = Run(args);
        Assert.Equal(CommandLine.UsageError, code);
        Assert.Null(played);
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("tarkel: ", lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Options_reach_the_game()
    {
        var (code, _, played) = Run(["--seed", "7", "--window", "720x1280", "--canvas", "1080x1920", "--scene", "Help", "--mute", "--verbose", "--data-dir", "/tmp/x", "--renderer", "software"]);
        Assert.Equal(0, code);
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
        Assert.Equal(new LaunchOptions(), played);
        Assert.Equal("Menu", played!.Scene);
    }

    private static (int Code, string Error, LaunchOptions? Played) Run(string[] args)
    {
        var error = new StringWriter();
        var original = Console.Error;
        Console.SetError(error);
        try
        {
            LaunchOptions? played = null;
            var code = CommandLine.Run(args, o => { played = o; return 0; });
            return (code, error.ToString(), played);
        }
        finally
        {
            Console.SetError(original);
        }
    }
}
