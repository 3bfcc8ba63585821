/*
 * Feeds generated bytes to FileSettings and Deployment.Load and checks rules that must hold
 * whatever the input. Fuzz makes each case from a fixed seed, either as pure noise or by editing a
 * well-formed file, and the test writes it to one reused path before calling the reader. An
 * exception from a reader fails the test by itself; the other checks print the case's bytes in hex
 * where they can.
 */
using System.Text;
using Tarkel.Desktop.Platform;
using Tarkel.Engine.Services;
using Tarkel.Engine.Settings;
using Tarkel.Game;

namespace Tarkel.Desktop.Tests.Platform;

/// <summary>
/// The two readers of files the game does not control, fed random and mutated bytes from a
/// fixed seed: nothing escapes them, and what they give is always within its range.
/// </summary>
public sealed class ReaderFuzzTests : IDisposable
{
    private const int Cases = 1500;

    private readonly string _folder = Directory.CreateTempSubdirectory("tarkel-fuzz-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_settings_reader_gives_defaults_or_what_the_file_holds_and_keeps_every_byte()
    {
        var path = Path.Combine(_folder, "settings.json");
        // The second sample holds the smallest int, an unknown entry and escapes, so that edits
        // start close to the edge cases.
        var fuzz = new Fuzz(1, """{"face":"plain","cardbg":3}""", """{"face":"classic","cardbg":-2147483648,"x":"\u00e9\n"}""");
        for (var i = 0; i < Cases; i++)
        {
            var bytes = fuzz.Next();
            File.WriteAllBytes(path, bytes);
            // A new log for each case keeps lines from earlier cases out of the count.
            var log = new Log();
            var lines = new List<string>();
            log.LineWritten += lines.Add;

            var settings = new FileSettings(path, log);

            // A good file stays where it is; a bad one is set aside whole, with one line.
            var aside = Directory.GetFiles(_folder, "settings.json.bad-*");
            // A line and a set-aside file must come together: none of either for a good file, one
            // of each for a bad one.
            Assert.True(lines.Count == aside.Length && lines.Count <= 1, Describe(bytes));
            // Whichever place the file ended up in, its bytes must be exactly those written.
            Assert.Equal(bytes, File.ReadAllBytes(lines.Count == 0 ? path : aside[0]));
            if (lines.Count == 1)
            {
                // After a bad file neither entry may linger, even if that part of the text was
                // readable.
                Assert.False(settings.HasKey("face") || settings.HasKey("cardbg"), Describe(bytes));
                // Removed so that the next case's search finds its own set-aside file alone.
                File.Delete(aside[0]);
            }
        }
    }

    [Fact]
    public void The_deployment_reader_gives_only_valid_values()
    {
        var path = Path.Combine(_folder, Deployment.FileName);
        var fuzz = new Fuzz(2, """{"privacyPolicyUrl": "https://example.org/p?q=1#f", "advertGameId": "1234567"}""", """{"advertGameId":"7654321","PRIVACYPOLICYURL":"https://a.b/c d"}""");
        var log = new Log();
        var lines = 0;
        log.LineWritten += line =>
        {
            lines++;
            // Runs inside Load, on each line as it is logged, so one overlong line fails the test
            // even when the counts are right.
            Assert.True(line.Length < 400, line);
        };
        for (var i = 0; i < Cases; i++)
        {
            var bytes = fuzz.Next();
            File.WriteAllBytes(path, bytes);
            lines = 0;

            var config = Deployment.Load(log, _folder);

            Assert.True(GameConfig.IsAdvertGameId(config.AdvertGameId), Describe(bytes));
            // Normalising again must change nothing, which shows that the address, default or
            // read, was already in its final form.
            Assert.Equal(config.PrivacyPolicyUrl, SdlBrowser.Normalise(config.PrivacyPolicyUrl));
            Assert.DoesNotContain(config.PrivacyPolicyUrl, c => char.IsControl(c) || char.IsWhiteSpace(c) || c is '"' or '\'');
            // There are two known entries, and a file refused as a whole gives one line, so two is
            // the most.
            Assert.True(lines <= 2, Describe(bytes));
        }
    }

    /// <summary>
    /// Hex shows bytes that are not valid text, so a failing case can be rebuilt from the message.
    /// </summary>
    private static string Describe(byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>Random bytes, and good files with bytes flipped, cut, repeated or put in.</summary>
    private sealed class Fuzz(int seed, params string[] goodFiles)
    {
        /// <summary>
        /// Bytes that matter to a JSON reader: brackets, quotes, backslash, digits, letters from
        /// literals and escapes, and NUL. They reach deeper into the parser than random bytes
        /// would.
        /// </summary>
        private static readonly byte[] Tokens = "{}[]\":,\\0123456789-.eE tfnu\n\u0000"u8.ToArray();
        /// <summary>
        /// The seed fixes the sequence, so adding or reordering calls on this generator changes all
        /// the later cases.
        /// </summary>
        private readonly Random _random = new(seed);
        private readonly byte[][] _seeds = [.. goodFiles.Select(Encoding.UTF8.GetBytes)];

        public byte[] Next()
        {
            // About one case in four is pure noise of 0 to 199 bytes; the rest start from a good
            // file.
            if (_random.Next(4) == 0)
            {
                var noise = new byte[_random.Next(0, 200)];
                _random.NextBytes(noise);
                return noise;
            }
            var bytes = new List<byte>(_seeds[_random.Next(_seeds.Length)]);
            // Makes one to four edits, stopping early if a cut has emptied the list, because there
            // would be no position left to pick.
            for (var edits = _random.Next(1, 5); edits > 0 && bytes.Count > 0; edits--)
            {
                var at = _random.Next(bytes.Count);
                switch (_random.Next(5))
                {
                    case 0:
                        bytes[at] = (byte)_random.Next(256);
                        break;
                    case 1:
                        bytes[at] = Tokens[_random.Next(Tokens.Length)];
                        break;
                    case 2:
                        bytes.Insert(at, Tokens[_random.Next(Tokens.Length)]);
                        break;
                    case 3:
                        // The upper bound of Next is exclusive, hence the + 1: with 10 bytes and
                        // at = 7 the cut is 1 to 3 bytes, and from at = 0 it can take everything.
                        bytes.RemoveRange(at, _random.Next(1, bytes.Count - at + 1));
                        break;
                    default:
                        var length = _random.Next(1, bytes.Count - at + 1);
                        // GetRange copies the stretch before it is put in ahead of itself. One
                        // repeat can at most double the data, so four edits make it at most 16
                        // times as long.
                        bytes.InsertRange(at, bytes.GetRange(at, length));
                        break;
                }
            }
            return [.. bytes];
        }
    }
}
