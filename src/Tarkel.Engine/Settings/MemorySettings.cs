namespace Tarkel.Engine.Settings;

/// <summary>Settings that live only as long as the process: for tests and headless runs.</summary>
public sealed class MemorySettings : ISettings
{
    private readonly Dictionary<string, object> _values = [];

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetString(string key, string value) => _values[key] = value;

    public void SetInt(string key, int value) => _values[key] = value;
}
