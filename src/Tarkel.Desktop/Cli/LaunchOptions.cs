using Tarkel.Desktop.Platform;
using Tarkel.Game.Scenes;

namespace Tarkel.Desktop.Cli;

/// <summary>How the window is started, from the command line; the initial values are the flags' defaults.</summary>
internal sealed record LaunchOptions
{
    public int? Seed { get; init; }
    public string? DataDir { get; init; }
    /// <summary>The window size asked for; none: the size of the last run, or 540 x 960 the first time.</summary>
    public Size2? Window { get; init; }

    /// <summary>A fixed logical canvas, letterboxed into the window; none: the canvas follows the window's shape.</summary>
    public Size2? Canvas { get; init; }

    /// <summary>Start in fullscreen; when not asked for, the last run's choice holds.</summary>
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    public string Scene { get; init; } = GameScenes.Menu;
    public bool Verbose { get; init; }
    public RendererOption Renderer { get; init; }
}
