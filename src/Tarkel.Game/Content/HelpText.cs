using Tarkel.Game.Localisation;
using Tarkel.Game.Menu;

namespace Tarkel.Game.Content;

/// <summary>
/// The help page: a round told the way the line above the player's cards tells it, the buttons
/// by their captions, and the keys, as headed sections.
/// </summary>
public static class HelpText
{
    /// <summary>The sections in the order the page shows them, each a heading and a body in the catalogue.</summary>
    private static readonly string[] SectionKeys =
        ["goal", "table", "jack", "pairs", "draw", "out", "after", "settings", "buttons", "gameMenu", "keyboard", "readAloud"];

    /// <summary>The sections in the language in force; the game menu's entries are named as its panel names them.</summary>
    public static IReadOnlyList<(string Heading, string Body)> Sections =>
        [.. SectionKeys.Select(key => (Texts.Get($"help.{key}.heading"), Texts.Format($"help.{key}.body", ("entries", MenuEntries()))))];

    private static string MenuEntries() =>
        string.Join(", ", GameMenuEntry.All.Select(e => e.ShownKey.Length > 0 ? $"{e.Caption} ({e.ShownKey})" : e.Caption));
}
