using System.Text;

namespace Tarkel.Desktop.Cli;

/// <summary>
/// Standard output or error as a writer that a closed, full or vanished stream (a terminal that
/// was closed) never turns into a crash. Standard error carries only messages, so there a failed
/// write is dropped and the program goes on with the exit code it earns. Standard output carries
/// what a command was asked for (the report of `simulate`, the help), so there a failed write
/// throws an <see cref="IOException"/> that names the stream, as the one line the player sees.
/// Each write goes to the stream at once, unbuffered.
/// </summary>
internal sealed class StandardStream : TextWriter
{
    private readonly string _name;
    private readonly bool _dropFailures;
    private readonly Encoder _encoder = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetEncoder();
    private Stream? _stream;
    private string? _failure;

    /// <summary>
    /// A writer on <paramref name="stream"/> (none: the stream was closed, or open for reading
    /// alone, when the program started), named <paramref name="name"/> in its failures; with
    /// <paramref name="dropFailures"/>, failed writes are dropped.
    /// </summary>
    internal StandardStream(Stream? stream, string name, bool dropFailures)
    {
        _stream = stream;
        _name = name;
        _dropFailures = dropFailures;
        _failure = stream is null ? "it is closed" : null;
    }

    /// <summary>Standard output, or none when it could not be written at start (<paramref name="closed"/>): a failed write throws, naming it.</summary>
    public static TextWriter Output(bool closed) =>
        Synchronized(new StandardStream(closed ? null : Console.OpenStandardOutput(), "standard output", dropFailures: false));

    /// <summary>Standard error, or none when it could not be written at start (<paramref name="closed"/>): a failed write is dropped.</summary>
    public static TextWriter Error(bool closed) =>
        Synchronized(new StandardStream(closed ? null : Console.OpenStandardError(), "standard error", dropFailures: true));

    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value) => Write([value]);

    public override void Write(string? value) => Write(value.AsSpan());

    public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

    public override void WriteLine(string? value) => Write(string.Concat(value, NewLine));

    public override void Write(ReadOnlySpan<char> buffer)
    {
        if (_stream is null)
        {
            Failed();
            return;
        }
        var bytes = new byte[_encoder.GetByteCount(buffer, flush: false)];
        _encoder.GetBytes(buffer, bytes, flush: false);
        try
        {
            _stream.Write(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException)
        {
            // Writing to a descriptor open for reading alone is refused as if access were denied.
            _failure = e is UnauthorizedAccessException ? "it is not open for writing" : e.Message;
            if (_dropFailures)
            {
                // Whatever made it fail (a full disk, a closed terminal) holds for the rest of the run.
                _stream.Dispose();
                _stream = null;
            }
            Failed();
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _stream?.Dispose();
            _stream = null;
        }
        base.Dispose(disposing);
    }

    private void Failed()
    {
        if (!_dropFailures)
        {
            throw new IOException($"could not write to {_name}: {_failure}");
        }
    }
}
