/*
 * Runs a SpeechDispatcher against a FakeSpeechService on a Unix socket and checks the commands
 * that arrive there, their order and the lines written to the log. A test hands lines to Say, and
 * the fake records what reaches it, which the test takes out one entry at a time with Next. The
 * dispatcher opens each connection with four SET SELF commands, so a test about spoken lines calls
 * SkipIntroduction before it expects the first SPEAK. The last theory needs no socket: it checks
 * how SpeechAddress.Find picks an address from environment variables.
 */
using System.Net.Sockets;
using Tarkel.Desktop.Speech;
using Tarkel.Engine.Services;
using Tarkel.Engine.Speech;

namespace Tarkel.Desktop.Tests.Speech;

/// <summary>Reading aloud through the desktop's speech service, against a service of our own: what is sent, in which order, and a service that is not there.</summary>
public class SpeechDispatcherTests
{
    [Fact]
    public void Lines_go_to_the_service_one_at_a_time_in_order_after_the_game_names_itself()
    {
        using var service = new FakeSpeechService();
        var (log, lines) = Log();
        // The inner block closes the dispatcher while the fake is still listening, so the farewell
        // it sends on closing can be read below.
        using (var speech = new SpeechDispatcher(log, () => Socket(service.SocketPath)))
        {
            speech.Say(new SpeechLine("Player 1 threw the Jack of spades", SpeechWeight.Move));
            speech.Say(new SpeechLine("Player 2 is out", SpeechWeight.Move));
            // The fake joins the lines of one text with a bar, so this line break comes back as
            // "one|..two".
            speech.Say(new SpeechLine("one\n.two", SpeechWeight.Move));

            Assert.Matches("^SET SELF CLIENT_NAME [A-Za-z0-9_-]+:tarkel:main$", service.Next());
            Assert.Equal("SET SELF PRIORITY message", service.Next());
            Assert.Equal("SET SELF NOTIFICATION END on", service.Next());
            Assert.Equal("SET SELF NOTIFICATION CANCEL on", service.Next());
            Assert.Equal("SPEAK Player 1 threw the Jack of spades", service.Next());
            Assert.Equal("SPEAK Player 2 is out", service.Next());
            // A line of the text beginning with a dot is sent with two, so it cannot end the text.
            Assert.Equal("SPEAK one|..two", service.Next());
        }
        // Closing while the service has not yet told the last line's end cuts that line off first.
        var last = service.Next();
        Assert.Equal("QUIT", last == "CANCEL SELF" ? service.Next() : last);
        Assert.Equal([$"speech service: speech-dispatcher at {service.SocketPath}"], lines);
    }

    /// <summary>The voice follows the language of the lines; the English of a game that never changes it asks for nothing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_in_another_language_asks_for_its_voice_first(bool refused)
    {
        // The fake records a refused language command just as it does an accepted one and differs
        // only in its reply, 410 instead of 208. Both cases therefore expect the same five entries
        // below.
        using var service = new FakeSpeechService { RefuseLanguages = refused };
        var (log, lines) = Log();
        using var speech = new SpeechDispatcher(log, () => Socket(service.SocketPath));
        // A first line that nothing cuts off: the lines after it wait for its end, however late
        // the worker hears of it, so no cancel can come before the voice is asked for.
        speech.Say(new SpeechLine("Player 4 is the Tarkel", SpeechWeight.RoundEnd));
        SkipIntroduction(service);
        Assert.Equal("SPEAK Player 4 is the Tarkel", service.Next());

        speech.Say(new SpeechLine("Fertig", SpeechWeight.Focus, "de"));
        speech.Say(new SpeechLine("Spieler 1 ist raus", SpeechWeight.Move, "de"));
        speech.Say(new SpeechLine("Player 1 is out", SpeechWeight.Move));

        // The language is sent only when it changes: once before the two German lines, and again
        // as "en" when the English line follows them.
        Assert.Equal(["SET SELF LANGUAGE de", "SPEAK Fertig", "SPEAK Spieler 1 ist raus", "SET SELF LANGUAGE en", "SPEAK Player 1 is out"],
            Enumerable.Range(0, 5).Select(_ => service.Next()));
        // A service without the voice says the lines all the same, in its own.
        Assert.Equal(refused, lines.Contains("speech service: no voice for the language de; its lines are said in the service's own"));
    }

    [Fact]
    public void A_heavier_line_cancels_the_one_being_spoken_and_a_lighter_one_waits_for_its_end()
    {
        // With messages held, the fake sends no END by itself, so the first line is surely still
        // being spoken when the next one is given.
        using var service = new FakeSpeechService { HoldMessages = true };
        var (log, _) = Log();
        using var speech = new SpeechDispatcher(log, () => Socket(service.SocketPath));
        speech.Say(new SpeechLine("Player 2 is playing", SpeechWeight.Status));
        SkipIntroduction(service);
        Assert.Equal("SPEAK Player 2 is playing", service.Next());

        // Focus outweighs Status, so message 1 is cancelled before the new text is sent. The fake
        // answers the cancel with event 703 for message 1, and "End turn" becomes message 2.
        speech.Say(new SpeechLine("End turn", SpeechWeight.Focus));
        Assert.Equal("CANCEL SELF", service.Next());
        Assert.Equal("SPEAK End turn", service.Next());

        speech.Say(new SpeechLine("Player 3 is playing", SpeechWeight.Status));
        // The lighter line has to stay unsent while message 2 is held. A wait of 300 ms without
        // any entry is taken as proof, and an entry that does come is named in the failure text.
        Assert.False(service.Received.TryTake(out var early, TimeSpan.FromMilliseconds(300)), $"sent {early} while a heavier line was spoken");
        // This sends the END event for message 2, which is what lets the waiting line go.
        service.EndMessage();
        Assert.Equal("SPEAK Player 3 is playing", service.Next());
    }

