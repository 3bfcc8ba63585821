using System.Diagnostics;
using SDL;
using Tarkel.Desktop.Art;
using Tarkel.Desktop.Audio;
using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Platform;
using Tarkel.Desktop.Rendering;
using Tarkel.Desktop.Speech;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Services;
using Tarkel.Engine.Settings;
using Tarkel.Game.Localisation;
using Tarkel.Game.Scenes;
using Tarkel.Game.Settings;
using Tarkel.Game.Speech;
using Tarkel.Game.Statistics;
using Tarkel.Simulation;
using static SDL.SDL3;

namespace Tarkel.Desktop.Hosting;

/// <summary>
/// Runs the game in a window. Frames are run only when there is work (input, a due routine, an
/// animation), at most 60 a second on a steady grid (<see cref="FramePacer"/>), and drawn only
/// when the scene changed; otherwise the loop sleeps in SDL_WaitEventTimeout until the next due
/// time or event, and the last moment to a due frame in a precise sleep.
/// </summary>
internal sealed unsafe class DesktopHost : IDisposable
{
    private const double FrameInterval = 1.0 / 60.0;

    /// <summary>How close to a due frame the loop stops waiting for events and sleeps to the moment instead.</summary>
    private const double PreciseWait = 0.0015;

    /// <summary>Longest frame time after a sleep with nothing due: a tap after idling is not a time jump.</summary>
    private const double MaxActiveFrame = 0.1;

    private readonly SdlWindow _window;
    private readonly GameRuntime _runtime;
    private TextureCache _textures;
    private SceneRenderer _renderer;
    private readonly IAudioOutput _audio;
    private readonly string _dataDir;
    private readonly Log _log;
    private bool _running = true;

    /// <summary>What ended the frame loop, for the log: the game's Quit, the window's close button, the desktop.</summary>
    private string _closedBy = "";
    private bool _redraw = true;
    private bool _screenshotRequested;

    private DesktopHost(SdlWindow window, GameRuntime runtime, IAudioOutput audio, string dataDir, Log log)
    {
        _window = window;
        _runtime = runtime;
        _audio = audio;
        _dataDir = dataDir;
        _log = log;
        _textures = new TextureCache(window.Renderer);
        _renderer = new SceneRenderer(window.Renderer, _textures);
    }

    /// <summary>Plays until the window is closed. Exit code 0, or 1 when no window can be made.</summary>
    public static int Play(LaunchOptions options)
    {
        var launched = Stopwatch.StartNew();
        var log = new Log();
        if (DataFolder.Resolve(options.DataDir, out var dataDir) is { } unusable)
        {
            return options.DataDir is { Length: > 0 } ? CommandLine.Usage(unusable) : CommandLine.Fail(unusable);
        }
        // Before the log, so that a second game does not clear the log of the first.
        using var instance = InstanceLock.Take(dataDir, out var lockProblem);
        if (instance is null)
        {
            return CommandLine.Fail(lockProblem);
        }
        // The slowest parts of the first frame that need nothing of the window: the felt's grain, the typefaces.
        Felt.PrepareGrain();
        Fonts.Prepare();
        using var logFile = new LogFile(log, dataDir, options.Verbose);
        NativeHeap.HandBackLargeBlocks();
        var memory = new WindowMemory(dataDir, log);
        AppIdentity.Announce();
        using var window = SdlWindow.Create(options, memory.Recall(options), out var error);
        if (window is null)
        {
            Console.Error.WriteLine($"tarkel: {error}");
            return 1;
        }
        log.Write($"renderer: {window.RendererDescription}");
        log.Write($"video: {window.VideoDescription}");
        foreach (var note in new[] { window.SizeNote, window.PlaceNote })
        {
            if (note is not null)
            {
                log.Write(note);
            }
        }
        var audio = new DeferredAudio(options.Mute ? () => new SilentAudio() : () => SdlAudioOutput.Open(log));
        // Opened only when the first line is read aloud.
        using var speech = new SpeechDispatcher(log);
        var runtime = new GameRuntime(new RuntimeServices
        {
            Random = new SeededRandom(options.Seed),
            Settings = new FileSettings(Path.Combine(dataDir, "settings.json"), log),
            Statistics = PlayerStatistics.FileIn(dataDir, log),
            Audio = audio,
            Speech = speech,
            TextMeasure = new SkiaTextMeasure(),
            Browser = new SdlBrowser(log),
            Log = log,
            ScreenWidth = window.Canvas.Width,
            ScreenHeight = window.Canvas.Height,
            Platform = DesktopPlatform.Name,
        });
        GameScenes.Register(runtime, Deployment.Load(log, AppContext.BaseDirectory), DemoPlayer.Seat(options.Seed));
        Texts.System = SystemLocale.Choose(Environment.GetEnvironmentVariable);
        Texts.Choose(PlayerSettings.Language.Read(runtime.Settings));
        log.Write($"language: {Texts.Current.Code} (the desktop's: {Texts.System.Code})");
        using var host = new DesktopHost(window, runtime, audio, dataDir, log);
        runtime.Boot(options.Scene);
        host.Draw();
        window.Show();
        log.Write($"window shown {launched.ElapsedMilliseconds} ms after launch");
        // What the first frame does not need comes after it.
        window.SetIcon();
        audio.Open();
        ScreenReaderProbe.Start();
        try
        {
            host.Loop();
        }
        catch (Exception e) when (FaultLog.Write(log, e))
        {
            // Never reached: the filter logs the fault and lets it go on to the one line the player sees.
        }
        runtime.Close();
        window.NotePlacement();
        memory.Keep(window.Placement);
        log.Write($"closing: {host.ClosedBy}");
        log.Write("window closed");
        return 0;
    }

