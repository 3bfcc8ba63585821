using Tarkel.Engine.Settings;

namespace Tarkel.Game.Settings;

/// <summary>
/// One setting the player keeps between runs: the key it is stored under, its type and the
/// value it has while nothing is stored. Declared once, in <see cref="PlayerSettings"/>, made
/// by <see cref="Setting.Text"/>, <see cref="Setting.Number"/> or <see cref="Setting.Switch"/>.
/// </summary>
public sealed class Setting<T>
{
    private readonly Func<ISettings, string, T, T> _get;
    private readonly Action<ISettings, string, T> _set;

    internal Setting(string key, T defaultValue, Func<ISettings, string, T, T> get, Action<ISettings, string, T> set)
    {
        Key = key;
        Default = defaultValue;
        _get = get;
        _set = set;
    }

    /// <summary>The key in the settings file; never renamed, since stored files use it.</summary>
    public string Key { get; }

    /// <summary>The value while nothing (or a value of another type) is stored.</summary>
    public T Default { get; }

    public T Read(ISettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return _get(settings, Key, Default);
    }

    /// <summary>Stores <paramref name="value"/>; the store writes it through at once.</summary>
    public void Write(ISettings settings, T value)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _set(settings, Key, value);
    }
}

/// <summary>
/// The kinds of settings, each mapped onto the text or whole numbers the store keeps. A new
/// kind is one more method here, made as <see cref="Switch"/> is.
/// </summary>
public static class Setting
{
    public static Setting<string> Text(string key, string defaultValue) =>
        new(key, defaultValue, (settings, k, fallback) => settings.GetString(k, fallback), (settings, k, value) => settings.SetString(k, value));

    public static Setting<int> Number(string key, int defaultValue) =>
        new(key, defaultValue, (settings, k, fallback) => settings.GetInt(k, fallback), (settings, k, value) => settings.SetInt(k, value));

    /// <summary>A switch, stored as 1 for on and 0 for off; any other stored number reads as the default.</summary>
    public static Setting<bool> Switch(string key, bool defaultValue) =>
        new(key, defaultValue, (settings, k, fallback) => settings.GetInt(k, fallback ? 1 : 0) switch
        {
            0 => false,
            1 => true,
            _ => fallback,
        }, (settings, k, value) => settings.SetInt(k, value ? 1 : 0));
}
