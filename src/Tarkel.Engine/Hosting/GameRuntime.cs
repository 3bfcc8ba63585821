using Tarkel.Engine.Adverts;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Services;
using Tarkel.Engine.Settings;
using Tarkel.Engine.Speech;
using Tarkel.Engine.Timing;

namespace Tarkel.Engine.Hosting;

/// <summary>
/// Runs scenes frame by frame and hands the game its services. The host (a window, or the
/// headless runtime of the tests) feeds it input and frame times and draws what it shows.
///
/// Order of one frame, <see cref="Frame"/>:
///   1. input        — the clock advances; queued keys move the focus or click, then queued
///                     pointer events become taps and scrolls
///   2. start        — start actions of behaviours that have not started
///   3. frame loops  — Update of every started behaviour
///   4. routines     — timed routines that are due resume, in the order they were started;
///                     then the advertising service gives its answers that are due (what
///                     they change, the frame loops see in the next frame, which therefore
///                     has work)
///   5. animation    — animators step, scroll views settle, delayed destroys fall due
///   6. scene change — a requested scene replaces the current one (its routines end), and
///                     the new scene's start actions run, so that it is never drawn unstarted
///   7. draw         — by the host, when <see cref="NeedsRedraw"/>
/// </summary>
public sealed class GameRuntime
{
    private readonly Dictionary<string, Action<Scene>> _sceneBuilders = [];
    private readonly LocalAdvertisingService _adverts;
    private string? _pendingScene;
    private bool _closed;
    private bool _changedAfterFrameLoops;

    public GameRuntime(RuntimeServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Random = services.Random;
        Settings = services.Settings;
        Statistics = services.Statistics;
        Audio = services.Audio;
        Speech = services.Speech;
        TextMeasure = services.TextMeasure;
        Browser = services.Browser;
        Log = services.Log;
        ScreenWidth = services.ScreenWidth;
        ScreenHeight = services.ScreenHeight;
        RethrowFaults = services.RethrowFaults;
        Platform = services.Platform;
        _adverts = new LocalAdvertisingService(this, services.AdvertFaults);
    }

    public FrameClock Clock { get; } = new();
    public IRandom Random { get; }
    public ISettings Settings { get; }

    /// <summary>The player's statistics, kept apart from the settings.</summary>
    public ISettings Statistics { get; }
    public IAudioOutput Audio { get; }

    /// <summary>Where lines read aloud go.</summary>
    public ISpeechOutput Speech { get; }

    /// <summary>How the host's fonts wrap text.</summary>
    public ITextMeasure TextMeasure { get; }
    public IWebBrowser Browser { get; }
    public Log Log { get; }
    public Resources Resources { get; } = new();
    public PointerInput Input { get; } = new();

    /// <summary>Keys, and the keyboard focus they move.</summary>
    public KeyboardInput Keys { get; } = new();

    /// <summary>The advertising service.</summary>
    public IAdvertisingService Adverts => _adverts;

    /// <summary>Hands the advertising service what its own adverts and banner show.</summary>
    public void UseAdvertContent(ILocalAdvertContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        _adverts.UseContent(content);
    }

    /// <summary>The name of the platform the game runs on.</summary>
    public string Platform { get; }

    /// <summary>Width of the logical screen in pixels.</summary>
    public int ScreenWidth { get; private set; }

    /// <summary>Height of the logical screen in pixels.</summary>
    public int ScreenHeight { get; private set; }

    /// <summary>The loaded scene; null before the first load.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>When true, an exception in game code escapes; when false it is logged and the frame goes on.</summary>
    public bool RethrowFaults { get; }

    /// <summary>Exceptions that game code threw and the runtime logged.</summary>
    public int FaultCount { get; private set; }

    /// <summary>What the game has asked of its window since the host last took the requests.</summary>
    public WindowRequest PendingWindowRequests { get; private set; }

    /// <summary>Asks the host for <paramref name="request"/>, which it carries out after the frame.</summary>
    public void Ask(WindowRequest request) => PendingWindowRequests |= request;

    /// <summary>The requests made since the last call, for the host to carry out; none are left pending.</summary>
    public WindowRequest TakeWindowRequests()
    {
        var taken = PendingWindowRequests;
        PendingWindowRequests = WindowRequest.None;
        return taken;
    }

    /// <summary>Raised after a scene has been loaded and started, with its name.</summary>
    public event Action<string>? SceneLoaded;