    public void Dispose()
    {
        _textures.Dispose();
        (_audio as IDisposable)?.Dispose();
    }

    /// <summary>What closed the game, as the log says it: a signal wins, as the loop ends at once on one.</summary>
    private string ClosedBy => QuitSignals.Requested ? $"the signal {QuitSignals.Signal}" : _closedBy;

    private void Loop()
    {
        var clock = Stopwatch.StartNew();
        var pacer = new FramePacer(FrameInterval);
        var lastFrame = 0.0;
        var inputWaiting = false;
        SDL_Event e;
        while (_running && !QuitSignals.Requested)
        {
            var work = _runtime.SecondsUntilWork;
            var next = pacer.Next(work, inputWaiting);
            var now = clock.Elapsed.TotalSeconds;
            var wait = _redraw ? 0 : next - now;
            if (wait is null or > PreciseWait)
            {
                // Sleeps until an event, or until the frame is nearly due.
                var timeoutMs = wait is double w ? Math.Max(1, (int)((w - PreciseWait) * 1000)) : -1;
                if (SDL_WaitEventTimeout(&e, timeoutMs))
                {
                    inputWaiting |= Handle(&e);
                    inputWaiting |= HandleWaiting();
                }
                continue;
            }
            if (wait > 0)
            {
                SDL_DelayNS((ulong)(wait.Value * 1e9));
            }
            inputWaiting |= HandleWaiting();
            now = clock.Elapsed.TotalSeconds;
            if (next is double due && now + 0.0002 >= due)
            {
                var longest = Math.Max(MaxActiveFrame, work ?? 0);
                _runtime.Frame((float)Math.Min(now - lastFrame, longest));
                Carry(_runtime.TakeWindowRequests());
                pacer.Ran(now, due);
                lastFrame = now;
                inputWaiting = false;
                ShowHover();
            }
            if (_redraw || _runtime.NeedsRedraw)
            {
                Draw();
            }
        }
    }

