
namespace Tarkel.Game.Localisation;

/// <summary>
/// Every text a player sees, in the language in force: the one chosen on the settings page, or
/// the desktop's (<see cref="SystemLocale"/>), English where neither is one we have. A key the
/// language's catalogue lacks shows its English text. Logs and files never go through here.
/// </summary>
public static class Texts
{
    /// <summary>The catalogues loaded so far; replaced by a larger copy, never changed, so that reading it needs no lock.</summary>
    private static volatile Dictionary<string, Catalogue> _loaded = [];
    private static readonly Lock LoadLock = new();
    private static readonly AsyncLocal<Language?> Scoped = new();
    private static Language _system = Languages.English;
    private static Language? _chosen;

    /// <summary>The language texts are given in now.</summary>
    public static Language Current => Scoped.Value ?? _chosen ?? _system;

    /// <summary>The desktop session's language, which applies while the player has chosen none.</summary>
    public static Language System
    {
        get => _system;
        set => _system = value ?? Languages.English;
    }

    /// <summary>
    /// The player's choice, by the code kept in the settings: a language we have, or as the
    /// system for the empty text (or a code we do not know). Inside a <see cref="Use"/> it changes
    /// that scope's language only.
    /// </summary>
    public static void Choose(string? code)
    {
        var language = Languages.Find(code);
        if (Scoped.Value is not null)
        {
            Scoped.Value = language ?? _system;
            return;
        }
        _chosen = language;
    }

    /// <summary>
    /// <paramref name="language"/> for the code that runs until the result is disposed, on this
    /// flow of execution only: a test draws a scene in one language while others run in English.
    /// </summary>
    public static IDisposable Use(Language language)
    {
        ArgumentNullException.ThrowIfNull(language);
        var before = Scoped.Value;
        Scoped.Value = language;
        return new Restore(() => Scoped.Value = before);
    }

    /// <summary>The catalogue of <paramref name="language"/>, loaded once.</summary>
    public static Catalogue CatalogueOf(Language language)
    {
        ArgumentNullException.ThrowIfNull(language);
        // Every text asked for comes here: on many threads at once (simulate), a lock would be the one place they all meet.
        if (_loaded.TryGetValue(language.Code, out var catalogue))
        {
            return catalogue;
        }
        lock (LoadLock)
        {
            if (!_loaded.TryGetValue(language.Code, out catalogue))
            {
                catalogue = Catalogue.Load(language);
                _loaded = new Dictionary<string, Catalogue>(_loaded) { [language.Code] = catalogue };
            }
            return catalogue;
        }
    }

    /// <summary>The text of <paramref name="key"/> in the language in force.</summary>
    public static string Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return CatalogueOf(Current).Find(key) ?? CatalogueOf(Languages.English).Find(key)
            ?? throw new KeyNotFoundException($"The English catalogue has no text '{key}'.");
    }

    /// <summary>The text of <paramref name="key"/> with each <c>{name}</c> replaced by its value.</summary>
    public static string Format(string key, params ReadOnlySpan<(string Name, string Value)> values) => Fill(Get(key), values);

    /// <summary>
    /// The text of <paramref name="key"/> in the plural form <paramref name="count"/> takes in the
    /// language in force (<c>key.one</c>, <c>key.other</c>), with <c>{count}</c> and the other values filled in.
    /// </summary>
    public static string Plural(string key, long count, params ReadOnlySpan<(string Name, string Value)> values)
    {
        ArgumentNullException.ThrowIfNull(key);
        var form = Current.PluralForm(count);
        var text = CatalogueOf(Current).Find($"{key}.{form}") ?? Get($"{key}.other");
        return Fill(Fill(text, values), [("count", count.ToString(global::System.Globalization.CultureInfo.InvariantCulture))]);
    }

    /// <summary>The names of the placeholders in <paramref name="text"/>, in order.</summary>
    public static IEnumerable<string> Placeholders(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        for (var open = text.IndexOf('{', StringComparison.Ordinal); open >= 0; open = text.IndexOf('{', open + 1))
        {
            var close = text.IndexOf('}', open);
            if (close > open)
            {
                yield return text[(open + 1)..close];
            }
        }
    }

    private static string Fill(string text, ReadOnlySpan<(string Name, string Value)> values)
    {
        if (values.IsEmpty)
        {
            return text;
        }
        // Most texts hold one placeholder: a replace each makes only the string that is shown.
        var filled = text;
        foreach (var (name, value) in values)
        {
            filled = filled.Replace("{" + name + "}", value, StringComparison.Ordinal);
        }
        return filled;
    }

    private sealed class Restore(Action restore) : IDisposable
    {
        public void Dispose() => restore();
    }
}
