using Tarkel.Engine.Settings;

namespace Tarkel.Engine.Tests.Settings;

/// <summary>
/// The two full sets of values that the crash test's writer process saves in turn; compiled into
/// both the tests and tests/Tarkel.SettingsWriter. Every key is in both sets with a different value,
/// and the texts are long enough (about 12 KiB a file) that a torn file could not pass for either set.
/// </summary>
internal static class CrashTestSets
{
    public const int Keys = 24;

    public static IReadOnlyList<IReadOnlyDictionary<string, object>> Sets { get; } = [Make(0), Make(1)];

    public static void Apply(ISettings settings, IReadOnlyDictionary<string, object> set)
    {
        foreach (var (key, value) in set)
        {
            if (value is int i)
            {
                settings.SetInt(key, i);
            }
            else
            {
                settings.SetString(key, (string)value);
            }
        }
    }

    /// <summary>Which of <see cref="Sets"/> <paramref name="settings"/> holds in full, or -1 for none.</summary>
    public static int Match(ISettings settings)
    {
        for (int s = 0; s < Sets.Count; s++)
        {
            if (Sets[s].All(kv => kv.Value is int i
                ? settings.GetInt(kv.Key, i + 1) == i
                : settings.GetString(kv.Key, "\0none") == (string)kv.Value))
            {
                return s;
            }
        }

        return -1;
    }

    private static Dictionary<string, object> Make(int s)
    {
        var set = new Dictionary<string, object>();
        for (int k = 0; k < Keys; k++)
        {
            set[$"text{k:00}"] = $"set {s} key {k} \"é\" " + new string((char)('a' + s), 480 + k);
            set[$"int{k:00}"] = s == 0 ? k * 1000 + 7 : -(k * 1000 + 7) - 1;
        }

        return set;
    }
}
