using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;

namespace Tarkel.Game.Menu;

/// <summary>
/// One entry of the game menu: the name of its button, its caption, the key shown beside it (and
/// the game's key that clicks it while the menu is up; the window's own keys are the host's),
/// and what it does: one of the scene's commands, or a request to the window.
/// </summary>
public sealed record GameMenuEntry(string Name, string Caption, string KeyText, Key? Key, Func<GameMenuCommands, Action?>? Command, WindowRequest Request)
{
    /// <summary>Every entry, top to bottom: the one list the panel, its keys and the help are made from.</summary>
    public static IReadOnlyList<GameMenuEntry> All { get; } =
    [
        new("menuNewRound", "New round", "Ctrl+N", Engine.Input.Key.NewRound, c => c.NewRound, WindowRequest.None),
        new("menuHint", "Hint", "H", Engine.Input.Key.Hint, c => c.Hint, WindowRequest.None),
        new("menuStatistics", "Statistics", "", null, c => c.Statistics, WindowRequest.None),
        new("menuSettings", "Settings", "", null, c => c.Settings, WindowRequest.None),
        new("menuHelp", "How to play", "F1", Engine.Input.Key.Help, c => c.HowToPlay, WindowRequest.None),
        new("menuFullscreen", "Full screen", "F11", null, null, WindowRequest.ToggleFullscreen),
        new("menuScreenshot", "Screenshot", "F12", null, null, WindowRequest.Screenshot),
        new("menuQuit", "Quit", "Ctrl+Q", null, null, WindowRequest.Quit),
    ];
}
