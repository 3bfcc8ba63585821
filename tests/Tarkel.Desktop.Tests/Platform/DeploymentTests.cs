/*
 * Checks how Deployment.Load reads the optional deployment.json and how SdlBrowser treats
 * addresses. Each test writes a file into its own temporary folder, loads it, and compares both
 * the resulting values and the lines that reached the log. A bad entry costs just that entry and
 * one line; a file that cannot be used as a whole gives all the defaults and a single line. The
 * address tests at the end go to SdlBrowser directly and need no file.
 */
using Tarkel.Desktop.Platform;
using Tarkel.Engine.Services;
using Tarkel.Engine.Settings;
using Tarkel.Game;

namespace Tarkel.Desktop.Tests.Platform;

public sealed class DeploymentTests : IDisposable
{
    /// <summary>
    /// Expected default, written out here rather than taken from GameConfig.Default, so changing
    /// that default fails these tests until this value is changed too.
    /// </summary>
    private const string DefaultId = "4817203";
    private const string BadId = "deployment.json: advertGameId must be seven decimal digits; using the default";
    private const string BadUrl = "deployment.json: privacyPolicyUrl must be an https address; using the default";

    /// <summary>
    /// xUnit builds a new instance for each test row, so the folder, the log and the collected
    /// lines start out empty each time.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tarkel-deployment-").FullName;
    private readonly Log _log = new();
    private readonly List<string> _lines = [];

