using Tarkel.Engine.Services;
using Tarkel.Engine.Settings;

namespace Tarkel.Engine.Hosting;

/// <summary>The devices a host gives the runtime.</summary>
public sealed record RuntimeServices
{
    public required IRandom Random { get; init; }
    public required ISettings Settings { get; init; }
    public IAudioOutput Audio { get; init; } = new SilentAudio();
    public required IWebBrowser Browser { get; init; }
    public Log Log { get; init; } = new();
    public int ScreenWidth { get; init; } = 1080;
    public int ScreenHeight { get; init; } = 1920;
    public bool RethrowFaults { get; init; }
}
