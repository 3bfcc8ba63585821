using Tarkel.Engine.Adverts;
using Tarkel.Engine.Services;
using Tarkel.Engine.Settings;
using Tarkel.Engine.Speech;

namespace Tarkel.Engine.Hosting;

/// <summary>The devices a host gives the runtime.</summary>
public sealed record RuntimeServices
{
    public required IRandom Random { get; init; }
    public required ISettings Settings { get; init; }

    /// <summary>The player's statistics, a store of their own beside the settings.</summary>
    public ISettings Statistics { get; init; } = new MemorySettings();
    public IAudioOutput Audio { get; init; } = new SilentAudio();

    /// <summary>Where lines read aloud go; the game hands it lines only while reading aloud is on.</summary>
    public ISpeechOutput Speech { get; init; } = new SilentSpeech();

    /// <summary>How the host's fonts wrap text, for layouts that size a box to its text.</summary>
    public ITextMeasure TextMeasure { get; init; } = new EstimatedTextMeasure();
    public required IWebBrowser Browser { get; init; }
    public Log Log { get; init; } = new();
    public int ScreenWidth { get; init; } = 1080;
    public int ScreenHeight { get; init; } = 1920;
    public bool RethrowFaults { get; init; }

    /// <summary>The name of the platform the game runs on.</summary>
    public string Platform { get; init; } = "Headless";

    /// <summary>Failures the advertising service makes on purpose, for tests.</summary>
    public AdvertFaults AdvertFaults { get; init; } = new();
}
