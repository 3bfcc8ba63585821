using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;

namespace Tarkel.Desktop.Tests.Speech;

/// <summary>
/// A speech service of our own on a socket in a temporary folder, speaking the protocol as the
/// real one answers it: each SPEAK gets a message number, and the message ends (the END event)
/// at once or, while <see cref="HoldMessages"/> is set, when the test says so; CANCEL SELF
/// cancels the message being spoken. It keeps every command and text it was sent.
/// </summary>
internal sealed class FakeSpeechService : IDisposable
{
    private readonly Socket _listener;
    private readonly Thread _thread;
    private readonly object _gate = new();
    private Socket? _client;
    private int? _speaking;
    private int _nextId = 1;

    public FakeSpeechService()
    {
        Folder = Directory.CreateTempSubdirectory("tarkel-speech-");
        SocketPath = Path.Combine(Folder.FullName, "speechd.sock");
        _listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        _listener.Bind(new UnixDomainSocketEndPoint(SocketPath));
        _listener.Listen();
        _thread = new Thread(Serve) { IsBackground = true };
        _thread.Start();
    }

    public DirectoryInfo Folder { get; }
    public string SocketPath { get; }

    /// <summary>The commands received, and each text spoken as "SPEAK text".</summary>
    public BlockingCollection<string> Received { get; } = [];

    /// <summary>Whether a voice's language is refused, as by a service without that voice.</summary>
    public bool RefuseLanguages { get; init; }

    /// <summary>While set, a message goes on being spoken until <see cref="EndMessage"/>.</summary>
    public bool HoldMessages { get; set; }

    /// <summary>The next command or text received, waiting for it a while.</summary>
    public string Next() => Received.TryTake(out var line, TimeSpan.FromSeconds(10)) ? line : throw new TimeoutException("The game sent nothing more.");

    /// <summary>The message being spoken reaches its end.</summary>
    public void EndMessage()
    {
        lock (_gate)
        {
            if (_speaking is int id)
            {
                Send($"702-{id}\r\n702-1\r\n702 END");
                _speaking = null;
            }
        }
    }

    public void Dispose()
    {
        _client?.Dispose();
        _listener.Dispose();
        _thread.Join(TimeSpan.FromSeconds(5));
        Folder.Delete(recursive: true);
    }

    private void Serve()
    {
        try
        {
            _client = _listener.Accept();
            using var reader = new StreamReader(new NetworkStream(_client), Encoding.UTF8);
            while (reader.ReadLine() is { } command)
            {
                Answer(command, reader);
            }
        }
        catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException)
        {
            // The test is over.
        }
    }

    private void Answer(string command, StreamReader reader)
    {
        switch (command)
        {
            case "SPEAK":
                Send("230 OK RECEIVING DATA");
                var text = new List<string>();
                while (reader.ReadLine() is { } line && line != ".")
                {
                    text.Add(line);
                }
                lock (_gate)
                {
                    var id = _nextId++;
                    _speaking = id;
                    Received.Add("SPEAK " + string.Join("|", text));
                    Send($"225-{id}\r\n225 OK MESSAGE QUEUED");
                }
                if (!HoldMessages)
                {
                    EndMessage();
                }
                break;
            case "CANCEL SELF":
                lock (_gate)
                {
                    Received.Add(command);
                    Send("210 OK CANCELED");
                    if (_speaking is int id)
                    {
                        Send($"703-{id}\r\n703-1\r\n703 CANCELED");
                        _speaking = null;
                    }
                }
                break;
            case "QUIT":
                Received.Add(command);
                Send("231 HAPPY HACKING");
                break;
            case var language when language.StartsWith("SET SELF LANGUAGE ", StringComparison.Ordinal) && RefuseLanguages:
                Received.Add(command);
                Send("410 ERR INVALID PARAMETER");
                break;
            default:
                Received.Add(command);
                Send("208 OK");
                break;
        }
    }

    private void Send(string reply)
    {
        lock (_gate)
        {
            _client!.Send(Encoding.UTF8.GetBytes(reply + "\r\n"));
        }
    }
}
