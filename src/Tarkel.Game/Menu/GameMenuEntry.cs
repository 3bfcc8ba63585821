using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Game.Localisation;

namespace Tarkel.Game.Menu;

/// <summary>
/// One entry of the game menu: the name of its button, its caption, the key shown beside it, as
/// English writes it (and the game's key that clicks it while the menu is up; the window's own
/// keys are the host's),
/// and what it does: one of the scene's commands, or a request to the window.
/// </summary>
public sealed record GameMenuEntry(string Name, string CaptionKey, string KeyText, Key? Key, Func<GameMenuCommands, Action?>? Command, WindowRequest Request)
{
    /// <summary>The caption in the language in force.</summary>
    public string Caption => Texts.Get(CaptionKey);

    /// <summary>The key as the desktop of the language in force labels it: "Ctrl+N", German "Strg+N".</summary>
    public string ShownKey => KeyText.StartsWith("Ctrl+", StringComparison.Ordinal) ? $"{Texts.Get("key.ctrl")}{KeyText[4..]}" : KeyText;

    /// <summary>Every entry, top to bottom: the one list the panel, its keys and the help are made from.</summary>
    public static IReadOnlyList<GameMenuEntry> All { get; } =
    [
        new("menuNewRound", "gameMenu.newRound", "Ctrl+N", Engine.Input.Key.NewRound, c => c.NewRound, WindowRequest.None),
        new("menuHint", "gameMenu.hint", "H", Engine.Input.Key.Hint, c => c.Hint, WindowRequest.None),
        new("menuStatistics", "gameMenu.statistics", "", null, c => c.Statistics, WindowRequest.None),
        new("menuSettings", "gameMenu.settings", "", null, c => c.Settings, WindowRequest.None),
        new("menuHelp", "gameMenu.howToPlay", "F1", Engine.Input.Key.Help, c => c.HowToPlay, WindowRequest.None),
        new("menuFullscreen", "gameMenu.fullscreen", "F11", null, null, WindowRequest.ToggleFullscreen),
        new("menuScreenshot", "gameMenu.screenshot", "F12", null, null, WindowRequest.Screenshot),
        new("menuQuit", "gameMenu.quit", "Ctrl+Q", null, null, WindowRequest.Quit),
    ];
}
