/*
 * Checks that InstanceLock lets one game at a time use a data folder, both directly and through a
 * full command-line start. Take returns a lock to be disposed, or null together with a one-line
 * problem. The direct tests plant odd things at the lock's name first; the command-line ones run
 * DesktopHost.Play with the lock unavailable, so the run ends with code 1 before it touches the
 * log.
 */
using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Hosting;
using Tarkel.Desktop.Platform;

namespace Tarkel.Desktop.Tests.Platform;

/// <summary>
/// Play swaps Console.Error, which the whole process shares; tests in one xUnit collection do not
/// run side by side, so others in this collection cannot mix their output in.
/// </summary>
[Collection("Console")]
public sealed class InstanceLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tarkel-lock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void One_game_holds_a_data_folder_until_it_lets_go()
    {
        // The block's end disposes the first lock, which is what makes the later Take succeed.
        using (var first = InstanceLock.Take(_folder, out _))
        {
            Assert.NotNull(first);
            // The second attempt comes from the same process, so the lock must also hold between
            // two takers within one process.
            Assert.Null(InstanceLock.Take(_folder, out var problem));
            Assert.Equal($"Tarkel is already running with the data folder {_folder}", problem);
        }

        using var again = InstanceLock.Take(_folder, out _);
        Assert.NotNull(again);
    }

    /// <summary>Whatever was put at the lock's name, a game takes a lock there that keeps a second game off, or takes none and runs not at all.</summary>
    [Theory]
    [InlineData("dangling link", true)]
    [InlineData("link to a file", true)]
    [InlineData("link to a folder", true)]
    [InlineData("fifo", true)]
    [InlineData("folder", false)]
    public void Whatever_lies_at_the_lock_name_never_lets_two_games_share_the_folder(string what, bool replaced)
    {
        var path = Path.Combine(_folder, InstanceLock.FileName);
        var victim = Path.Combine(_folder, "victim");
        // The file a link may point to; its text is compared at the end to show that taking the
        // lock did not write through the link.
        File.WriteAllText(victim, "keep me");
        switch (what)
        {
            // Not even the parent folder of the target exists, so the check at the end can tell
            // whether something was created by following the link.
            case "dangling link": File.CreateSymbolicLink(path, Path.Combine(_folder, "nowhere", "x")); break;
            case "link to a file": File.CreateSymbolicLink(path, victim); break;
            case "link to a folder": Directory.CreateSymbolicLink(path, _folder); break;
            case "fifo": MakeFifo(path); break;
            default: Directory.CreateDirectory(path); break;
        }

        using var first = InstanceLock.Take(_folder, out var problem);

        if (replaced)
        {
            Assert.NotNull(first);
            // A null LinkTarget shows that the link itself was replaced by a real file rather than
            // followed.
            Assert.Null(new FileInfo(path).LinkTarget);
            Assert.True(File.Exists(path));
            // Taking the lock once is not enough: the replacement must keep a second game off as
            // well.
            Assert.Null(InstanceLock.Take(_folder, out _));
        }
        else
        {
            // A folder is left in place and reported, so no lock is held and the caller must not
            // go on.
            Assert.Null(first);
            Assert.Equal($"the lock {path} cannot be taken (it is a folder, not a file), so the game would share its data folder; "
                + "remove it or give another folder with --data-dir", problem);
        }
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.False(Directory.Exists(Path.Combine(_folder, "nowhere")));
    }

    [Fact]
    public void A_game_whose_lock_cannot_be_taken_does_not_run_and_says_so_in_one_line()
    {
        var path = Path.Combine(_folder, InstanceLock.FileName);
        Directory.CreateDirectory(path);

        var (code, error) = Play(_folder);

        Assert.Equal(1, code);
        Assert.Equal($"tarkel: the lock {path} cannot be taken (it is a folder, not a file), so the game would share its data folder; "
            + "remove it or give another folder with --data-dir", error);
        // The lock comes before the log, so a game that is refused leaves no log file behind.
        Assert.False(File.Exists(Path.Combine(_folder, LogFile.FileName)));
    }

    [Fact]
    public void A_second_game_on_the_same_folder_says_so_in_one_line_and_leaves_the_log_alone()
    {
        var logPath = Path.Combine(_folder, LogFile.FileName);
        // Stands for the running game's log; a second game that opened its log before checking the
        // lock would replace this text.
        File.WriteAllText(logPath, "the first game's log\n");
        using var first = InstanceLock.Take(_folder, out _);

        Assert.Equal((1, $"tarkel: Tarkel is already running with the data folder {_folder}"), Play(_folder));
        Assert.Equal("the first game's log\n", File.ReadAllText(logPath));
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Runs the game's command line on the folder and returns its exit code with the trimmed stderr
    /// text. It is meant for folders whose lock is unavailable, since otherwise the game would
    /// really start.
    /// </summary>
    private static (int Code, string Error) Play(string folder)
    {
        var error = new StringWriter();
        var original = Console.Error;
        Console.SetError(error);
        try
        {
            // Tuple parts are evaluated left to right, so the error text is read after Run has
            // finished writing it.
            return (CommandLine.Run(["--data-dir", folder], DesktopHost.Play), error.ToString().TrimEnd());
        }
        finally
        {
            // Restored even when Run throws, or later tests would write into this StringWriter.
            Console.SetError(original);
        }
    }
}
