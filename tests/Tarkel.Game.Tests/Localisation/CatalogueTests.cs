/*
 * Compares each translation with the English catalogue, and the English catalogue with the keys
 * written in the source. The second check reads the .cs files under src as text and picks the
 * calls to Texts out with a regular expression, so it needs the repository around the running
 * tests. Two smaller tests pin how placeholders are filled and which plural form a count takes.
 */
using System.Text.RegularExpressions;
using Tarkel.Game.Localisation;

namespace Tarkel.Game.Tests.Localisation;

/// <summary>The catalogues against the English one: every key there, no placeholder it lacks; and every key the code asks for.</summary>
public sealed partial class CatalogueTests
{
    /// <summary>
    /// Skip(1) leaves English out and relies on its standing first in Languages.All.
    /// </summary>
    public static TheoryData<string> Translations => [.. Languages.All.Skip(1).Select(language => language.Code)];

    private static Catalogue English => Texts.CatalogueOf(Languages.English);

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translation_has_every_key_of_the_English_catalogue_and_no_other(string code)
    {
        var catalogue = Texts.CatalogueOf(Languages.Find(code)!);
        // A plural form the language has and English lacks (or the other way round) is no missing key.
        Assert.Empty(English.Entries.Keys.Where(key => !key.EndsWith(".one", StringComparison.Ordinal)).Except(catalogue.Entries.Keys));
        // No ending is exempt in this direction: each key of the translation, plural forms
        // included, must be in the English catalogue.
        Assert.Empty(catalogue.Entries.Keys.Except(English.Entries.Keys));
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translation_holds_no_placeholder_its_English_text_lacks(string code)
    {
        var catalogue = Texts.CatalogueOf(Languages.Find(code)!);
        foreach (var (key, text) in catalogue.Entries)
        {
            // A key English lacks counts as an empty text, so each placeholder of its translation
            // is then reported as extra.
            var english = English.Find(key) ?? "";
            // The difference is taken one way only: a translation may leave a placeholder out, but
            // not bring in one the caller would not fill.
            var extra = Texts.Placeholders(text).Except(Texts.Placeholders(english)).ToList();
            Assert.True(extra.Count == 0, $"'{key}' in {code} holds {string.Join(", ", extra)}, which '{english}' lacks");
        }
    }

    [Fact]
    public void Every_key_the_game_asks_for_is_in_the_English_catalogue()
    {
        var source = Path.Combine(RepositoryRoot(), "src");
        var asked = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(path => AskedKey().Matches(File.ReadAllText(path)).Select(match => (path, match.Groups["key"].Value, match.Groups["call"].Value, match.Groups["end"].Value)))
            .ToList();
        // Without this, a wrong folder or a pattern that matches nothing would leave the loop
        // empty and the test would pass without checking a key.
        Assert.NotEmpty(asked);
        // The brace is looked at first, so a Plural call with a composed key is checked by its
        // prefix too. A Plural call with a whole key needs its ".other" form, the one each count
        // can fall back on in these languages.
        foreach (var (path, key, call, end) in asked)
        {
            // A key made of a prefix and a value ("settings.speed.{speed}") needs some key under that prefix.
            var present = end == "{" ? English.Entries.Keys.FirstOrDefault(k => k.StartsWith(key, StringComparison.Ordinal))
                : call == "Plural" ? English.Find(key + ".other") : English.Find(key);
            Assert.True(present is not null, $"{Path.GetFileName(path)} asks for '{key}', which the English catalogue lacks");
        }
    }

    [Fact]
    public void Placeholders_are_filled_by_name()
    {
        using var english = Texts.Use(Languages.English);
        Assert.Equal("Language: Deutsch", Texts.Format("settings.language", ("language", "Deutsch")));
        Assert.Equal(["seat", "count"], Texts.Placeholders("{seat} has {count}"));
    }

    [Theory]
    [InlineData("en", 0, "other")]
    [InlineData("en", 1, "one")]
    [InlineData("de", 2, "other")]
    [InlineData("es", 0, "other")]
    [InlineData("fr", 0, "one")]
    [InlineData("fr", 1, "one")]
    [InlineData("fr", 2, "other")]
    [InlineData("pt-BR", 0, "one")]
    [InlineData("pt-BR", 21, "other")]
    public void A_count_takes_the_plural_form_of_its_language(string code, long count, string form) =>
        Assert.Equal(form, Languages.Find(code)!.PluralForm(count));

    /// <summary>
    /// Sees only a string literal written right after the bracket, its key made of letters and
    /// dots. Texts.Get($"settings.speed.{speed}") gives the call Get, the key "settings.speed." and
    /// the end "{"; a plain literal ends in its quotation mark.
    /// </summary>
    [GeneratedRegex("""Texts\.(?<call>Get|Format|Plural)\(\$?"(?<key>[a-zA-Z.]+)(?<end>["{])""")]
    private static partial Regex AskedKey();

    /// <summary>
    /// Climbs from the folder of the test binaries until one holds Tarkel.slnx. Above the root of
    /// the drive Parent is null, which ends the loop and throws.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Tarkel.slnx")))
        {
            folder = folder.Parent;
        }
        return folder?.FullName ?? throw new InvalidOperationException("The tests run outside the repository.");
    }
}
