namespace Tarkel.Engine.Speech;

/// <summary>
/// The lines waiting to be said, between the frame loop that adds them and the one worker
/// that says them one at a time. A line added cuts off what it outweighs
/// (<see cref="SpeechLine.CutsOff"/>): waiting lines are dropped at once, and the line being
/// said is asked to stop (<see cref="TakeStop"/>). Every member may be called from any thread.
/// </summary>
public sealed class LinesToSay
{
    /// <summary>The most moves that wait at once: on a fast table the oldest go, so the voice never falls far behind.</summary>
    public const int MostWaitingMoves = 3;

    private readonly object _gate = new();
    private readonly List<SpeechLine> _waiting = [];
    private SpeechLine? _speaking;
    private bool _stopWanted;
    private bool _closed;

    /// <summary>The lines waiting, oldest first.</summary>
    public IReadOnlyList<SpeechLine> Waiting
    {
        get
        {
            lock (_gate)
            {
                return [.. _waiting];
            }
        }
    }

    /// <summary>The line being said, if any.</summary>
    public SpeechLine? Speaking
    {
        get
        {
            lock (_gate)
            {
                return _speaking;
            }
        }
    }

    /// <summary>Whether <see cref="Close"/> has been called.</summary>
    public bool IsClosed
    {
        get
        {
            lock (_gate)
            {
                return _closed;
            }
        }
    }

    /// <summary>Queues <paramref name="line"/>; true when the line being said must stop for it.</summary>
    public bool Add(SpeechLine line)
    {
        lock (_gate)
        {
            if (_closed)
            {
                return false;
            }
            _waiting.RemoveAll(line.CutsOff);
            if (line.Weight == SpeechWeight.Move)
            {
                var moves = _waiting.Where(w => w.Weight == SpeechWeight.Move).ToList();
                foreach (var old in moves.Take(Math.Max(0, moves.Count - (MostWaitingMoves - 1))))
                {
                    _waiting.Remove(old);
                }
            }
            _waiting.Add(line);
            Monitor.PulseAll(_gate);
            return AskToStop(_speaking is { } speaking && line.CutsOff(speaking));
        }
    }

    /// <summary>Drops every waiting line; true when the line being said must stop too.</summary>
    public bool Clear()
    {
        lock (_gate)
        {
            _waiting.Clear();
            return AskToStop(_speaking is not null);
        }
    }

    /// <summary>
    /// The worker's next line, taken as the one being said: waits until there is one, and
    /// answers null once the queue is closed.
    /// </summary>
    public SpeechLine? Take()
    {
        lock (_gate)
        {
            _speaking = null;
            while (_waiting.Count == 0 && !_closed)
            {
                Monitor.Wait(_gate);
            }
            if (_closed)
            {
                return null;
            }
            var next = _waiting[0];
            _waiting.RemoveAt(0);
            _speaking = next;
            _stopWanted = false;
            return next;
        }
    }

    /// <summary>Whether the line being said has been asked to stop since it was taken; asking again answers false.</summary>
    public bool TakeStop()
    {
        lock (_gate)
        {
            var wanted = _stopWanted;
            _stopWanted = false;
            return wanted;
        }
    }

    /// <summary>The worker has said its line, or stopped it.</summary>
    public void Finished()
    {
        lock (_gate)
        {
            _speaking = null;
        }
    }

    /// <summary>No more lines: waiting ones are dropped, and <see cref="Take"/> answers null from now on.</summary>
    public void Close()
    {
        lock (_gate)
        {
            _closed = true;
            _waiting.Clear();
            Monitor.PulseAll(_gate);
        }
    }

    private bool AskToStop(bool stop)
    {
        _stopWanted |= stop;
        return stop;
    }
}
