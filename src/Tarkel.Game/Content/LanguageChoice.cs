using Tarkel.Engine.Scenes;
using Tarkel.Game.Localisation;

namespace Tarkel.Game.Content;

/// <summary>
/// The language button of the settings page: it names the language in force ("as the system"
/// until one is chosen), and each tap moves on to the next: as the system, then each language
/// we have in its own name, then as the system again.
/// </summary>
public static class LanguageChoice
{
    public const string ButtonName = "language";

    /// <summary>The codes in the order a tap goes round them; the empty code is as the system.</summary>
    public static IReadOnlyList<string> Codes { get; } = ["", .. Languages.All.Select(language => language.Code)];

    /// <summary>The code after <paramref name="code"/>; a code we do not know counts as the system, as it is shown.</summary>
    public static string Next(string code)
    {
        var at = Math.Max(0, Codes.ToList().IndexOf(Languages.Find(code)?.Code ?? ""));
        return Codes[(at + 1) % Codes.Count];
    }

    /// <summary>The caption for <paramref name="code"/>, in the language in force.</summary>
    public static string Caption(string code) =>
        Texts.Format("settings.language", ("language", Languages.Find(code)?.OwnName ?? Texts.Get("settings.languageSystem")));

    /// <summary>The button in the band along the bottom of the page, centred at <paramref name="x"/>, showing <paramref name="code"/>.</summary>
    public static SceneObject Build(float x, float width, string code, Action command) =>
        Widgets.BottomButton(ButtonName, Caption(code), x, width, command);
}
