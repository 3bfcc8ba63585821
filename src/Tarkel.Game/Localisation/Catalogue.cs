using System.Collections;
using System.Resources;

namespace Tarkel.Game.Localisation;

/// <summary>
/// The texts of one language, by key, as its resource file in <c>Localisation/Catalogues</c> holds
/// them (compiled into the game). A text with numbers or names holds placeholders such as
/// <c>{seat}</c>; a text that counts has a key per plural form (<c>key.one</c>, <c>key.other</c>).
/// </summary>
public sealed class Catalogue
{
    private readonly Dictionary<string, string> _texts;

    private Catalogue(Language language, Dictionary<string, string> texts)
    {
        Language = language;
        _texts = texts;
    }

    public Language Language { get; }

    /// <summary>Every key and its text.</summary>
    public IReadOnlyDictionary<string, string> Entries => _texts;

    /// <summary>The text of <paramref name="key"/>, or null when this catalogue lacks it.</summary>
    public string? Find(string key) => _texts.GetValueOrDefault(key);

    /// <summary>The catalogue of <paramref name="language"/> from the game's resources.</summary>
    public static Catalogue Load(Language language)
    {
        ArgumentNullException.ThrowIfNull(language);
        var name = ResourceName(language);
        using var stream = typeof(Catalogue).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The game has no catalogue '{name}'.");
        using var reader = new ResourceReader(stream);
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (DictionaryEntry entry in reader)
        {
            if (entry.Value is string text)
            {
                texts[(string)entry.Key] = text;
            }
        }
        return new Catalogue(language, texts);
    }

    /// <summary>The name the build gives the catalogue of <paramref name="language"/> (see the project file).</summary>
    public static string ResourceName(Language language)
    {
        ArgumentNullException.ThrowIfNull(language);
        return $"Tarkel.Texts.{language.Code}.resources";
    }
}
