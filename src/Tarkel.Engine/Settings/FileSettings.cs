using System.Globalization;
using System.Security;
using Tarkel.Engine.Services;

namespace Tarkel.Engine.Settings;

/// <summary>
/// Settings kept in a small JSON file such as <c>{"theme":"dark","volume":3}</c> (see
/// <see cref="SettingsJson"/>). The file is read once, when constructed; reads come from memory.
/// Every Set* writes the whole file at once and atomically: a temp file in the same folder,
/// flushed to disk, then renamed over the file, so a crash leaves the old or the new file.
///
/// Nothing here stops the game. A bad file (unreadable, not JSON, wrong value types, over
/// <see cref="MaxFileBytes"/>) is moved aside to <c>&lt;name&gt;.bad-&lt;UTC time&gt;[-n]</c>, the
/// settings start from defaults and one line is logged. A write that fails logs one line and the
/// value holds in memory for this run. A missing file simply means defaults.
///
/// Not thread-safe, like <see cref="MemorySettings"/>: use it from the game thread.
/// </summary>
public sealed class FileSettings : ISettings
{
    /// <summary>The largest settings file that is read or written, in bytes.</summary>
    public const int MaxFileBytes = 64 * 1024;

    internal const string TempInfix = ".tmp-";
    internal const string BadInfix = ".bad-";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly string _folder;
    private readonly Log _log;
    private readonly TimeProvider _time;

    // False when a bad file could not be moved aside: saving would overwrite it, so nothing is saved.
    private readonly bool _mayWrite;

    private int _batchDepth;

    // True while memory holds changes that the file lacks (inside a batch, or after a failed write).
    private bool _unsaved;

    /// <summary>What a file holds unless its owner names it otherwise.</summary>
    public const string DefaultSubject = "settings";

    // What the file holds, as its log lines begin and name it.
    private readonly string _subject;

    // Its owner's own test of the values read: what is wrong with them, worded to follow "the file ...", or null.
    private readonly Func<IReadOnlyDictionary<string, object>, string?>? _check;

    /// <summary>
    /// Loads the settings file at <paramref name="path"/>, creating its folder if missing. Its log
    /// lines begin with <paramref name="subject"/>, what the file holds. A file whose values
    /// <paramref name="check"/> finds wrong (it says what is wrong, worded to follow "the file
    /// ...", or returns null) is a bad file like any other.
    /// </summary>
    public FileSettings(string path, Log log, string subject = DefaultSubject, Func<IReadOnlyDictionary<string, object>, string?>? check = null)
        : this(path, log, TimeProvider.System, subject, check)
    {
    }

    /// <summary>As the public constructor, with the clock that names bad files kept aside.</summary>
    internal FileSettings(string path, Log log, TimeProvider time, string subject = DefaultSubject,
        Func<IReadOnlyDictionary<string, object>, string?>? check = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(time);
        ArgumentException.ThrowIfNullOrWhiteSpace(subject);
        _subject = subject;
        _check = check;
        _path = Path.GetFullPath(path);
        _folder = Path.GetDirectoryName(_path) ?? throw new ArgumentException("The path names a root, not a file.", nameof(path));
        if (Path.GetFileName(_path).Length == 0)
        {
            throw new ArgumentException("The path names a folder, not a file.", nameof(path));
        }

        _log = log;
        _time = time;

        try
        {
            Directory.CreateDirectory(_folder);
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            // Reading below finds no file; each Set* then logs its own failure.
            _log.Write($"{_subject}: could not create the folder {_folder} ({e.Message}); starting from defaults");
        }

        DeleteStaleTempFiles();
        _mayWrite = Load();
    }

    /// <summary>Full path of the settings file.</summary>
    public string FilePath => _path;

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(SettingsJson.WellFormed(key), out var v) && v is string s ? s : fallback;

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(SettingsJson.WellFormed(key), out var v) && v is int i ? i : fallback;

