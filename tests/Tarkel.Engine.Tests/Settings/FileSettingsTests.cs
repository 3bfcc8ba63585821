/*
 * Checks the everyday life of the settings: reading, saving, batching, and carrying on in memory
 * when a save fails. Most tests change one instance and then open a second on the same path, since
 * the first answers from memory and only a new one shows what reached the disk. The list returned
 * with each instance collects its log lines, and its count tells how many problems were reported.
 * To make writes fail, tests put a folder where the file belongs, put a file where the folder
 * belongs, or take away the write permission.
 */
using System.Text;
using Tarkel.Engine.Settings;

namespace Tarkel.Engine.Tests.Settings;

public sealed class FileSettingsTests : IDisposable
{
    private readonly SettingsFolder _folder = new();

    [Fact]
    public void A_missing_file_means_defaults_without_a_log_line_and_its_folder_is_created()
    {
        // Neither a nor b exists yet, so opening has to create more than one level.
        string path = Path.Combine(_folder.Folder, "a", "b", "settings.json");

        var (settings, lines) = SettingsFolder.Open(path);

        Assert.Empty(lines);
        Assert.False(settings.HasKey("face"));
        Assert.Equal("plain", settings.GetString("face", "plain"));
        Assert.Equal(3, settings.GetInt("cardbg", 3));
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
        // Opening creates the folder but no file; the file appears only once something is saved.
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void Text_and_integers_are_read_back_by_a_new_instance()
    {
        // Values and keys both need escaping in JSON, so the hard characters appear on both sides:
        // quotes, backslashes, control characters, line breaks, and characters outside the basic
        // plane that take two UTF-16 units. The empty string is valid as a key and as a value.
        var texts = new Dictionary<string, string>
        {
            ["face"] = "plain",
            ["quotes"] = "say \"hi\" and 'bye'",
            ["backslashes"] = @"C:\cards\deck\",
            ["unicode"] = "Kartenrücken é ñ ß 漢字 😀 🂡",
            ["lines"] = "one\ntwo\r\nthree\rfour\u2028five",
            ["controls"] = "tab\tnul\0bell\u0007",
            ["html"] = "<b>&amp;</b>",
            ["empty"] = "",
            [""] = "empty key",
            ["key with \"quotes\"\nand a line break ü"] = "value",
        };
        var ints = new Dictionary<string, int>
        {
            ["cardbg"] = 3,
            ["zero"] = 0,
            ["negative"] = -42,
            ["max"] = int.MaxValue,
            ["min"] = int.MinValue,
        };
        var (settings, lines) = _folder.Open();
        foreach (var (key, value) in texts)
        {
            settings.SetString(key, value);
        }

        foreach (var (key, value) in ints)
        {
            settings.SetInt(key, value);
        }

        // Opened only after all the changes, because an instance reads the file when it is made.
        var (reread, rereadLines) = _folder.Open();

        Assert.Empty(lines);
        Assert.Empty(rereadLines);
        foreach (var (key, value) in texts)
        {
            // The same value is expected twice: from the memory of the instance that set it, and
            // from the file through the new one. The fallback differs from all the values, so a
            // lost key cannot pass.
            Assert.Equal(value, settings.GetString(key, "none"));
            Assert.Equal(value, reread.GetString(key, "none"));
        }

        foreach (var (key, value) in ints)
        {
            Assert.Equal(value, settings.GetInt(key, 99));
            Assert.Equal(value, reread.GetInt(key, 99));
        }

        // A finished save leaves no temp file behind, and reopening found nothing to keep aside.
        Assert.Empty(_folder.TempFiles());
        Assert.Empty(_folder.KeptAside());
    }

    [Fact]
    public void The_file_is_the_small_JSON_object_of_the_values()
    {
        var (settings, _) = _folder.Open();
        settings.SetString("face", "plain");
        settings.SetInt("cardbg", 3);

        string json = File.ReadAllText(_folder.SettingsPath);

        // The face was set first but cardbg comes first in the file, so the order of the keys does
        // not follow the order of the calls. White space is dropped before comparing, which leaves
        // the layout free to change; neither value contains any.
        Assert.Equal("{\"cardbg\":3,\"face\":\"plain\"}", string.Concat(json.Where(c => !char.IsWhiteSpace(c))));
    }

    [Fact]
    public void A_key_of_the_other_type_gives_the_fallback()
    {
        // The file itself is good, since both types are allowed; only the question asked of a key
        // can be wrong. The text "7" is not converted to a number, so digits gives the fallback
        // too.
        File.WriteAllText(_folder.SettingsPath, "{\"face\":\"plain\",\"cardbg\":3,\"digits\":\"7\"}");
        var (settings, lines) = _folder.Open();

        Assert.Empty(lines);
        Assert.True(settings.HasKey("cardbg"));
        Assert.Equal("fallback", settings.GetString("cardbg", "fallback"));
        Assert.Equal(-1, settings.GetInt("face", -1));
        Assert.Equal(-1, settings.GetInt("digits", -1));
        // Without a fallback argument the defaults are empty text and zero, for a key of the other
        // type as well.
        Assert.Equal("", settings.GetString("cardbg"));
        Assert.Equal(0, settings.GetInt("face"));
    }

    [Fact]
    public void A_key_may_change_type()
    {
        var (settings, _) = _folder.Open();
        settings.SetString("cardbg", "blue");
        // The integer replaces the text under the same key. Were both kept, the file would hold a
        // duplicate key and be refused as bad.
        settings.SetInt("cardbg", 4);

        var (reread, _) = _folder.Open();

        Assert.Equal(4, reread.GetInt("cardbg"));
        Assert.Equal("none", reread.GetString("cardbg", "none"));
    }

    [Fact]
    public void Unpaired_surrogates_become_replacement_characters_in_memory_and_in_the_file_alike()
    {
        var (settings, lines) = _folder.Open();
        // Each lone half becomes one U+FFFD, in the key as in the value, because UTF-8 cannot hold
        // an unpaired surrogate. The replacement must already happen in memory, or the running
        // program and the next start would disagree.
        settings.SetString("face\uD800", "a\uDC00b\uD83D");

        var (reread, rereadLines) = _folder.Open();

        Assert.Empty(lines);
        Assert.Empty(rereadLines);
        Assert.Equal("a\uFFFDb\uFFFD", settings.GetString("face\uD800"));
        Assert.Equal("a\uFFFDb\uFFFD", reread.GetString("face\uFFFD"));
        // The key asked for is changed in the same way as the key stored, so the raw and the
        // replaced spelling both find the value.
        Assert.Equal("a\uFFFDb\uFFFD", reread.GetString("face\uD800"));
    }

    [Fact]
    public void Stale_temp_files_are_ignored_and_removed()
    {
        File.WriteAllText(_folder.SettingsPath, "{\"face\":\"plain\"}");
        // Looks like what a save leaves when it is interrupted: the right prefix with half a JSON
        // text inside. Opening must read the real file and delete this one.
        string stale = _folder.SettingsPath + FileSettings.TempInfix + "0badf00d";
        File.WriteAllText(stale, "{\"face\":\"tor");
        // The infix is the same but the prefix belongs to another file, so the clean-up has to
        // match the full settings file name.
        string other = Path.Combine(_folder.Folder, "scores.json" + FileSettings.TempInfix + "0badf00d");
        File.WriteAllText(other, "not ours");

        var (settings, lines) = _folder.Open();

        Assert.Empty(lines);
        Assert.Equal("plain", settings.GetString("face"));
        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void A_failed_write_logs_one_line_keeps_the_value_in_memory_and_is_saved_by_the_next_write()
    {
        var (settings, lines) = _folder.Open();
        settings.SetString("face", "plain");
        // Nothing can rename a file over a folder, not even root.
        File.Delete(_folder.SettingsPath);
        // The folder takes the place of the file, so the final rename of a save fails.
        Directory.CreateDirectory(_folder.SettingsPath);

        settings.SetString("face", "fancy");

        Assert.Contains(_folder.SettingsPath, Assert.Single(lines), StringComparison.Ordinal);
        Assert.Equal("fancy", settings.GetString("face"));
        // The failed save must remove its own temp file and not leave it for the next start.
        Assert.Empty(_folder.TempFiles());

        // The obstacle is still there, so this save fails too and adds a line of its own, making
        // two.
        settings.SetInt("cardbg", 3);
        Assert.Equal(2, lines.Count);

        Directory.Delete(_folder.SettingsPath);
        // The first save that can succeed writes all the values in memory and not only the changed
        // one, so face and cardbg reach the file although their own saves failed.
        settings.SetInt("sound", 1);
        Assert.Equal(2, lines.Count);

        var (reread, _) = _folder.Open();
        Assert.Equal("fancy", reread.GetString("face"));
        Assert.Equal(3, reread.GetInt("cardbg"));
        Assert.Equal(1, reread.GetInt("sound"));
    }

    [Fact]
    public void A_folder_that_became_a_file_fails_the_write_without_throwing()
    {
        string folder = Path.Combine(_folder.Folder, "data");
        var (settings, lines) = SettingsFolder.Open(Path.Combine(folder, "settings.json"));
        // Opening created the folder and nothing has been saved, so it is empty and can be deleted
        // without the recursive flag.
        Directory.Delete(folder);
        File.WriteAllText(folder, "in the way");

        settings.SetInt("cardbg", 3);

        Assert.Single(lines);
        Assert.Equal(3, settings.GetInt("cardbg"));
        Assert.Equal("in the way", File.ReadAllText(folder));
    }

    [NotRootFact]
    public void A_read_only_folder_fails_the_write_without_throwing()
    {
        var (settings, lines) = _folder.Open();
        settings.SetString("face", "plain");
        // The settings file stays readable, but no file can be created in the folder or renamed
        // over another.
        SettingsFolder.Chmod(_folder.Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            settings.SetString("face", "fancy");
        }
        finally
        {
            SettingsFolder.Chmod(_folder.Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        Assert.Single(lines);
        Assert.Equal("fancy", settings.GetString("face"));
        // The permissions are back, so this reads the file as the last successful save left it;
        // the failed one must not have damaged it.
        Assert.Equal("plain", _folder.Open().Settings.GetString("face"));
    }

    [Fact]
    public void Settings_too_large_for_the_file_are_not_saved_but_hold_in_memory()
    {
        var (settings, lines) = _folder.Open();
        settings.SetString("face", "plain");

        // The value alone is as long as the limit, so with its key and the braces the file would
        // be too large, and the next start would refuse it as bad.
        settings.SetString("notes", new string('x', FileSettings.MaxFileBytes));

        Assert.Contains("limit", Assert.Single(lines), StringComparison.Ordinal);
        Assert.Equal(FileSettings.MaxFileBytes, settings.GetString("notes").Length);
        // The earlier file must survive whole: it still holds face, has no notes, and opens
        // without complaint.
        var (reread, rereadLines) = _folder.Open();
        Assert.Empty(rereadLines);
        Assert.Equal("plain", reread.GetString("face"));
        Assert.False(reread.HasKey("notes"));
    }

    [Fact]
    public void Setting_the_value_a_key_already_has_does_not_write()
    {
        var (settings, lines) = _folder.Open();
        settings.SetString("face", "plain");
        settings.SetInt("cardbg", 3);
        File.Delete(_folder.SettingsPath);
        // With a folder in the way any attempt to write would log a line, so an empty log proves
        // that none was made. The changed value at the end shows that the trap works.
        Directory.CreateDirectory(_folder.SettingsPath);

        settings.SetString("face", "plain");
        settings.SetInt("cardbg", 3);
        Assert.Empty(lines);

        settings.SetInt("cardbg", 4);
        Assert.Single(lines);
    }

    [Fact]
    public void A_batch_writes_its_changes_together_at_its_end()
    {
        var (settings, lines) = _folder.Open();
        settings.SetString("face", "plain");
        settings.SetInt("cardbg", 3);

        settings.Batch(() =>
        {
            settings.SetString("face", "fancy");
            // The inner batch ends inside the outer one and must not write; only the end of the
            // outermost batch saves.
            settings.Batch(() => settings.SetInt("cardbg", 4));
            // A second instance opened inside the batch still reads the old values, so neither
            // change has reached the file yet.
            var (during, _) = _folder.Open();
            Assert.Equal("plain", during.GetString("face"));
            Assert.Equal(3, during.GetInt("cardbg"));
        });

        var (after, _) = _folder.Open();
        Assert.Equal("fancy", after.GetString("face"));
        Assert.Equal(4, after.GetInt("cardbg"));
        Assert.Empty(lines);
    }

    [Fact]
    public void A_batch_that_throws_still_saves_what_it_set()
    {
        var (settings, _) = _folder.Open();

        // The exception must come out of Batch to the caller, and the value set before it must be
        // on disk by then.
        Assert.Throws<InvalidOperationException>(() => settings.Batch(() =>
        {
            settings.SetInt("cardbg", 4);
            throw new InvalidOperationException("stop");
        }));

        Assert.Equal(4, _folder.Open().Settings.GetInt("cardbg"));
    }

    [Fact]
    public void A_line_break_in_the_path_still_makes_one_log_line()
    {
        // Windows allows no line break in a name, so there the test uses a plain one and checks
        // only that one line is logged.
        string path = Path.Combine(_folder.Folder, OperatingSystem.IsWindows() ? "data" : "da\nta", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // An array at the top level makes the file bad, which forces a log line that names the
        // path.
        File.WriteAllText(path, "[]", Encoding.UTF8);

        var (_, lines) = SettingsFolder.Open(path);

        Assert.DoesNotContain('\n', Assert.Single(lines));
    }

    public void Dispose() => _folder.Dispose();
}
