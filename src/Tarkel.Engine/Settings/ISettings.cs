namespace Tarkel.Engine.Settings;

/// <summary>Persistent key-value settings of text and integer values. Writes take effect at once.</summary>
public interface ISettings
{
    /// <summary>The text stored under <paramref name="key"/>, or <paramref name="fallback"/> when there is none.</summary>
    string GetString(string key, string fallback = "");

    /// <summary>The integer stored under <paramref name="key"/>, or <paramref name="fallback"/> when there is none.</summary>
    int GetInt(string key, int fallback = 0);

    bool HasKey(string key);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    /// <summary>
    /// Runs <paramref name="changes"/> (Set* calls on this store) so that they are kept together:
    /// a store that writes a file writes it once, with all of them.
    /// </summary>
    void Batch(Action changes)
    {
        ArgumentNullException.ThrowIfNull(changes);
        changes();
    }
}
