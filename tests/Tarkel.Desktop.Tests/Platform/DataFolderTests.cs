/*
 * Checks how DataFolder.PerUser picks the data folder from two environment variables. An
 * XDG_DATA_HOME that is empty, relative or holds U+FFFD is passed over for HOME without a message,
 * while an unusable HOME is refused with one.
 */
using Tarkel.Desktop.Platform;

namespace Tarkel.Desktop.Tests.Platform;

public class DataFolderTests
{
    /// <summary>The XDG base directory rules: an absolute XDG_DATA_HOME, else $HOME/.local/share; nothing else counts.</summary>
    [Theory]
    [InlineData("/x/data", "/home/p", "/x/data/Tarkel/Tarkel")]
    [InlineData(null, "/home/p", "/home/p/.local/share/Tarkel/Tarkel")]
    [InlineData("", "/home/p", "/home/p/.local/share/Tarkel/Tarkel")]
    [InlineData("data", "/home/p", "/home/p/.local/share/Tarkel/Tarkel")]
    [InlineData("./data", "/home/p", "/home/p/.local/share/Tarkel/Tarkel")]
    [InlineData("/x/d\uFFFDta", "/home/p", "/home/p/.local/share/Tarkel/Tarkel")]
    [InlineData("/x/data", null, "/x/data/Tarkel/Tarkel")]
    [InlineData(null, null, "no data folder: HOME is not set; give one with --data-dir")]
    [InlineData("", "", "no data folder: HOME is not set; give one with --data-dir")]
    [InlineData("data", "home", "no data folder: HOME is not an absolute path (home); give one with --data-dir")]
    [InlineData(null, "/home/\uFFFD", "no data folder: HOME is not UTF-8 text (/home/\uFFFD); give one with --data-dir")]
    public void The_per_user_folder_follows_the_xdg_rules_or_is_refused_in_one_line(string? dataHome, string? home, string expected)
    {
        // A null row value reads the same as a variable that is not set, because the lookup gives
        // null for both.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = home };

        // The lookup is passed in, so the real process environment is neither read nor changed.
        var problem = DataFolder.PerUser(name => environment.GetValueOrDefault(name), out var path);

        // The problem is null on success, so one expected column serves for both a path and a
        // message.
        Assert.Equal(expected, problem ?? path);
    }
}
