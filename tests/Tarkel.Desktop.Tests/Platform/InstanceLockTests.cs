using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Hosting;
using Tarkel.Desktop.Platform;

namespace Tarkel.Desktop.Tests.Platform;

[Collection("Console")]
public sealed class InstanceLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tarkel-lock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void One_game_holds_a_data_folder_until_it_lets_go()
    {
        using (var first = InstanceLock.Take(_folder, out var note))
        {
            Assert.NotNull(first);
            Assert.Null(note);
            Assert.Null(InstanceLock.Take(_folder, out _));
        }

        using var again = InstanceLock.Take(_folder, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_second_game_on_the_same_folder_says_so_in_one_line_and_leaves_the_log_alone()
    {
        var logPath = Path.Combine(_folder, LogFile.FileName);
        File.WriteAllText(logPath, "the first game's log\n");
        using var first = InstanceLock.Take(_folder, out _);
        var error = new StringWriter();
        var original = Console.Error;
        Console.SetError(error);
        int code;
        try
        {
            code = CommandLine.Run(["--data-dir", _folder], DesktopHost.Play);
        }
        finally
        {
            Console.SetError(original);
        }

        Assert.Equal((1, $"tarkel: Tarkel is already running with the data folder {_folder}"), (code, error.ToString().TrimEnd()));
        Assert.Equal("the first game's log\n", File.ReadAllText(logPath));
    }
}
