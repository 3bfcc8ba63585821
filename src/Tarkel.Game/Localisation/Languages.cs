namespace Tarkel.Game.Localisation;

/// <summary>The languages the game has a catalogue for, English first: the one every other falls back to.</summary>
public static class Languages
{
    public static Language English { get; } = new("en", "English", PluralRule.OneForOne);

    /// <summary>In the order the settings page offers them.</summary>
    public static IReadOnlyList<Language> All { get; } =
    [
        English,
        new("de", "Deutsch", PluralRule.OneForOne),
        new("fr", "Français", PluralRule.OneForZeroAndOne),
        new("es", "Español", PluralRule.OneForOne),
        new("pt-BR", "Português (Brasil)", PluralRule.OneForZeroAndOne),
    ];

    /// <summary>The language of <paramref name="code"/> ("de", "pt-BR", in any case), or null when we have none.</summary>
    public static Language? Find(string? code) =>
        All.FirstOrDefault(language => string.Equals(language.Code, code, StringComparison.OrdinalIgnoreCase));
}
