/*
 * Checks that a window's placement outlives the object that kept it, and that unusable content on
 * disk falls back to the default size. Memory() builds a new WindowMemory over the same folder at
 * each call, so a value can pass from Keep to a later Recall only through the disk. xUnit makes a
 * new instance of the class for each test case, which gives each its own folder.
 */
using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Platform;
using Tarkel.Engine.Services;

namespace Tarkel.Desktop.Tests.Platform;

public sealed class WindowMemoryTests : IDisposable
{
    /// <summary>
    /// Only a name so far; the tests that plant a file create the folder themselves.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"tarkel-window-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [Fact]
    public void The_next_run_opens_as_the_last_one_closed_unless_the_command_line_says_otherwise()
    {
        Assert.Equal(new WindowPlacement(new Size2(540, 960), null, false), Memory().Recall(new LaunchOptions()));

        Memory().Keep(new WindowPlacement(new Size2(1280, 720), (40, 60), true));

        Assert.Equal(new WindowPlacement(new Size2(1280, 720), (40, 60), true), Memory().Recall(new LaunchOptions()));
        // A size asked for also drops the remembered position and full screen: 800x800 comes back
        // with null and false.
        var asked = Memory().Recall(new LaunchOptions { Window = new Size2(800, 800) });
        Assert.Equal(new WindowPlacement(new Size2(800, 800), null, false), asked);
        Assert.True(Memory().Recall(new LaunchOptions { Fullscreen = true }).Fullscreen);
    }

    [Theory]
    [InlineData("{\"width\": -5, \"height\": 99999}")]
    [InlineData("not json")]
    public void A_damaged_or_impossible_memory_opens_the_default_window(string content)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, WindowMemory.FileName), content);

        Assert.Equal(new Size2(540, 960), Memory().Recall(new LaunchOptions()).Size);
    }

    [Fact]
    public void A_damaged_memory_is_logged_under_its_own_name()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, WindowMemory.FileName), "not json");
        var lines = new List<string>();
        var log = new Log();
        log.LineWritten += lines.Add;

        // Reading happens in the constructor, so the listener must be attached to the log before
        // this line.
        _ = new WindowMemory(_dir, log);

        Assert.StartsWith($"window: {Path.Combine(_dir, WindowMemory.FileName)} is not valid JSON", Assert.Single(lines), StringComparison.Ordinal);
    }

    private WindowMemory Memory() => new(_dir, new Log());
}