    /// <summary>Handles the events that are waiting; true when one of them is input.</summary>
    private bool HandleWaiting()
    {
        var input = false;
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            input |= Handle(&e);
        }
        return input;
    }

    /// <summary>Handles one event; true when it is input the game must see in a frame.</summary>
    private bool Handle(SDL_Event* e)
    {
        switch ((SDL_EventType)e->type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Stop("the desktop's quit");
                return false;
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Stop("the window's close button");
                return false;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e->key.key == SDL_Keycode.SDLK_F11 && !e->key.repeat:
                Carry(WindowRequest.ToggleFullscreen);
                return false;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e->key.key == SDL_Keycode.SDLK_F12 && !e->key.repeat:
                Carry(WindowRequest.Screenshot);
                return false;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e->key.key == SDL_Keycode.SDLK_Q && (e->key.mod & SDL_Keymod.SDL_KMOD_CTRL) != 0:
                Carry(WindowRequest.Quit);
                return false;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e->key.repeat && GameScenes.DemoUnderWay(_runtime):
                // A key held down since before the demo began, such as the Enter that started it.
                return false;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when GameScenes.StopDemo(_runtime):
                // Any tap or key the person watching begins ends a demo, and goes no further.
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyMap.ToKey(e->key.key, e->key.mod, e->key.repeat) is { } key:
                _runtime.Keys.Press(key);
                return true;
            case ScreenReaderProbe.Found:
                // The desktop's screen reader runs: the first start offers reading aloud.
                ReadAloudOffer.Offer(_runtime);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e->button.button == SDL_BUTTON_LEFT:
                if (_window.ToCanvas(e) is { } down)
                {
                    _runtime.Input.Down(down);
                }
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e->button.button == SDL_BUTTON_LEFT:
                _runtime.Input.Up(_window.ToCanvas(e) ?? OffCanvas);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                _runtime.Input.Move(_window.ToCanvas(e) ?? OffCanvas);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                if (_window.ToCanvas(e) is { } at)
                {
                    var lines = e->wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e->wheel.y : e->wheel.y;
                    _runtime.Input.Wheel(at, lines);
                }
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                if (_window.NeedsNewRenderer)
                {
                    RenewRenderer();
                }
                _window.NotePlacement();
                if (_window.FitCanvas())
                {
                    _runtime.Resize(_window.Canvas.Width, _window.Canvas.Height);
                }
                RedrawWhole();
                return false;
            case SDL_EventType.SDL_EVENT_WINDOW_MOVED:
                _window.NotePlacement();
                // On Wayland, where windows never move, this comes with the compositor's
                // settling of the window, which the title bar follows.
                RedrawWhole();
                return false;
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                if (_window.FollowDisplayScale())
                {
                    _log.Write($"video: {_window.VideoDescription}");
                }
                RedrawWhole();
                return false;
            // On Wayland the title bar drawn beside the window (libdecor, where the compositor
            // draws none) shows with the window's next frame: one is drawn when the window is
            // shown and when it gains or loses the focus.
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
            case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN:
            case SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                RedrawWhole();
                return false;
            default:
                return false;
        }
    }

    /// <summary>Carries out what the window's keys or the game's menu asked for.</summary>
    private void Carry(WindowRequest requests)
    {
        if (requests.HasFlag(WindowRequest.ToggleFullscreen))
        {
            _window.ToggleFullscreen();
        }
        if (requests.HasFlag(WindowRequest.Screenshot))
        {
            _screenshotRequested = _redraw = true;
        }
        if (requests.HasFlag(WindowRequest.Quit))
        {
            Stop("Quit (the game menu, Ctrl+Q)");
        }
    }

    /// <summary>Ends the frame loop after this pass; the first reason given is the one logged.</summary>
    private void Stop(string reason)
    {
        _running = false;
        _closedBy = _closedBy.Length > 0 ? _closedBy : reason;
    }

    /// <summary>Draws the whole window in the next frame: after a window event its pixels may be lost.</summary>
    private void RedrawWhole()
    {
        _redraw = true;
        _renderer.Invalidate();
    }

    /// <summary>The hand cursor and the highlight follow the button under the pointer, also when the game changed it.</summary>
    private void ShowHover()
    {
        var before = _runtime.Input.Hovered;
        if (_runtime.Scene is { } scene)
        {
            _runtime.Input.UpdateHover(scene);
        }
        _redraw |= before != _runtime.Input.Hovered;
        _window.SetPointerCursor(_runtime.Input.Hovered is not null);
    }

    /// <summary>The window's new renderer, with textures of its own: the old ones go before the renderer that made them.</summary>
    private void RenewRenderer()
    {
        _textures.Dispose();
        _window.RenewRenderer();
        _textures = new TextureCache(_window.Renderer);
        _renderer = new SceneRenderer(_window.Renderer, _textures);
    }

    private static readonly System.Numerics.Vector2 OffCanvas = new(-1e6f, -1e6f);

    private void Draw()
    {
        _renderer.Draw(_runtime, _window.Frame);
        if (_screenshotRequested)
        {
            _screenshotRequested = false;
            var path = Path.Combine(_dataDir, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
            _log.Write(_window.SaveScreenshot(path) is { } problem ? $"screenshot failed: {problem}" : $"screenshot saved: {path}");
        }
        _window.Present();
        _runtime.MarkDrawn();
        _redraw = false;
    }
}
