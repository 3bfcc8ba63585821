using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;

namespace Tarkel.Desktop.Speech;

/// <summary>
/// One connection to the speech service in its own text protocol (SSIP): commands of one line
/// answered by replies whose last line carries the result code, and, between replies, events
/// (codes 7xx) telling that a message was spoken to its end or cancelled. A reader thread takes
/// every line off the socket; one thread at a time sends commands.
/// </summary>
internal sealed class SsipConnection : IDisposable
{
    /// <summary>How long a reply may take before the service counts as gone.</summary>
    public static readonly TimeSpan ReplyTime = TimeSpan.FromSeconds(5);

    private const int EndEvent = 702;
    private const int CancelEvent = 703;

    private readonly Socket _socket;
    private readonly NetworkStream _stream;
    private readonly BlockingCollection<Reply> _replies = [];
    private readonly ConcurrentDictionary<int, bool> _ended = new();
    private readonly Thread _reader;
    private volatile bool _closed;

    private SsipConnection(Socket socket)
    {
        _socket = socket;
        _stream = new NetworkStream(socket, ownsSocket: false);
        _reader = new Thread(Read) { IsBackground = true, Name = "speech reader" };
        _reader.Start();
    }

    /// <summary>Raised on the reader thread when a message has ended or was cancelled, and when the connection closes.</summary>
    public event Action? MessageEnded;

    /// <summary>A connected socket to <paramref name="address"/>, not yet introduced; throws <see cref="SocketException"/> when nothing listens.</summary>
    public static SsipConnection Open(SpeechAddress address)
    {
        ArgumentNullException.ThrowIfNull(address);
        var socket = address.SocketPath is null
            ? new Socket(SocketType.Stream, ProtocolType.Tcp)
            : new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(address.EndPoint);
            return new SsipConnection(socket);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Names the client and asks for the events of each message's end.</summary>
    public void Introduce(string user)
    {
        Command($"SET SELF CLIENT_NAME {Part(user)}:tarkel:main");
        Command("SET SELF PRIORITY message");
        Command("SET SELF NOTIFICATION END on");
        Command("SET SELF NOTIFICATION CANCEL on");
    }

    /// <summary>Hands <paramref name="text"/> to the service to be spoken; its message number.</summary>
    public int Speak(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Command("SPEAK", 230);
        var body = new StringBuilder();
        foreach (var line in text.ReplaceLineEndings("\n").Split('\n'))
        {
            // A line of the text that begins with a dot gets a second one, so that it never ends the text.
            body.Append(line.StartsWith('.') ? "." : "").Append(line).Append("\r\n");
        }
        var reply = Command(body.Append('.').ToString(), 225);
        return reply.Lines.Count > 1 && int.TryParse(reply.Lines[0], out var id) ? id : throw new IOException("The speech service gave no message number.");
    }

    /// <summary>Asks for a voice of <paramref name="language"/> ("de", "pt-BR"); false when the service refuses it.</summary>
    public bool SetLanguage(string language)
    {
        ArgumentNullException.ThrowIfNull(language);
        return Ask($"SET SELF LANGUAGE {Part(language)}").Code is >= 200 and <= 299;
    }

    /// <summary>Cancels this client's message being spoken, and any it still holds.</summary>
    public void Cancel() => Command("CANCEL SELF");

    /// <summary>Whether message <paramref name="id"/> has ended or was cancelled (or the connection has closed); forgets it once answered yes.</summary>
    public bool HasEnded(int id) => _closed || _ended.TryRemove(id, out _);

    public void Dispose()
    {
        if (!_closed)
        {
            try
            {
                Send("QUIT");
            }
            catch (IOException)
            {
                // Gone already.
            }
        }
        _closed = true;
        try
        {
            _socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // The service has closed its side already.
        }
        _socket.Dispose();
        _reader.Join(ReplyTime);
        _stream.Dispose();
        _replies.Dispose();
    }

    /// <summary>Sends <paramref name="command"/> and answers its reply; throws <see cref="IOException"/> on any code but <paramref name="expected"/> (any 2xx when 0).</summary>
    private Reply Command(string command, int expected = 0)
    {
        var reply = Ask(command);
        if (expected == 0 ? reply.Code is < 200 or > 299 : reply.Code != expected)
        {
            throw new IOException($"The speech service answered {reply.Code} {reply.Lines[^1]}.");
        }
        return reply;
    }

    /// <summary>Sends <paramref name="command"/> and answers its reply, whatever its code; throws <see cref="IOException"/> when none comes.</summary>
    private Reply Ask(string command)
    {
        Send(command);
        return _replies.TryTake(out var reply, ReplyTime) ? reply
            : throw new IOException(_closed ? "The speech service closed the connection." : "The speech service did not answer.");
    }

    private void Send(string command)
    {
        if (_closed)
        {
            throw new IOException("The speech service closed the connection.");
        }
        try
        {
            _stream.Write(Encoding.UTF8.GetBytes(command + "\r\n"));
        }
        catch (ObjectDisposedException e)
        {
            throw new IOException("The speech service closed the connection.", e);
        }
    }

    /// <summary>The reader thread: replies go to the one waiting for them, the ends of messages are noted.</summary>
    private void Read()
    {
        try
        {
            using var reader = new StreamReader(_stream, new UTF8Encoding(false), false, 1024, leaveOpen: true);
            var lines = new List<string>();
            while (reader.ReadLine() is { } line)
            {
                if (line.Length < 4 || !int.TryParse(line.AsSpan(0, 3), out var code))
                {
                    continue;
                }
                lines.Add(line[4..]);
                if (line[3] == '-')
                {
                    continue;
                }
                if (code is >= 700 and < 800)
                {
                    if (code is EndEvent or CancelEvent && int.TryParse(lines[0], out var id))
                    {
                        _ended[id] = true;
                        MessageEnded?.Invoke();
                    }
                }
                else
                {
                    _replies.Add(new Reply(code, lines));
                }
                lines = [];
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or SocketException or InvalidOperationException or DecoderFallbackException)
        {
            // The connection has closed; so it is told below.
        }
        _closed = true;
        MessageEnded?.Invoke();
    }

    /// <summary>A part of the client's name: letters, digits, dashes and underscores only.</summary>
    private static string Part(string text)
    {
        var kept = new string([.. text.Where(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')]);
        return kept.Length == 0 ? "player" : kept;
    }

    private sealed record Reply(int Code, List<string> Lines);
}
