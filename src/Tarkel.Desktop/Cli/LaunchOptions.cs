using Tarkel.Desktop.Platform;
using Tarkel.Game.Scenes;

namespace Tarkel.Desktop.Cli;

/// <summary>How the window is started, from the command line; the initial values are the flags' defaults.</summary>
internal sealed record LaunchOptions
{
    public int? Seed { get; init; }
    public string? DataDir { get; init; }
    public Size2 Window { get; init; } = new(540, 960);
    public Size2 Canvas { get; init; } = new(1080, 1920);
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    public string Scene { get; init; } = GameScenes.Menu;
    public bool Verbose { get; init; }
    public RendererOption Renderer { get; init; }
}