    /// <summary>
    /// Subscribing here, before a test body runs, is what lets the tests see the lines written
    /// during Load.
    /// </summary>
    public DeploymentTests() => _log.LineWritten += _lines.Add;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, Deployment.FileName);

    /// <summary>
    /// The value must be a JSON string of exactly seven ASCII digits: six, eight, a bare number,
    /// null and a full-width 7 are refused. The entry's name matches in any letter case, and an
    /// absent entry gives the default without a line.
    /// </summary>
    [Theory]
    [InlineData("""{"advertGameId": "7654321"}""", "7654321", null)]
    [InlineData("""{"privacyPolicyUrl": "https://example.org/p"}""", DefaultId, null)]
    [InlineData("""{"advertGameId": "765432"}""", DefaultId, BadId)]
    [InlineData("""{"advertGameId": "76543210"}""", DefaultId, BadId)]
    [InlineData("""{"advertGameId": "７654321"}""", DefaultId, BadId)]
    [InlineData("""{"advertGameId": 7654321}""", DefaultId, BadId)]
    [InlineData("""{"advertGameId": null}""", DefaultId, BadId)]
    [InlineData("""{"ADVERTGAMEID": "7654321"}""", "7654321", null)]
    public void The_advert_game_id_is_taken_only_when_it_is_seven_decimal_digits(string json, string gameId, string? line)
    {
        File.WriteAllText(FilePath, json);
        var config = Deployment.Load(_log, _folder);
        Assert.Equal(gameId, config.AdvertGameId);
        // An accepted or absent id must also leave the log empty, so the whole list is compared,
        // not just searched.
        Assert.Equal(line is null ? [] : [line], _lines);
    }

    /// <summary>
    /// Rows hold a label, the JSON, the expected address and id, and the expected lines in order. A
    /// good entry survives a bad neighbour whichever of them comes first, and unknown entries are
    /// passed over silently.
    /// </summary>
    public static TheoryData<string, string, string, string, string[]> EntriesJudgedAlone => new()
    {
        { "id as a number", """{"privacyPolicyUrl": "https://example.org/p", "advertGameId": 1234567}""", "https://example.org/p", DefaultId, [BadId] },
        { "address as a number", """{"privacyPolicyUrl": 5, "advertGameId": "1112223"}""", GameConfig.Default.PrivacyPolicyUrl, "1112223", [BadUrl] },
        { "address of another scheme", """{"privacyPolicyUrl": "file:///etc/passwd", "advertGameId": "1112223"}""", GameConfig.Default.PrivacyPolicyUrl, "1112223", [BadUrl] },
        { "address as an object", """{"advertGameId": "1112223", "privacyPolicyUrl": {"href": "https://example.org"}}""", GameConfig.Default.PrivacyPolicyUrl, "1112223", [BadUrl] },
        { "both bad", """{"privacyPolicyUrl": [], "advertGameId": true}""", GameConfig.Default.PrivacyPolicyUrl, DefaultId, [BadUrl, BadId] },
        { "unknown entries", """{"theme": 3, "advertGameId": "1112223"}""", GameConfig.Default.PrivacyPolicyUrl, "1112223", [] },
        { "address escaped", """{"privacyPolicyUrl": " https://example.org/a b\"c'd\u0007 "}""", "https://example.org/a%20b%22c%27d%07", DefaultId, [] },
    };

    [Theory]
    [MemberData(nameof(EntriesJudgedAlone))]
    public void Each_entry_is_judged_on_its_own(string name, string json, string url, string gameId, string[] lines)
    {
        // The label just identifies the row in the test results; the discard keeps the parameter
        // from counting as unused.
        _ = name;
        File.WriteAllText(FilePath, json);
        var config = Deployment.Load(_log, _folder);
        Assert.Equal((url, gameId), (config.PrivacyPolicyUrl, config.AdvertGameId));
        Assert.Equal(lines, _lines);
    }

    public static TheoryData<string> BadFiles => new() { "not JSON", "an array", "over 64 KiB", "a folder", "a fifo", "/dev/zero" };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public async Task A_bad_file_means_the_defaults_and_one_short_line(string what)
    {
        // Puts the named obstacle at the file's path. On Windows the last two kinds fail their
        // guards and fall to the default case, which ends the test without checking anything.
        switch (what)
        {
            case "not JSON":
                File.WriteAllText(FilePath, "privacyPolicyUrl = https://example.org");
                break;
            case "an array":
                File.WriteAllText(FilePath, """["https://example.org/p", "1112223"]""");
                break;
            case "over 64 KiB":
                // The filler alone is as long as the limit, so the JSON around it takes the file
                // just over; the content is otherwise well formed, leaving size as the reason for
                // refusal.
                File.WriteAllText(FilePath, $$"""{"privacyPolicyUrl": "https://example.org/{{new string('p', FileSettings.MaxFileBytes)}}"}""");
                break;
            case "a folder":
                Directory.CreateDirectory(FilePath);
                break;
            case "a fifo" when !OperatingSystem.IsWindows():
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [FilePath]))
                {
                    await mkfifo.WaitForExitAsync();
                }
                break;
            case "/dev/zero" when !OperatingSystem.IsWindows():
                // The case's name doubles as the link's target, a device that can be read without
                // end.
                File.CreateSymbolicLink(FilePath, what);
                break;
            default:
                return;
        }

        // Opening a fifo that has no writer can block, and /dev/zero has no end, so the load runs
        // on another thread and the test fails after 20 seconds instead of hanging.
        var config = await Task.Run(() => Deployment.Load(_log, _folder)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(GameConfig.Default, config);
        // A file refused as a whole gives one line in total, unlike bad entries, which give one
        // each.
        var line = Assert.Single(_lines);
        Assert.StartsWith("deployment.json ", line, StringComparison.Ordinal);
        Assert.EndsWith("; using the defaults", line, StringComparison.Ordinal);
        Assert.True(line.Length < 300, line);
    }

    [Fact]
    public void Without_a_file_the_defaults_hold()
    {
        // Same, not Equal: with no file the shared default instance itself comes back.
        Assert.Same(GameConfig.Default, Deployment.Load(_log, _folder));
        Assert.True(GameConfig.IsAdvertGameId(GameConfig.Default.AdvertGameId));
        Assert.Empty(_lines);
    }

    /// <summary>
    /// Scheme and host come out in lower case, line breaks and tabs at the end are dropped, and
    /// spaces, quotes and control characters are percent-encoded, so ESC becomes %1B. Null means
    /// refused: another scheme, no scheme, or no host.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", "https://example.org/privacy")]
    [InlineData("HTTPS://Example.ORG/a b", "https://example.org/a%20b")]
    [InlineData("https://example.org/\"onclick'\r\n\t", "https://example.org/%22onclick%27")]
    [InlineData("https://example.org/\u0001\u001b[31m", "https://example.org/%01%1B[31m")]
    [InlineData("http://example.org/", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("https:///nohost", null)]
    [InlineData("example.org/privacy", null)]
    [InlineData("", null)]
    public void The_browser_gets_the_normalised_https_address_or_nothing(string url, string? opened)
    {
        Assert.Equal(opened, SdlBrowser.Normalise(url));
    }

    [Fact]
    public void A_refused_address_is_logged_cut_short()
    {
        // The ftp scheme is refused, so no browser starts while the test runs.
        new SdlBrowser(_log).Open("ftp://example.org/" + new string('x', 100_000));

        var line = Assert.Single(_lines);
        Assert.True(line.Length < 300, $"{line.Length} characters");
        // The ellipsis shows that the address was cut while the reason after it stayed whole.
        Assert.EndsWith("…': only https addresses are opened", line, StringComparison.Ordinal);
    }
}
