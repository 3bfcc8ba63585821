/*
 * Feeds the settings reader files it must refuse and files it must accept, and checks what it does
 * with each. Most bad files come from a table that pairs a way to make the file with a check on
 * the copy kept aside. The test puts the file in place first, because opening the settings is what
 * reads it, and then AssertHandledAsBad opens, inspects, saves and opens again. Cases that need
 * permission bits, links or pipes build their file themselves and, where the move aside can
 * succeed, share that same check. The good files mark the other side of the border: the same
 * reader must stay silent and keep nothing aside.
 */
using System.Text;
using Tarkel.Engine.Settings;

namespace Tarkel.Engine.Tests.Settings;

/// <summary>Bad settings files: defaults, one log line, the file kept aside untouched, and saving works again.</summary>
public sealed class FileSettingsBadFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so no case sees the files of
    /// another.
    /// </summary>
    private readonly SettingsFolder _folder = new();

    /// <summary>How to make each bad file, and how to check that what was kept aside is what was there.</summary>
    private static readonly Dictionary<string, (Action<string> Make, Action<string> IsKept)> Cases = new()
    {
        ["empty"] = Bytes([]),
        ["white space only"] = Text(" \n\t\r\n"),
        ["truncated inside a key"] = Text("{\"face\":\"plain\",\"card"),
        ["truncated after a value"] = Text("{\"face\":\"plain\""),
        ["truncated inside a string"] = Text("{\"face\":\"pla"),
        ["not JSON"] = Text("face=plain\ncardbg=3\n"),
        ["binary garbage"] = Bytes(Garbage()),
        ["invalid UTF-8 in a string"] = Bytes([.. "{\"face\":\""u8, 0xFF, 0xFE, 0xC0, .. "\"}"u8]),
        ["escaped lone surrogate"] = Text("{\"face\":\"\\ud800\"}"),
        ["top level array"] = Text("[\"plain\",3]"),
        ["top level string"] = Text("\"plain\""),
        ["top level number"] = Text("3"),
        ["top level null"] = Text("null"),
        ["array value"] = Text("{\"face\":\"plain\",\"cards\":[1,2]}"),
        ["nested object"] = Text("{\"face\":{\"name\":\"plain\"}}"),
        ["float"] = Text("{\"face\":\"plain\",\"cardbg\":3.5}"),
        ["float with no fraction"] = Text("{\"cardbg\":3.0}"),
        ["exponent"] = Text("{\"cardbg\":1e3}"),
        ["bool"] = Text("{\"face\":\"plain\",\"sound\":true}"),
        ["null value"] = Text("{\"face\":null}"),
        ["integer above int range"] = Text("{\"cardbg\":2147483648}"),
        ["integer below int range"] = Text("{\"cardbg\":-2147483649}"),
        ["huge integer"] = Text("{\"cardbg\":123456789012345678901234567890}"),
        ["duplicate key"] = Text("{\"face\":\"plain\",\"face\":\"fancy\"}"),
        ["trailing garbage"] = Text("{\"face\":\"plain\"} x"),
        ["two objects"] = Text("{\"face\":\"plain\"}{\"cardbg\":3}"),
        ["comment"] = Text("{\"face\":\"plain\" /* the face */}"),
        ["trailing comma"] = Text("{\"face\":\"plain\",}"),
        ["key with a line break and a bad value"] = Text("{\"a\\nb\":[1]}"),
        ["over 64 KiB"] = Bytes(JsonOfLength(FileSettings.MaxFileBytes + 1)),
        ["far over 64 KiB"] = Bytes(JsonOfLength(1024 * 1024)),
        ["a folder, unreadable as a file"] = (MakeFolder, IsFolderKept),
    };

    /// <summary>
    /// Only the names travel through the theory; the delegates stay in the table and the test looks
    /// them up. A new entry in Cases therefore becomes a test case without a change here.
    /// </summary>
    public static TheoryData<string> BadFiles => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_means_defaults_one_log_line_the_file_kept_aside_and_saving_works(string name)
    {
        var (make, isKept) = Cases[name];
        make(_folder.SettingsPath);

        AssertHandledAsBad(isKept);
    }

    /// <summary>
    /// With no permission bits the read fails, but the move aside can still succeed, because
    /// renaming needs write access to the folder and not to the file.
    /// </summary>
    [NotRootFact]
    public void An_unreadable_file_is_a_bad_file()
    {
        byte[] bytes = "{\"face\":\"plain\"}"u8.ToArray();
        File.WriteAllBytes(_folder.SettingsPath, bytes);
        SettingsFolder.Chmod(_folder.SettingsPath, UnixFileMode.None);

        AssertHandledAsBad(aside =>
        {
            // The permission bits move along with the renamed file, so they must be given back
            // before its bytes can be compared. The check runs twice, and setting the same bits
            // again changes nothing.
            SettingsFolder.Chmod(aside, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Assert.Equal(bytes, File.ReadAllBytes(aside));
        });
    }

    /// <summary>Root reads past any permission bits, but not /proc/self/mem at offset 0, which fails with an I/O error.</summary>
    [Fact]
    public void A_file_that_fails_to_read_is_a_bad_file_even_for_root()
    {
        // Only Linux is sure to have /proc/self/mem, so the test ends here elsewhere and counts as
        // passed.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        File.CreateSymbolicLink(_folder.SettingsPath, "/proc/self/mem");

        // Renaming a symbolic link moves the link and not its target, so a kept link that still
        // names the same target shows that nothing was copied or followed.
        AssertHandledAsBad(aside => Assert.Equal("/proc/self/mem", new FileInfo(aside).LinkTarget));
    }

    [NotRootFact]
    public void A_bad_file_that_cannot_be_moved_aside_is_left_alone_and_never_overwritten()
    {
        byte[] bytes = "{\"face\":[]}"u8.ToArray();
        File.WriteAllBytes(_folder.SettingsPath, bytes);
        // Without the write bit on the folder the file can still be read and found bad, but it can
        // be neither renamed nor replaced.
        SettingsFolder.Chmod(_folder.Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var (settings, lines) = _folder.Open();
            Assert.False(settings.HasKey("face"));
            Assert.Contains("could not move it aside", Assert.Single(lines), StringComparison.Ordinal);

            // The new value counts in memory only. The log still holds the one line from opening,
            // so neither this call nor the failed move may add another.
            settings.SetString("face", "fancy");
            Assert.Equal("fancy", settings.GetString("face"));
            Assert.Single(lines);
        }
        finally
        {
            // Runs even when an assertion above fails, so that the folder is writable again before
            // it is cleaned up.
            SettingsFolder.Chmod(_folder.Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        Assert.Equal(bytes, File.ReadAllBytes(_folder.SettingsPath));
    }

    public static TheoryData<string> NotRegularFiles => new() { "fifo", "/dev/null", "/dev/zero" };

    /// <summary>A FIFO or a device is never opened for a read that could block the start forever.</summary>
    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public async Task A_fifo_or_a_device_is_a_bad_file(string what)
    {
        // Neither mkfifo nor the /dev entries exist on Windows.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        if (what == "fifo")
        {
            SettingsFolder.MakeFifo(_folder.SettingsPath);
        }
        else
        {
            File.CreateSymbolicLink(_folder.SettingsPath, what);
        }

        // A FIFO is no link, so its LinkTarget is null, while the device cases must keep the link
        // they were made with. The work runs on another thread because opening a FIFO without a
        // writer blocks; the wait below then fails after 20 seconds instead of hanging the whole
        // run.
        var handled = Task.Run(() => AssertHandledAsBad(aside => Assert.Equal(what == "fifo" ? null : what, new FileInfo(aside).LinkTarget)));
        await handled.WaitAsync(TimeSpan.FromSeconds(20));
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_gets_a_counter()
    {
        // The clock stands still, so the three files compete for the same name. The time 06:45:12
        // UTC becomes 064512 in that name.
        var time = new FixedTime(new DateTimeOffset(2026, 12, 23, 6, 45, 12, TimeSpan.Zero));
        File.WriteAllText(_folder.SettingsPath, "first");
        // Opening also moves the file away, which frees the path for the next bad file. Without
        // these calls the texts would simply overwrite each other.
        Assert.Single(_folder.Open(time).Lines);
        File.WriteAllText(_folder.SettingsPath, "second");
        Assert.Single(_folder.Open(time).Lines);
        File.WriteAllText(_folder.SettingsPath, "third");
        Assert.Single(_folder.Open(time).Lines);

        // The first file gets the bare name and the counter starts at 2, so the third ends in -3.
        // An earlier file is never replaced by a later one.
        string stem = _folder.SettingsPath + ".bad-20261223-064512";
        Assert.Equal("first", File.ReadAllText(stem));
        Assert.Equal("second", File.ReadAllText(stem + "-2"));
        Assert.Equal("third", File.ReadAllText(stem + "-3"));
    }

    /// <summary>
    /// Columns are the case name, the file's text, and the expected face and cardbg, where null
    /// means that the key is absent. Empty text is not the same as absent: that case expects the
    /// key to exist with the value "".
    /// </summary>
    public static TheoryData<string, string, string?, int?> GoodFiles => new()
    {
        { "empty object", "{}", null, null },
        { "white space around", "\n  {  \"face\" : \"plain\" , \"cardbg\" : 3 }  \n\n", "plain", 3 },
        { "byte order mark", "\uFEFF{\"face\":\"plain\",\"cardbg\":3}", "plain", 3 },
        { "smallest int", "{\"cardbg\":-2147483648}", null, int.MinValue },
        { "largest int", "{\"cardbg\":2147483647}", null, int.MaxValue },
        { "minus zero", "{\"cardbg\":-0}", null, 0 },
        { "escapes", "{\"face\":\"\\u00e9\\ud83d\\ude00\\n\\\"\\\\\\/\"}", "é😀\n\"\\/", null },
        { "empty text", "{\"face\":\"\"}", "", null },
    };

    [Theory]
    [MemberData(nameof(GoodFiles))]
    public void A_good_file_is_read_without_a_log_line(string name, string json, string? face, int? cardbg)
    {
        // The name only labels the case in the test report; the discard makes the parameter count
        // as used.
        _ = name;
        File.WriteAllText(_folder.SettingsPath, json, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        var (settings, lines) = _folder.Open();

        Assert.Empty(lines);
        Assert.Empty(_folder.KeptAside());
        Assert.Equal(face is not null, settings.HasKey("face"));
        // The fallbacks "none" and 99 occur in no case's data, so getting one back proves that the
        // key was absent and not that it held the same value.
        Assert.Equal(face ?? "none", settings.GetString("face", "none"));
        Assert.Equal(cardbg is not null, settings.HasKey("cardbg"));
        Assert.Equal(cardbg ?? 99, settings.GetInt("cardbg", 99));
    }

    [Fact]
    public void A_file_of_exactly_64_KiB_is_read()
    {
        // The largest size accepted; the table of bad files has the same kind of text one byte
        // longer.
        File.WriteAllBytes(_folder.SettingsPath, JsonOfLength(FileSettings.MaxFileBytes));

        var (settings, lines) = _folder.Open();

        Assert.Empty(lines);
        // The braces, quotes, key and colon take 11 bytes, so the text must come back with
        // MaxFileBytes - 11 characters, not cut short.
        Assert.Equal(FileSettings.MaxFileBytes - "{\"face\":\"\"}".Length, settings.GetString("face").Length);
    }

    /// <summary>
    /// Opens the bad file at the settings path and checks: defaults, one log line naming the file and
    /// where it went, the file kept aside as it was, and that saving afterwards writes a good file.
    /// </summary>
    private void AssertHandledAsBad(Action<string> isKept)
    {
        var (settings, lines) = _folder.Open();

        Assert.False(settings.HasKey("face"));
        Assert.False(settings.HasKey("cardbg"));
        string line = Assert.Single(lines);
        // Exactly one entry may be kept aside. The search returns its path including the folder,
        // and the log line must contain that whole path.
        string aside = Assert.Single(_folder.KeptAside());
        Assert.StartsWith($"settings: {_folder.SettingsPath} ", line, StringComparison.Ordinal);
        Assert.Contains(aside, line, StringComparison.Ordinal);
        // Matters for the case whose key contains a line break: text from a bad file must not
        // split the log line in two.
        Assert.DoesNotContain('\n', line);
        // Path.Exists also sees folders, so this holds for the case where a folder stood at the
        // settings path.
        Assert.False(Path.Exists(_folder.SettingsPath));
        isKept(aside);

        // The path is free now, so both saves must succeed without a second log line.
        settings.SetString("face", "fancy");
        settings.SetInt("cardbg", 5);
        Assert.Single(lines);

        // A new instance knows only what is on disk, so this proves that the saved file is good.
        // The kept file is checked again afterwards, because saving and reopening must not touch
        // it or add another.
        var (reread, rereadLines) = _folder.Open();
        Assert.Empty(rereadLines);
        Assert.Equal("fancy", reread.GetString("face"));
        Assert.Equal(5, reread.GetInt("cardbg"));
        Assert.Equal(aside, Assert.Single(_folder.KeptAside()));
        isKept(aside);
    }

    /// <summary>
    /// Both delegates close over the same array, so the kept file is compared with exactly the
    /// bytes that were written.
    /// </summary>
    private static (Action<string>, Action<string>) Bytes(byte[] bytes) =>
        (path => File.WriteAllBytes(path, bytes), aside => Assert.Equal(bytes, File.ReadAllBytes(aside)));

    /// <summary>
    /// GetBytes adds no byte order mark. In the lone surrogate case the text holds the JSON escape
    /// itself, a backslash followed by ud800, so plain ASCII reaches the file.
    /// </summary>
    private static (Action<string>, Action<string>) Text(string text) => Bytes(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The file inside lets IsFolderKept tell a moved folder from a newly made empty one.
    /// </summary>
    private static void MakeFolder(string path)
    {
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
    }

    private static void IsFolderKept(string aside) =>
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside.txt")));

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failure can be repeated. The first
    /// byte is forced to zero, which cannot begin a JSON text, whatever the generator produced.
    /// </summary>
    private static byte[] Garbage()
    {
        var bytes = new byte[512];
        new Random(7).NextBytes(bytes);
        bytes[0] = 0;
        return bytes;
    }

    /// <summary>A valid settings file of exactly <paramref name="length"/> bytes: one long text.</summary>
    private static byte[] JsonOfLength(int length) =>
        Encoding.UTF8.GetBytes("{\"face\":\"" + new string('x', length - "{\"face\":\"\"}".Length) + "\"}");

    public void Dispose() => _folder.Dispose();
}
