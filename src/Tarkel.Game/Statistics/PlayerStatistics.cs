using Tarkel.Engine.Services;
using Tarkel.Engine.Settings;
using Tarkel.Game.Table;

namespace Tarkel.Game.Statistics;

/// <summary>
/// The player's record over every round played, kept in the statistics store: rounds played,
/// the human's finishing places, the run of rounds without being the Tarkel, how often each
/// computer seat was the Tarkel, rounds stopped early and rounds left unfinished. A round is
/// written in one batch, so the file always holds whole rounds. A file written before stopped
/// rounds were told apart has no count of them: its stopped rounds stay among the unfinished.
/// Counts stop at the largest int, never wrap round.
/// </summary>
public sealed partial class PlayerStatistics(ISettings store)
{
    /// <summary>Places a seat can finish in: first out to third out, then the Tarkel.</summary>
    public const int Places = Seats.Count;

    private const string RoundsKey = "roundsPlayed";
    private const string CurrentRunKey = "currentRun";
    private const string BestRunKey = "bestRun";
    private const string UnfinishedKey = "unfinished";
    private const string StoppedKey = "stopped";

    private readonly ISettings _store = store ?? throw new ArgumentNullException(nameof(store));

    /// <summary>
    /// The statistics file in <paramref name="folder"/>: a file of its own beside the settings,
    /// whose log lines say they are about the statistics.
    /// </summary>
    public static FileSettings FileIn(string folder, Log log) => new(Path.Combine(folder, "statistics.json"), log, "statistics", Check);

    /// <summary>Rounds played to the end, with a Tarkel announced.</summary>
    public int RoundsPlayed => Read(RoundsKey);

    /// <summary>Rounds in which the human finished in <paramref name="place"/>: 1 first out … 4 the Tarkel.</summary>
    public int TimesInPlace(int place)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(place, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(place, Places);
        return Read(PlaceKey(place));
    }

    /// <summary>Rounds in which the human was the Tarkel.</summary>
    public int TimesTarkel => TimesInPlace(Places);

    /// <summary>Rounds since the human was last the Tarkel.</summary>
    public int CurrentRun => Read(CurrentRunKey);

    /// <summary>The longest run of rounds without being the Tarkel.</summary>
    public int BestRun => Read(BestRunKey);

    /// <summary>Rounds in which computer seat <paramref name="seat"/> (2 to 4) was the Tarkel.</summary>
    public int TimesSeatTarkel(int seat)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(seat, 2);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(seat, Seats.Count);
        return Read(SeatKey(seat));
    }

    /// <summary>Rounds the player left before their end, for the menu or by closing the game.</summary>
    public int Unfinished => Read(UnfinishedKey);

    /// <summary>Rounds stopped early, when Player 1 or Player 2 laid off their last card.</summary>
    public int Stopped => Read(StoppedKey);

    /// <summary>
    /// Counts a round played to the end: <paramref name="finishingOrder"/> holds the four seats
    /// in the order they went out, the Tarkel last.
    /// </summary>
    public void RecordFinished(IReadOnlyList<int> finishingOrder)
    {
        ArgumentNullException.ThrowIfNull(finishingOrder);
        if (finishingOrder.Count != Seats.Count || finishingOrder.Distinct().Count() != Seats.Count || finishingOrder.Any(s => s is < 1 or > Seats.Count))
        {
            throw new ArgumentException("A finished round names each of the four seats once.", nameof(finishingOrder));
        }
        if (RoundsPlayed == int.MaxValue)
        {
            // The record is full: every other figure of finished rounds is at most this one, and stays as it is.
            return;
        }
        var place = finishingOrder.ToList().IndexOf(Seats.Human) + 1;
        var tarkel = finishingOrder[^1];
        _store.Batch(() =>
        {
            Add(RoundsKey);
            Add(PlaceKey(place));
            if (tarkel == Seats.Human)
            {
                _store.SetInt(CurrentRunKey, 0);
            }
            else
            {
                Add(SeatKey(tarkel));
                var run = CurrentRun + 1;
                _store.SetInt(CurrentRunKey, run);
                _store.SetInt(BestRunKey, Math.Max(BestRun, run));
            }
        });
    }

    /// <summary>Counts a round the player left before its end.</summary>
    public void RecordUnfinished() => Add(UnfinishedKey);

    /// <summary>Counts a round stopped early.</summary>
    public void RecordStopped() => Add(StoppedKey);

    /// <summary>Sets every figure back to zero.</summary>
    public void Reset() => _store.Batch(() =>
    {
        foreach (var key in Keys())
        {
            _store.SetInt(key, 0);
        }
    });

    /// <summary>Every key the record is kept under.</summary>
    public static IEnumerable<string> Keys()
    {
        yield return RoundsKey;
        for (var place = 1; place <= Places; place++)
        {
            yield return PlaceKey(place);
        }
        yield return CurrentRunKey;
        yield return BestRunKey;
        for (var seat = 2; seat <= Seats.Count; seat++)
        {
            yield return SeatKey(seat);
        }
        yield return UnfinishedKey;
        yield return StoppedKey;
    }

    private static string PlaceKey(int place) => $"place{place}";

    private static string SeatKey(int seat) => $"tarkelPlayer{seat - 1}";

    // A figure edited by hand to a negative number reads as none.
    private int Read(string key) => Math.Max(0, _store.GetInt(key, 0));

    private void Add(string key)
    {
        var count = Read(key);
        _store.SetInt(key, count == int.MaxValue ? count : count + 1);
    }
}
