/*
 * Kills a separate writer process again and again at random moments and checks that the settings
 * file still opens as one complete set. Each round starts the writer on the same path, waits until
 * it reports that it is writing, kills it, and only then opens the file.
 */
using System.Diagnostics;

namespace Tarkel.Engine.Tests.Settings;

/// <summary>A writer process killed in the middle of saving leaves the old or the new settings, never neither.</summary>
public sealed class SettingsCrashTests : IDisposable
{
    private const int Kills = 40;

    private readonly SettingsFolder _folder = new();

    [Fact]
    public void A_writer_killed_mid_save_leaves_one_whole_set_every_time()
    {
        var (first, _) = _folder.Open();
        // Gives the first round a complete set to find, even if the writer is killed before its
        // first save is done.
        first.Batch(() => CrashTestSets.Apply(first, CrashTestSets.Sets[0]));
        var random = new Random(12);
        var seen = new HashSet<int>();

        for (int kill = 0; kill < Kills; kill++)
        {
            // The fixed seed repeats the same delays of 1 to 39 ms, though where a kill lands
            // still depends on the machine.
            RunWriterAndKill(TimeSpan.FromMilliseconds(random.Next(1, 40)));

            var (settings, lines) = _folder.Open();
            int set = CrashTestSets.Match(settings);
            Assert.True(set >= 0, $"kill {kill}: the file holds neither set; log: {string.Join(" | ", lines)}");
            Assert.Empty(lines);
            Assert.Empty(_folder.KeptAside());
            seen.Add(set);
        }

        // Both sets were found at some kill, so the kills did land while the writer was saving.
        Assert.Equal(2, seen.Count);
    }

    private void RunWriterAndKill(TimeSpan after)
    {
        string writer = Path.Combine(AppContext.BaseDirectory, "settings-writer", "Tarkel.SettingsWriter.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(_folder.SettingsPath);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The writer did not start.");
        // Waits out the start of the process, so the delay counts from the writing.
        string? ready = process.StandardOutput.ReadLine();
        Assert.Equal("writing", ready);
        Thread.Sleep(after);
        process.Kill();
        // Kill does not wait for the end, and a writer still alive could change the file under the
        // check.
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "the killed writer did not exit");
    }

    public void Dispose() => _folder.Dispose();
}
