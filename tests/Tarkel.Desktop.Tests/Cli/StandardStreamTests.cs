/*
 * Drives StandardStream over streams that fail and over one in memory. With dropFailures set, a
 * failed write passes unseen; without it, the write throws an IOException whose single line names
 * the stream.
 */
using Tarkel.Desktop.Cli;

namespace Tarkel.Desktop.Tests.Cli;

public class StandardStreamTests
{
    /// <summary>A stream that was closed at start, one on a full disk, one whose far end went away.</summary>
    public static TheoryData<string> Failing => ["closed", "full", "gone"];

    [Theory]
    [MemberData(nameof(Failing))]
    public void A_failed_write_on_standard_error_is_dropped(string how)
    {
        using var error = new StandardStream(Open(how), "standard error", dropFailures: true);

        error.WriteLine("tarkel: a message nobody can read");
        error.Write('x');
        error.Flush();
    }

    [Theory]
    [MemberData(nameof(Failing))]
    public void A_failed_write_on_standard_output_is_one_line_that_names_it(string how)
    {
        using var output = new StandardStream(Open(how), "standard output", dropFailures: false);

        // The throw must come from WriteLine itself, not from a later Flush or Dispose, which
        // would lie outside this check.
        var thrown = Assert.Throws<IOException>(() => output.WriteLine("rounds: 6"));

        Assert.StartsWith("could not write to standard output: ", thrown.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', thrown.Message);
        if (how == "closed")
        {
            Assert.Equal("could not write to standard output: it is closed", thrown.Message);
        }
    }

    [Fact]
    public void What_is_written_arrives_whole_and_at_once_in_utf8()
    {
        var bytes = new MemoryStream();
        using var output = new StandardStream(bytes, "standard output", dropFailures: false);

        output.WriteLine("Tarkel ♠");
        // The emoji is a surrogate pair, and neither half can be encoded alone, so the first must
        // be held until the second arrives.
        output.Write("😀".ToCharArray()[0]);
        output.Write("😀".ToCharArray()[1]);

        // The bytes are read with no Flush or Dispose before, so text left in a buffer would be
        // missing here.
        Assert.Equal("Tarkel ♠\n😀", System.Text.Encoding.UTF8.GetString(bytes.ToArray()));
    }

    private static Stream? Open(string how) => how switch
    {
        "closed" => null,
        "full" => new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0),
        _ => new GoneStream(),
    };

    /// <summary>A stream whose every write fails, as on a terminal that was closed.</summary>
    private sealed class GoneStream : MemoryStream
    {
        /// <summary>
        /// Only the span overload fails; bytes written through the array overload would land in
        /// memory without an error.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("Input/output error");
    }
}
