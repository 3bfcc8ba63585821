using Tarkel.Engine.Services;
using Tarkel.Engine.Settings;

namespace Tarkel.Engine.Tests.Settings;

/// <summary>A fresh temp folder for one test's settings file, removed afterwards.</summary>
internal sealed class SettingsFolder : IDisposable
{
    public SettingsFolder()
    {
        Folder = Path.Combine(Path.GetTempPath(), "tarkel-settings-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        SettingsPath = Path.Combine(Folder, "settings.json");
    }

    public string Folder { get; }

    public string SettingsPath { get; }

    /// <summary>Everything beside the settings file named <c>settings.json.bad-*</c>.</summary>
    public string[] KeptAside() => Directory.GetFileSystemEntries(Folder, "settings.json" + FileSettings.BadInfix + "*");

    /// <summary>Everything beside the settings file named <c>settings.json.tmp-*</c>.</summary>
    public string[] TempFiles() => Directory.GetFileSystemEntries(Folder, "settings.json" + FileSettings.TempInfix + "*");

    /// <summary>A new <see cref="FileSettings"/> on the settings file, with the lines it logs.</summary>
    public (FileSettings Settings, List<string> Lines) Open(TimeProvider? time = null) => Open(SettingsPath, time);

    public static (FileSettings Settings, List<string> Lines) Open(string path, TimeProvider? time = null)
    {
        var lines = new List<string>();
        var log = new Log();
        log.LineWritten += lines.Add;
        var settings = time is null ? new FileSettings(path, log) : new FileSettings(path, log, time);
        return (settings, lines);
    }

    /// <summary>Sets the permission bits of <paramref name="path"/>; nothing on Windows, which has none.</summary>
    public static void Chmod(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, mode);
        }
    }

    /// <summary>Makes a FIFO at <paramref name="path"/> (Unix only).</summary>
    public static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    public void Dispose()
    {
        try
        {
            if (!OperatingSystem.IsWindows())
            {
                foreach (string entry in Directory.GetFileSystemEntries(Folder, "*", SearchOption.AllDirectories).Append(Folder))
                {
                    File.SetUnixFileMode(entry, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                }
            }

            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A temp folder left behind does no harm.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}

/// <summary>A clock that always says <see cref="Now"/>.</summary>
internal sealed class FixedTime(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; } = now;

    public override DateTimeOffset GetUtcNow() => Now;
}

/// <summary>
/// A fact for what chmod can show only to an ordinary user: root reads and writes regardless of
/// the permission bits, and Windows has none. Skipped as root and on Windows.
/// </summary>
internal sealed class NotRootFactAttribute : FactAttribute
{
    public NotRootFactAttribute()
    {
        if (OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess)
        {
            Skip = "Needs an ordinary user on Unix: root ignores permission bits.";
        }
    }
}