    public bool HasKey(string key) => _values.ContainsKey(SettingsJson.WellFormed(key));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingsJson.WellFormed(value));
    }

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>
    /// Runs <paramref name="changes"/> (Set* calls on this object) and then writes the file once,
    /// so that all of them reach the file together or none does. Batches may nest; the outermost
    /// one writes. The file is written even when <paramref name="changes"/> throws, since memory
    /// already holds what it set.
    /// </summary>
    public void Batch(Action changes)
    {
        ArgumentNullException.ThrowIfNull(changes);
        _batchDepth++;
        try
        {
            changes();
        }
        finally
        {
            _batchDepth--;
            Save();
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        key = SettingsJson.WellFormed(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value) && !_unsaved)
        {
            return;
        }

        _values[key] = value;
        _unsaved = true;
        Save();
    }

    /// <summary>Reads the file into memory. False when it was bad and could not be moved aside.</summary>
    private bool Load()
    {
        // One bad value discards the whole file: a file with a wrong value is not one we wrote, so trust none of it.
        string? problem = SmallFile.Read(_path, MaxFileBytes, out var bytes)
            ?? (bytes is null ? null : SettingsJson.Read(bytes, _values) ?? _check?.Invoke(_values));
        if (problem is null)
        {
            return true;
        }

        _values.Clear();
        return SetAside(problem, Directory.Exists(_path));
    }

    /// <summary>Moves the bad file (or folder) at the path aside under a new name and logs one line.</summary>
    private bool SetAside(string problem, bool isFolder)
    {
        string stamp = _time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string first = _path + BadInfix + stamp;
        string failure = "every name for it is taken";
        for (int n = 1; n <= 1000; n++)
        {
            string aside = n == 1 ? first : $"{first}-{n}";
            if (Path.Exists(aside))
            {
                continue;
            }

            try
            {
                if (isFolder)
                {
                    Directory.Move(_path, aside);
                }
                else
                {
                    File.Move(_path, aside, overwrite: false);
                }

                _log.Write($"{_subject}: {_path} {problem}; moved it to {aside} and started from defaults");
                return true;
            }
            catch (IOException) when (Path.Exists(aside))
            {
                // The name was taken meanwhile; try the next.
            }
            catch (Exception e) when (IsIoFailure(e) && !Path.Exists(_path))
            {
                _log.Write($"{_subject}: {_path} {problem}; it was gone before it could be moved aside; started from defaults");
                return true;
            }
            catch (Exception e) when (IsIoFailure(e))
            {
                failure = e.Message;
                break;
            }
        }

        _log.Write($"{_subject}: {_path} {problem}; could not move it aside ({failure}), so it is left as it is, "
            + $"and the {_subject} start from defaults and will not be saved this run");
        return false;
    }

    /// <summary>Writes all values to the file, unless inside a batch or nothing is unsaved.</summary>
    private void Save()
    {
        if (_batchDepth > 0 || !_unsaved || !_mayWrite)
        {
            return;
        }

        byte[] bytes = SettingsJson.Write(_values);
        if (bytes.Length > MaxFileBytes)
        {
            _log.Write($"{_subject}: could not save {_path}: the {_subject} would take {bytes.Length} bytes, over the limit of {MaxFileBytes}; "
                + "the change holds for this run only");
            return;
        }

        string temp = _path + TempInfix + Convert.ToHexStringLower(BitConverter.GetBytes(Random.Shared.Next()));
        try
        {
            // The folder may have been removed while the game runs.
            Directory.CreateDirectory(_folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, _path, overwrite: true);
            _unsaved = false;
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            TryDelete(temp);
            _log.Write($"{_subject}: could not save {_path} ({e.Message}); the change holds for this run only");
        }
    }

    /// <summary>Deletes temp files that a crash left beside the settings file; they are never read.</summary>
    private void DeleteStaleTempFiles()
    {
        string prefix = Path.GetFileName(_path) + TempInfix;
        try
        {
            foreach (string file in Directory.EnumerateFiles(_folder))
            {
                if (Path.GetFileName(file).StartsWith(prefix, StringComparison.Ordinal))
                {
                    TryDelete(file);
                }
            }
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            // Left for another run; they do no harm.
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            // A stray temp file does no harm.
        }
    }

    private static bool IsIoFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or SecurityException;
}
