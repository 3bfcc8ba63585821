using System.ComponentModel;
using System.Diagnostics;
using System.Net.Sockets;
using Tarkel.Engine.Services;
using Tarkel.Engine.Speech;

namespace Tarkel.Desktop.Speech;

/// <summary>
/// Reading aloud through the desktop's speech service, speech-dispatcher. Nothing is opened
/// until the first line comes: then a worker thread connects (starting the service, as its
/// own clients do, when nothing listens yet) and says the lines one at a time, each to its end
/// unless a heavier line cuts it off (<see cref="LinesToSay"/>). The frame loop only queues.
/// Without the service one log line says why, and the game goes on silent.
/// </summary>
internal sealed class SpeechDispatcher(Log log, Func<SpeechAddress?>? address = null, Func<SpeechAddress, bool>? startService = null)
    : ISpeechOutput, IDisposable
{
    /// <summary>The longest a line may take to be spoken before the next one goes anyway.</summary>
    public static readonly TimeSpan LongestLine = TimeSpan.FromSeconds(30);

    private readonly LinesToSay _lines = new();
    private readonly AutoResetEvent _wake = new(false);
    private Thread? _worker;

    public void Say(SpeechLine line)
    {
        _worker ??= StartWorker();
        if (_lines.Add(line))
        {
            _wake.Set();
        }
    }

    public void Hush()
    {
        if (_lines.Clear())
        {
            _wake.Set();
        }
    }

    public void Dispose()
    {
        _lines.Close();
        _wake.Set();
        _worker?.Join(SsipConnection.ReplyTime);
        _wake.Dispose();
    }

    /// <summary>Wakes the worker; from the connection's reader, which may outlive the wait handle by a moment at closing.</summary>
    private void Wake()
    {
        try
        {
            _wake.Set();
        }
        catch (ObjectDisposedException)
        {
            // The game has closed.
        }
    }

    private Thread StartWorker()
    {
        var worker = new Thread(Run) { IsBackground = true, Name = "speech" };
        worker.Start();
        return worker;
    }

    /// <summary>The worker: whatever goes wrong in it ends reading aloud with one log line, never the game.</summary>
    private void Run()
    {
        try
        {
            SayLines();
        }
        catch (Exception e)
        {
            log.Write($"speech service: stopped ({e.GetType().Name}: {e.Message}); reading aloud is silent from now on");
            _lines.Close();
        }
    }

    private void SayLines()
    {
        var connection = Connect();
        if (connection is null)
        {
            _lines.Close();
            return;
        }
        using (connection)
        {
            connection.MessageEnded += Wake;
            try
            {
                var voice = SpeechLine.English;
                while (_lines.Take() is { } line)
                {
                    if (line.Language != voice)
                    {
                        voice = line.Language;
                        if (!connection.SetLanguage(voice))
                        {
                            log.Write($"speech service: no voice for the language {voice}; its lines are said in the service's own");
                        }
                    }
                    SayToEnd(connection, line.Text);
                    _lines.Finished();
                }
            }
            catch (IOException e)
            {
                log.Write($"speech service: lost ({e.Message}); reading aloud is silent from now on");
                _lines.Close();
            }
        }
    }

    /// <summary>Hands one line to the service and waits until it has been spoken, or cancels it when a heavier line wants it stopped.</summary>
    private void SayToEnd(SsipConnection connection, string text)
    {
        var id = connection.Speak(text);
        var deadline = Stopwatch.StartNew();
        while (!connection.HasEnded(id) && deadline.Elapsed < LongestLine)
        {
            _wake.WaitOne(LongestLine - deadline.Elapsed);
            if (_lines.IsClosed)
            {
                // The game is closing: its voice goes with it.
                connection.Cancel();
                return;
            }
            if (_lines.TakeStop())
            {
                connection.Cancel();
            }
        }
    }

    /// <summary>The connection, introduced; null with one log line when the service cannot be reached.</summary>
    private SsipConnection? Connect()
    {
        var place = (address ?? FromEnvironment)();
        if (place is null)
        {
            return null;
        }
        SsipConnection? connection = null;
        try
        {
            connection = OpenOrStart(place);
            if (connection is null)
            {
                return null;
            }
            connection.Introduce(Environment.UserName);
            log.Write($"speech service: speech-dispatcher at {place.Shown}");
            return connection;
        }
        catch (IOException e)
        {
            connection?.Dispose();
            log.Write($"speech service: speech-dispatcher at {place.Shown} refused the game ({e.Message}); reading aloud is silent");
            return null;
        }
    }

    private SsipConnection? OpenOrStart(SpeechAddress place)
    {
        try
        {
            return SsipConnection.Open(place);
        }
        catch (SocketException first)
        {
            if (place.SocketPath is not null && (startService ?? StartService)(place))
            {
                // The service makes its socket a moment after it is started.
                for (var attempt = 0; attempt < 20; attempt++)
                {
                    try
                    {
                        return SsipConnection.Open(place);
                    }
                    catch (SocketException)
                    {
                        Thread.Sleep(100);
                    }
                }
            }
            var why = place.SocketPath is { } path && !File.Exists(path) ? "no socket there" : first.Message;
            log.Write($"speech service: nothing listens at {place.Shown} ({why}); reading aloud is silent. "
                + "It needs the Debian packages speech-dispatcher and espeak-ng");
            return null;
        }
    }

    private SpeechAddress? FromEnvironment()
    {
        var found = SpeechAddress.Find(Environment.GetEnvironmentVariable, out var problem);
        if (found is null)
        {
            log.Write($"speech service: {problem}; reading aloud is silent");
        }
        return found;
    }

    /// <summary>Starts speech-dispatcher for <paramref name="place"/>, as its clients do when it is not running; false when it is not installed or will not start.</summary>
    private static bool StartService(SpeechAddress place)
    {
        // Through the shell only to give the service no stream of ours to hold on to; the
        // socket's path goes in as an argument, never as part of the command.
        var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false };
        foreach (var argument in (string[])["-c", "exec speech-dispatcher --spawn --communication-method unix_socket --socket-path \"$1\" </dev/null >/dev/null 2>&1",
            "sh", place.SocketPath!])
        {
            start.ArgumentList.Add(argument);
        }
        try
        {
            using var process = Process.Start(start);
            // The service forks into the background, and this process ends once it listens.
            return process is not null && (!process.WaitForExit(SsipConnection.ReplyTime) || process.ExitCode == 0);
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
