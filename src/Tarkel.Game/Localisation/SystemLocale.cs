namespace Tarkel.Game.Localisation;

/// <summary>
/// The language the desktop session asks for, read as programs on the desktop read it: the
/// list in LANGUAGE first (unless the locale is C or POSIX, which keeps the program's own
/// texts), then the locale of LC_ALL, LC_MESSAGES or LANG, the first one set. A locale names
/// a language we have when its language and region match ("pt_BR.UTF-8"), or its language
/// alone ("de_AT", "fr_CA"); nothing we have gives English.
/// </summary>
public static class SystemLocale
{
    /// <summary>The variables that name the locale of messages, the first one set winning.</summary>
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static Language Choose(Func<string, string?> variable)
    {
        ArgumentNullException.ThrowIfNull(variable);
        var locale = LocaleVariables.Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value));
        if (locale is null or "C" or "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal))
        {
            // No locale at all is the C locale too, whatever LANGUAGE lists.
            return Languages.English;
        }
        var wanted = (variable("LANGUAGE") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries).Append(locale);
        return wanted.Select(Match).FirstOrDefault(language => language is not null) ?? Languages.English;
    }

    /// <summary>The language of one locale name such as "de_DE.UTF-8@euro", "pt_BR" or "fr"; null when we have none.</summary>
    public static Language? Match(string locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        var name = locale.Split('.', '@')[0];
        var parts = name.Split('_', '-');
        var exact = parts.Length > 1 ? Languages.Find($"{parts[0]}-{parts[1]}") : null;
        return exact ?? Languages.Find(parts[0])
            ?? Languages.All.FirstOrDefault(language => language.Code.StartsWith(parts[0] + "-", StringComparison.OrdinalIgnoreCase) && parts[0].Length > 0);
    }
}
