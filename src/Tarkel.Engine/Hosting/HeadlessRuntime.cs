using System.Numerics;
using Tarkel.Engine.Adverts;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Services;
using Tarkel.Engine.Settings;
using Tarkel.Engine.Speech;

namespace Tarkel.Engine.Hosting;

/// <summary>
/// A runtime without window, renderer or sound card: frames advance by a fixed frame time,
/// sounds and opened pages are recorded, settings and statistics live in memory unless given,
/// text is measured by estimate unless a measure is given. Faults escape
/// unless <c>rethrowFaults</c> is false, when they are logged as on the desktop.
/// </summary>
public sealed class HeadlessRuntime
{
    public HeadlessRuntime(int? seed = 1, float frameTime = 1f / 60f, ISettings? settings = null, int width = 1080, int height = 1920, bool rethrowFaults = true, ISettings? statistics = null,
        ITextMeasure? textMeasure = null)
    {
        FrameTime = frameTime;
        Runtime = new GameRuntime(new RuntimeServices
        {
            Random = new SeededRandom(seed),
            Settings = settings ?? new MemorySettings(),
            Statistics = statistics ?? new MemorySettings(),
            Audio = Sounds,
            Speech = Speech,
            Browser = Pages,
            Log = Log,
            ScreenWidth = width,
            ScreenHeight = height,
            RethrowFaults = rethrowFaults,
            AdvertFaults = AdvertFaults,
            TextMeasure = textMeasure ?? new EstimatedTextMeasure(),
        });
        Log.LineWritten += LogLines.Add;
    }

    public GameRuntime Runtime { get; }
    public float FrameTime { get; }
    public Log Log { get; } = new();
    public List<string> LogLines { get; } = [];
    public RecordingAudio Sounds { get; } = new();
    public RecordingSpeech Speech { get; } = new();
    public RecordingBrowser Pages { get; } = new();

    /// <summary>Failures the advertising service makes on purpose; set them at any time.</summary>
    public AdvertFaults AdvertFaults { get; } = new();

    public Scene Scene => Runtime.Scene ?? throw new InvalidOperationException("No scene is loaded.");

    /// <summary>Runs <paramref name="count"/> frames of the fixed frame time.</summary>
    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Frame(FrameTime);
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void RunFor(double seconds) => Step((int)Math.Ceiling((seconds / FrameTime) - 1e-6));

    /// <summary>Taps the centre of <paramref name="obj"/> through hit testing, then runs one frame.</summary>
    public void Tap(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Tap(new Vector2(obj.Position.X, obj.Position.Y));
    }

    /// <summary>Taps a point of the logical screen, then runs one frame.</summary>
    public void Tap(Vector2 point)
    {
        Runtime.Input.Tap(point);
        Step();
    }

    public SceneObject Find(string name) =>
        Scene.Find(name) ?? throw new InvalidOperationException($"No object named '{name}' in {Scene.Name}.");
}

/// <summary>Keeps every sound played, for tests.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    public List<(string Clip, float Volume)> Played { get; } = [];

    public void Play(AudioClip clip, float volumeScale) => Played.Add((clip.Name, volumeScale));
}

/// <summary>Keeps every line said aloud and every hush, in order, for tests.</summary>
public sealed class RecordingSpeech : ISpeechOutput
{
    /// <summary>The lines said; a hush is kept as a null.</summary>
    public List<SpeechLine?> Said { get; } = [];

    /// <summary>The texts said since the last hush, or since the start.</summary>
    public IEnumerable<string> SinceHush => Said.AsEnumerable().Reverse().TakeWhile(l => l is not null).Reverse().Select(l => l!.Value.Text);

    public void Say(SpeechLine line) => Said.Add(line);

    public void Hush() => Said.Add(null);
}

/// <summary>Keeps every page asked for, for tests.</summary>
public sealed class RecordingBrowser : IWebBrowser
{
    public List<string> Opened { get; } = [];

    public void Open(string url) => Opened.Add(url);
}
