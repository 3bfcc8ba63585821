/*
 * Covers how PlayerStatistics counts rounds, keeps the figures in a settings store and judges a
 * statistics file before using it. A finished round is given as the four seats in the order they
 * went out; seat 1 is the player and the last seat is the Tarkel. The simple counting tests use
 * memory, the file tests a temporary folder. Opening through PlayerStatistics.FileIn checks that
 * the figures agree with one another, while a plain FileSettings serves here to look at what was
 * saved.
 */
using Tarkel.Engine.Services;
using Tarkel.Engine.Settings;
using Tarkel.Game.Statistics;

namespace Tarkel.Game.Tests.Statistics;

public sealed class PlayerStatisticsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives every case its own folder
    /// and cases cannot meet each other's files. The constructor creates it and Dispose removes it
    /// with whatever was set aside there.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tarkel-statistics-tests", Guid.NewGuid().ToString("N"));

    public PlayerStatisticsTests() => Directory.CreateDirectory(_folder);

    private string FilePath => Path.Combine(_folder, "statistics.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Finished_rounds_count_places_runs_and_the_computer_seats_that_lost()
    {
        var statistics = new PlayerStatistics(new MemorySettings());
        int[][] rounds =
        [
            [2, 1, 3, 4],   // second out, Player 3 the Tarkel
            [1, 2, 3, 4],   // first out
            [3, 2, 4, 1],   // the Tarkel: the run ends
            [4, 3, 1, 2],   // third out
            [1, 3, 4, 2],
            [2, 3, 4, 1],
            [1, 2, 4, 3],
        ];
        foreach (var order in rounds)
        {
            statistics.RecordFinished(order);
        }
        // An unfinished round has its own count: it adds nothing to the rounds played and does not
        // break the current run of 1.
        statistics.RecordUnfinished();

        Assert.Equal(7, statistics.RoundsPlayed);
        // The player's place is the position of seat 1 in the order: first in rounds 2, 5 and 7,
        // second in round 1, third in round 4, last in rounds 3 and 6.
        Assert.Equal([3, 1, 1, 2], Enumerable.Range(1, 4).Select(statistics.TimesInPlace));
        Assert.Equal(2, statistics.TimesTarkel);
        // Seat 1 is replaced by 0 because the player's own losses are read through TimesTarkel.
        // The others add up with it: 2 + 1 + 2 computer losses and 2 of the player's make 7
        // rounds.
        Assert.Equal([0, 2, 1, 2], Enumerable.Range(1, 4).Select(seat => seat == 1 ? 0 : statistics.TimesSeatTarkel(seat)));
        // A run counts rounds in a row in which the player is not the Tarkel. Rounds 1 and 2 make
        // 2, round 3 ends it, rounds 4 and 5 make 2 again, round 6 ends it and round 7 starts a
        // run of 1.
        Assert.Equal((1, 2), (statistics.CurrentRun, statistics.BestRun));
        Assert.Equal(1, statistics.Unfinished);
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3 })]
    [InlineData(new[] { 1, 2, 3, 3 })]
    [InlineData(new[] { 0, 2, 3, 4 })]
    [InlineData(new[] { 1, 2, 3, 4, 5 })]
    public void A_finishing_order_that_is_not_the_four_seats_once_is_refused(int[] order)
    {
        var store = new MemorySettings();
        Assert.Throws<ArgumentException>(() => new PlayerStatistics(store).RecordFinished(order));
        // The order is checked before anything is written, so a refused one (too short, a seat
        // twice, a seat out of range, too long) leaves no key behind, not even a zero.
        Assert.All(PlayerStatistics.Keys(), key => Assert.False(store.HasKey(key)));
    }

    [Fact]
    public void The_figures_are_kept_in_their_own_file_and_reset_to_zero()
    {
        var log = new Log();
        var statistics = new PlayerStatistics(new FileSettings(FilePath, log));
        statistics.RecordFinished([1, 2, 3, 4]);
        statistics.RecordUnfinished();

        // A second object over the same path sees the counts without any save call on the first,
        // so recording itself writes the file.
        var again = new PlayerStatistics(new FileSettings(FilePath, log));
        Assert.Equal((1, 1, 1, 1), (again.RoundsPlayed, again.TimesInPlace(1), again.TimesSeatTarkel(4), again.Unfinished));

        again.Reset();
        var file = new FileSettings(FilePath, log);
        // The fallback of -1 tells a stored 0 from a missing key: Reset writes zeros and does not
        // remove the keys.
        Assert.All(PlayerStatistics.Keys(), key => Assert.Equal(0, file.GetInt(key, -1)));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp-*"));
    }

    /// <summary>
    /// The rows fall into two groups. Some cannot be read as whole, non-negative numbers: broken
    /// JSON, a fraction, a number held as text, a negative. The others read well but contradict
    /// themselves: 7 rounds with no places, a first place with no computer Tarkel, one round with
    /// two Tarkels, a best run of 2 in 1 round, a current run above the best. In the last row the
    /// places add up to 2147483648, more than an int holds, and the sum must still be seen to
    /// differ from the rounds.
    /// </summary>
    [Theory]
    [InlineData("roundsPlayed=12")]
    [InlineData("{\"roundsPlayed\": 12, \"place1\"")]
    [InlineData("{\"roundsPlayed\": 12.5}")]
    [InlineData("")]
    [InlineData("{\"roundsPlayed\": \"7\", \"place1\": 7, \"tarkelPlayer1\": 7, \"currentRun\": 7, \"bestRun\": 7}")]
    [InlineData("{\"unfinished\": -1}")]
    [InlineData("{\"stopped\": \"2\"}")]
    [InlineData("{\"roundsPlayed\": 7}")]
    [InlineData("{\"roundsPlayed\": 1, \"place1\": 1}")]
    [InlineData("{\"roundsPlayed\": 1, \"place4\": 1, \"tarkelPlayer2\": 1}")]
    [InlineData("{\"roundsPlayed\": 1, \"place1\": 1, \"tarkelPlayer3\": 1, \"bestRun\": 2, \"currentRun\": 1}")]
    [InlineData("{\"roundsPlayed\": 1, \"place1\": 1, \"tarkelPlayer3\": 1, \"currentRun\": 1}")]
    [InlineData("{\"roundsPlayed\": 2147483647, \"place1\": 2147483647, \"place2\": 1, \"tarkelPlayer1\": 2147483647}")]
    public void A_damaged_file_is_set_aside_with_one_log_line_and_counting_starts_again(string content)
    {
        File.WriteAllText(FilePath, content);
        var lines = new List<string>();
        var log = new Log();
        // Listening starts before the file is opened, so the line about setting it aside is caught
        // whenever it is written.
        log.LineWritten += lines.Add;

        var statistics = new PlayerStatistics(PlayerStatistics.FileIn(_folder, log));
        Assert.Equal(0, statistics.RoundsPlayed);
        statistics.RecordFinished([2, 3, 1, 4]);

        var aside = Assert.Single(Directory.GetFiles(_folder, "statistics.json.bad-*"));
        Assert.StartsWith($"statistics: {FilePath} ", Assert.Single(lines), StringComparison.Ordinal);
        Assert.EndsWith($"; moved it to {aside} and started from defaults", lines[0], StringComparison.Ordinal);
        // The damaged text is moved unchanged, so its owner can still recover figures from it.
        Assert.Equal(content, File.ReadAllText(aside));
        var saved = new PlayerStatistics(new FileSettings(FilePath, log));
        Assert.Equal((1, 1), (saved.RoundsPlayed, saved.TimesInPlace(3)));
    }

    /// <summary>Files this game could have written, however old or full, are read as they are.</summary>
    [Theory]
    [InlineData("{\"unfinished\": 10}", 0, 10)]
    [InlineData("{\"roundsPlayed\": 3, \"place1\": 1, \"place4\": 2, \"tarkelPlayer2\": 1, \"currentRun\": 0, \"bestRun\": 1}", 3, 0)]
    [InlineData("{\"roundsPlayed\": 2, \"place2\": 2, \"tarkelPlayer1\": 2, \"currentRun\": 2, \"bestRun\": 2, \"note\": \"mine\"}", 2, 0)]
    public void A_record_that_adds_up_is_kept(string content, int rounds, int unfinished)
    {
        // A missing key counts as 0 and an unknown one such as "note" is ignored. In the second
        // row the places give 1 + 2 = 3 rounds, and the Tarkels match: one loss by a computer seat
        // and two last places of the player's.
        File.WriteAllText(FilePath, content);
        var lines = new List<string>();
        var log = new Log();
        log.LineWritten += lines.Add;

        var statistics = new PlayerStatistics(PlayerStatistics.FileIn(_folder, log));

        Assert.Equal((rounds, unfinished), (statistics.RoundsPlayed, statistics.Unfinished));
        Assert.Empty(lines);
        Assert.Empty(Directory.GetFiles(_folder, "statistics.json.bad-*"));
    }

    [Fact]
    public void Counts_stop_at_the_largest_int_and_the_figures_still_add_up()
    {
        const int Max = int.MaxValue;
        File.WriteAllText(FilePath, $"{{\"roundsPlayed\": {Max}, \"place1\": {Max}, \"tarkelPlayer1\": {Max}, \"currentRun\": {Max}, \"bestRun\": {Max}, \"unfinished\": {Max}}}");
        var log = new Log();
        var statistics = new PlayerStatistics(PlayerStatistics.FileIn(_folder, log));

        statistics.RecordUnfinished();
        // With the rounds at the maximum, neither finished round changes a figure. Raising place4
        // or another seat's losses alone would push the sums past roundsPlayed, and the next
        // opening would set the file aside as damaged. That is why TimesTarkel stays 0 and the
        // current run stands although the player loses the second round.
        statistics.RecordFinished([1, 2, 3, 4]);
        statistics.RecordFinished([2, 3, 4, 1]);

        var lines = new List<string>();
        log.LineWritten += lines.Add;
        var saved = new PlayerStatistics(PlayerStatistics.FileIn(_folder, log));
        Assert.Empty(lines);
        Assert.Equal((Max, Max, 0, Max, Max, Max), (saved.RoundsPlayed, saved.TimesInPlace(1), saved.TimesTarkel, saved.CurrentRun, saved.BestRun, saved.Unfinished));
    }

    [Fact]
    public void Hand_edited_figures_below_zero_or_of_text_read_as_none()
    {
        var store = new MemorySettings();
        store.SetInt("roundsPlayed", -4);
        store.SetString("bestRun", "9");
        // The store is passed in directly, without FileIn's check, so the reading of single
        // figures has to cope. Counting then goes on from 0: the next round gives 1, not -4 + 1 =
        // -3.
        var statistics = new PlayerStatistics(store);
        Assert.Equal((0, 0), (statistics.RoundsPlayed, statistics.BestRun));

        statistics.RecordFinished([1, 2, 3, 4]);
        Assert.Equal((1, 1), (statistics.RoundsPlayed, statistics.BestRun));
    }

    [Fact]
    public void A_round_reaches_the_store_in_one_batch()
    {
        var store = new BatchCountingStore();
        var statistics = new PlayerStatistics(store);

        statistics.RecordFinished([3, 1, 2, 4]);
        statistics.Reset();

        // One batch for the round and one for the reset. Writes outside a batch could leave a
        // store holding half a round, whose figures would not add up.
        Assert.Equal(2, store.Batches);
        Assert.Equal(0, store.WritesOutsideBatches);
    }

    /// <summary>A store that counts the batches and the writes made outside them.</summary>
    private sealed class BatchCountingStore : ISettings
    {
        private readonly MemorySettings _values = new();
        private bool _inBatch;

        public int Batches { get; private set; }
        public int WritesOutsideBatches { get; private set; }

        public string GetString(string key, string fallback = "") => _values.GetString(key, fallback);
        public int GetInt(string key, int fallback = 0) => _values.GetInt(key, fallback);
        public bool HasKey(string key) => _values.HasKey(key);
        public void SetString(string key, string value) => Write(() => _values.SetString(key, value));
        public void SetInt(string key, int value) => Write(() => _values.SetInt(key, value));

        public void Batch(Action changes)
        {
            Batches++;
            _inBatch = true;
            changes();
            _inBatch = false;
        }

        /// <summary>
        /// Both setters pass through here, so a write is counted as outside whenever no Batch call
        /// is running; the value is stored either way.
        /// </summary>
        private void Write(Action set)
        {
            WritesOutsideBatches += _inBatch ? 0 : 1;
            set();
        }
    }
}
