namespace Tarkel.Game.Localisation;

/// <summary>
/// A language the game speaks: its code (as in the catalogue's file name and the settings
/// file), its own name as the settings page shows it, and which plural form a count takes.
/// </summary>
public sealed record Language(string Code, string OwnName, PluralRule Plural)
{
    /// <summary>The form a count takes in this language: "one" or "other".</summary>
    public string PluralForm(long count) => Plural switch
    {
        PluralRule.OneForZeroAndOne => count is 0 or 1 ? "one" : "other",
        _ => count == 1 ? "one" : "other",
    };
}

/// <summary>How a language picks between a singular and a plural.</summary>
public enum PluralRule
{
    /// <summary>1 is singular, 0 and every other count plural (English, German, Spanish).</summary>
    OneForOne,

    /// <summary>0 and 1 are singular (French, Brazilian Portuguese).</summary>
    OneForZeroAndOne,
}
