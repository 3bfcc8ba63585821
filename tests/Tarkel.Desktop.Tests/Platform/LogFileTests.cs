/*
 * Checks how LogFile copies the lines of a Log into a file, and what it does when the file cannot
 * be made or written. Each test builds a LogFile with a path, a StringWriter in place of stderr
 * and a function that opens the stream, then writes through the shared Log and reads both outputs.
 * LogFile.CreateFresh is the real opener; the full-disk test passes its own stream instead.
 */
using System.Diagnostics;
using Tarkel.Desktop.Platform;
using Tarkel.Engine.Services;

namespace Tarkel.Desktop.Tests.Platform;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tarkel-log-").FullName;
    private readonly Log _log = new();
    private readonly StringWriter _stderr = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string LogPath => Path.Combine(_folder, LogFile.FileName);

    private string Victim => Path.Combine(_folder, "victim");

    public static TheoryData<string> ThingsAtTheName => new() { "link to a file", "dangling link", "hard link", "fifo" };

    [Theory]
    [MemberData(nameof(ThingsAtTheName))]
    public async Task The_log_replaces_what_lies_at_its_name_and_never_writes_through_it(string what)
    {
        // The fifo and the hard link are made with Unix commands, so on Windows the test ends here
        // without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        // For the dangling link the victim must be missing; a log that followed the link would
        // create it.
        if (what != "dangling link")
        {
            File.WriteAllText(Victim, "keep me");
        }
        switch (what)
        {
            case "link to a file" or "dangling link":
                File.CreateSymbolicLink(LogPath, Victim);
                break;
            case "hard link":
                Shell("ln", Victim, LogPath);
                break;
            case "fifo":
                Shell("mkfifo", LogPath);
                // The fifo case has no use for the victim, so it is deleted and expected to be
                // absent below.
                File.Delete(Victim);
                break;
        }

        // Opening a fifo for writing can block until a reader comes, so the constructor runs on
        // another thread and the wait below turns a hang into a failure.
        var opened = Task.Run(() => new LogFile(_log, LogPath, verbose: false, _stderr, LogFile.CreateFresh));
        using var file = await opened.WaitAsync(TimeSpan.FromSeconds(20));
        _log.Write("first line");

        Assert.Null(new FileInfo(LogPath).LinkTarget);
        // The LogFile is still open here, so a line must reach the file as it is written, not at
        // disposal.
        Assert.EndsWith(" first line\n", File.ReadAllText(LogPath), StringComparison.Ordinal);
        Assert.Equal(what is "dangling link" or "fifo" ? null : "keep me", File.Exists(Victim) ? File.ReadAllText(Victim) : null);
        Assert.Empty(_stderr.ToString());
    }

    [Fact]
    public void When_the_disk_fills_the_game_goes_on_and_stderr_says_once_that_the_log_stopped()
    {
        // The opener ignores the path and gives a stream with room for 40 bytes, too few for the
        // five timestamped lines.
        using var file = new LogFile(_log, LogPath, verbose: false, _stderr, _ => new FullDisk(roomForBytes: 40));

        for (var i = 0; i < 5; i++)
        {
            _log.Write($"line {i}");
        }

        // Writes go on after the first failure, so a single line shows that the failure is
        // reported once and does not reach the caller of Write.
        var line = Assert.Single(_stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"tarkel: stopped writing the log to {LogPath}: No space left on device", line);
    }

    [Fact]
    public void A_folder_at_the_name_means_no_log_file_and_one_line()
    {
        Directory.CreateDirectory(LogPath);

        // With verbose on, log lines also go to stderr, so the two expected lines are the
        // complaint about the file and then the logged line.
        using var file = new LogFile(_log, LogPath, verbose: true, _stderr, LogFile.CreateFresh);
        _log.Write("still logged");

        var lines = _stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith($"tarkel: no log file at {LogPath}: ", lines[0], StringComparison.Ordinal);
        Assert.EndsWith(" still logged", lines[1], StringComparison.Ordinal);
        // The folder must survive: CreateFresh replaces links and fifos but not a folder.
        Assert.True(Directory.Exists(LogPath));
    }

    private static void Shell(string command, params string[] args)
    {
        using var process = Process.Start(command, args);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>A file on a disk with room for only so many bytes more.</summary>
    private sealed class FullDisk(int roomForBytes) : MemoryStream
    {
        /// <summary>
        /// Checks before storing, so a write that does not fit leaves nothing behind: with 30 bytes
        /// held, 10 more fit and 11 throw. The limit covers writes through this span overload; the
        /// array overload does not pass through here.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (Length + buffer.Length > roomForBytes)
            {
                throw new IOException("No space left on device");
            }
            base.Write(buffer);
        }
    }
}