    [Fact]
    public void Without_the_service_one_log_line_says_so_and_the_game_goes_on_silent()
    {
        // The folder stays empty, so the path given to the dispatcher has no socket behind it and
        // connecting fails.
        var folder = Directory.CreateTempSubdirectory("tarkel-speech-");
        try
        {
            var (log, lines) = Log();
            var started = 0;
            // The callback counts its calls in started and returns false each time, since "&&
            // false" settles the result after the increment.
            using (var speech = new SpeechDispatcher(log, () => Socket(Path.Combine(folder.FullName, "speechd.sock")), _ => ++started > 0 && false))
            {
                for (var i = 0; i < 5; i++)
                {
                    speech.Say(new SpeechLine($"line {i}", SpeechWeight.Move));
                    speech.Hush();
                }
                // The failure is found apart from the calls to Say, so the test waits for the
                // first log line, then a little longer so that a wrongly repeated one would have
                // time to show up.
                SpinWait.SpinUntil(() => lines.Count > 0, TimeSpan.FromSeconds(10));
                Thread.Sleep(100);
                speech.Say(new SpeechLine("after", SpeechWeight.Focus));
            }
            // Six lines were given, five before the failure was logged and one after it, yet the
            // callback ran once and one line was logged.
            Assert.Equal(1, started);
            var line = Assert.Single(lines);
            Assert.StartsWith("speech service: nothing listens at ", line, StringComparison.Ordinal);
            Assert.Contains("speech-dispatcher and espeak-ng", line, StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_service_that_goes_away_ends_reading_aloud_with_one_log_line_and_the_game_goes_on()
    {
        var (log, lines) = Log();
        // There is no using here because the test closes the service itself midway. The dispatcher
        // is closed at the end of the test, when its service is already gone.
        var service = new FakeSpeechService { HoldMessages = true };
        using var speech = new SpeechDispatcher(log, () => Socket(service.SocketPath));
        speech.Say(new SpeechLine("Player 2 is playing", SpeechWeight.Status));
        SkipIntroduction(service);
        Assert.Equal("SPEAK Player 2 is playing", service.Next());
        service.Dispose();

        speech.Say(new SpeechLine("Player 2 is out", SpeechWeight.Move));
        // The first log line tells of the connection, so a count above one means that the loss has
        // been logged too.
        SpinWait.SpinUntil(() => lines.Count > 1, TimeSpan.FromSeconds(10));
        speech.Say(new SpeechLine("after", SpeechWeight.Focus));
        speech.Hush();
        // The line and the Hush given after the loss must neither throw nor add a third log line.
        Assert.Equal(2, lines.Count);
        Assert.StartsWith("speech service: lost (", lines[1], StringComparison.Ordinal);
    }

    /// <summary>Where each environment says the service listens.</summary>
    public static TheoryData<string?, string?, string?, string?, string?> Addresses() => new()
    {
        { null, "/run/user/1000", "/home/p", null, "/run/user/1000/speech-dispatcher/speechd.sock" },
        { null, null, "/home/p", null, "/home/p/.cache/speech-dispatcher/speechd.sock" },
        { null, "relative", "/home/p", "/var/cache/p", "/var/cache/p/speech-dispatcher/speechd.sock" },
        { "unix_socket:/tmp/s.sock", "/run/user/1000", "/home/p", null, "/tmp/s.sock" },
        { "unix_socket", "/run/user/1000", "/home/p", null, "/run/user/1000/speech-dispatcher/speechd.sock" },
        { "inet_socket:localhost:6561", null, null, null, "localhost:6561" },
        { "inet_socket", null, null, null, "127.0.0.1:6560" },
        { "inet_socket:host:port", null, null, null, null },
        { "dbus", "/run/user/1000", "/home/p", null, null },
        { null, null, null, null, null },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void The_service_is_looked_for_where_its_own_clients_look(string? given, string? runtimeDir, string? home, string? cache, string? expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["SPEECHD_ADDRESS"] = given,
            ["XDG_RUNTIME_DIR"] = runtimeDir,
            ["HOME"] = home,
            ["XDG_CACHE_HOME"] = cache,
        };
        // The variables are looked up in the dictionary, so the environment of the test process
        // plays no part.
        var found = SpeechAddress.Find(name => environment.GetValueOrDefault(name), out var problem);
        Assert.Equal(expected, found?.Shown);
        // An address and a problem exclude each other: the problem text is empty exactly when an
        // address was found.
        Assert.Equal(expected is null, problem.Length > 0);
    }

    /// <summary>
    /// The path is passed twice, as the end point to connect to and as the text by which the log
    /// names the address.
    /// </summary>
    private static SpeechAddress Socket(string path) => new(new UnixDomainSocketEndPoint(path), path);

    /// <summary>
    /// Takes the client name, the priority and the two notification commands. The count has to
    /// match what the dispatcher sends on connecting, or the next expectation reads the wrong
    /// entry.
    /// </summary>
    private static void SkipIntroduction(FakeSpeechService service)
    {
        for (var i = 0; i < 4; i++)
        {
            Assert.StartsWith("SET SELF ", service.Next(), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The list fills as the log raises its event, so a test has to wait for the dispatcher's work,
    /// or close it, before it counts lines.
    /// </summary>
    private static (Log Log, List<string> Lines) Log()
    {
        var log = new Log();
        var lines = new List<string>();
        log.LineWritten += lines.Add;
        return (log, lines);
    }
}
