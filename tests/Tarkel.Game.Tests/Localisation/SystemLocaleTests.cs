/*
 * Checks which language is chosen from the four locale variables, passed in through a lookup so
 * that the real environment plays no part. LC_ALL goes before LC_MESSAGES and that before LANG, an
 * empty value counting as unset. LANGUAGE is a list tried in order, so "ja:pt_BR:de" gives pt-BR;
 * when nothing in it is spoken, the locale decides.
 */
using Tarkel.Game.Localisation;

namespace Tarkel.Game.Tests.Localisation;

public sealed class SystemLocaleTests
{
    /// <summary>LANGUAGE, LC_ALL, LC_MESSAGES, LANG (null for unset) and the language the game speaks.</summary>
    public static TheoryData<string?, string?, string?, string?, string> Sessions => new()
    {
        { null, null, null, null, "en" },
        { null, null, null, "C", "en" },
        { null, null, null, "C.UTF-8", "en" },
        { null, null, null, "en_US.UTF-8", "en" },
        { null, null, null, "de_DE.UTF-8", "de" },
        { null, null, null, "de_AT@euro", "de" },
        { null, null, null, "fr_CA.UTF-8", "fr" },
        { null, null, null, "es_MX.UTF-8", "es" },
        { null, null, null, "pt_BR.UTF-8", "pt-BR" },
        { null, null, null, "pt_PT.UTF-8", "pt-BR" },
        { null, null, null, "ja_JP.UTF-8", "en" },
        { null, null, "fr_FR.UTF-8", "de_DE.UTF-8", "fr" },
        { null, "es_ES.UTF-8", "fr_FR.UTF-8", "de_DE.UTF-8", "es" },
        { null, "", "", "de_DE.UTF-8", "de" },
        { "fr:de", null, null, "de_DE.UTF-8", "fr" },
        { "ja:pt_BR:de", null, null, "en_GB.UTF-8", "pt-BR" },
        { "ja", null, null, "de_DE.UTF-8", "de" },
        // The C locale keeps the program's own texts, whatever LANGUAGE asks.
        { "de", null, null, "C", "en" },
        { "de", null, null, null, "en" },
    };

    [Theory]
    [MemberData(nameof(Sessions))]
    public void The_session_picks_the_language(string? language, string? all, string? messages, string? lang, string expected)
    {
        // All four names are present even when unset, with null as value. The indexer throws on
        // any other name, so the choice may ask for these four only.
        var variables = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, SystemLocale.Choose(name => variables[name]).Code);
    }
}