    public void RegisterScene(string name, Action<Scene> build) => _sceneBuilders[name] = build;

    /// <summary>Asks for <paramref name="name"/> to replace the current scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!_sceneBuilders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        }
        _pendingScene = name;
    }

    /// <summary>Loads the first scene at once and runs its start actions.</summary>
    public void Boot(string name)
    {
        LoadScene(name);
        ChangeScene();
    }

    /// <summary>
    /// Gives the logical screen a new size and lays the current scene out for it at once: the
    /// scene's builder runs again into a scene that is never started, and the live scene takes
    /// that layout (<see cref="Scene.AdoptLayout"/>). Nothing else of the scene changes.
    /// </summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (width == ScreenWidth && height == ScreenHeight)
        {
            return;
        }
        ScreenWidth = width;
        ScreenHeight = height;
        if (Scene is not { } scene)
        {
            return;
        }
        var fresh = new Scene(scene.Name, this);
        Guard(() =>
        {
            _sceneBuilders[scene.Name](fresh);
            scene.AdoptLayout(fresh);
        });
        Log.Write($"layout: {width}x{height}");
    }

    /// <summary>
    /// The game is closing: the started behaviours of the live scene hear of it once
    /// (<see cref="Behaviour.OnClosing"/>). No frame runs after it.
    /// </summary>
    public void Close()
    {
        if (_closed || Scene is not { } scene)
        {
            return;
        }
        _closed = true;
        scene.Close();
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds, in the order documented above.</summary>
    public void Frame(float deltaTime)
    {
        var scene = Scene ?? throw new InvalidOperationException("No scene is loaded.");
        Clock.Advance(deltaTime);
        Keys.Process(scene);
        Input.Process(scene);
        scene.RunStartActions();
        scene.RunFrameLoops();
        var seen = scene.Changes;
        scene.Routines.RunDue();
        _adverts.RunDue();
        _changedAfterFrameLoops = scene.Changes != seen;
        scene.StepAnimatorsAndDestroys(deltaTime);
        ChangeScene();
    }

    /// <summary>Whether the scene changed since the host last drew it.</summary>
    public bool NeedsRedraw => Scene?.HasChanged ?? false;

    public void MarkDrawn()
    {
        if (Scene is not null)
        {
            Scene.HasChanged = false;
        }
    }

    /// <summary>
    /// Seconds of frame time until something will happen without input: 0 when the next frame
    /// has work (input, a start action, an animation, a scene change, or a change that the
    /// routines or the advertising service made after the frame loops of the last frame, which
    /// they have yet to see), null when nothing will.
    /// </summary>
    public double? SecondsUntilWork
    {
        get
        {
            if (Scene is null || Input.HasPending || Keys.HasPending || _pendingScene is not null || Scene.HasUnstarted || Scene.IsAnimating
                || _changedAfterFrameLoops)
            {
                return 0;
            }
            var due = Min(Min(Scene.Routines.NextDue, Scene.NextDestroyDue), _adverts.NextDue);
            return due is double d ? Math.Max(0, d - Clock.Time) : null;
        }
    }

    /// <summary>Runs game code; a fault is logged, and rethrown when <see cref="RethrowFaults"/> is set.</summary>
    public void Guard(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Guard(static a => a(), action);
    }

    /// <summary>Runs <paramref name="action"/> on <paramref name="state"/> as <see cref="Guard(Action)"/> does, with no delegate made per call.</summary>
    internal void Guard<TState>(Action<TState> action, TState state)
    {
        try
        {
            action(state);
        }
        catch (Exception e) when (!RethrowFaults)
        {
            FaultCount++;
            Log.Write($"error: {e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}");
        }
    }

    private void ChangeScene()
    {
        if (_pendingScene is not string name)
        {
            return;
        }
        _pendingScene = null;
        Scene?.Unload();
        Input.Reset();
        Keys.Reset();
        var scene = new Scene(name, this);
        scene.Routines.Guard = Guard<RoutineHandle>;
        Scene = scene;
        _sceneBuilders[name](scene);
        Log.Write($"scene loaded: {name}");
        scene.RunStartActions();
        SceneLoaded?.Invoke(name);
    }

    private static double? Min(double? a, double? b) => a is null ? b : b is null ? a : Math.Min(a.Value, b.Value);
}
