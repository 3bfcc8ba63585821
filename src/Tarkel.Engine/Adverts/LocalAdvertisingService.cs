using Tarkel.Engine.Hosting;

namespace Tarkel.Engine.Adverts;

/// <summary>
/// The advertising service of this engine. No advertising network can be reached, so it plays
/// adverts of the game's own, made of the content the game hands over at start
/// (<see cref="UseContent"/>): a load succeeds after <see cref="AdvertTiming.LoadDelay"/>, and a
/// show puts a full-window advert above the scene, which ends completed when its time is up or
/// skipped by its skip control. Without content there is no advert to fill a placement.
/// Answers come on later frames of the frame clock. A show asked for while its placement is
/// still loading waits for that load. An answer belongs to the scene that asked for it: once
/// that scene has gone, its listeners have gone with it and the answer is dropped, while the
/// service itself still becomes started or loaded as it would have.
/// </summary>
public sealed class LocalAdvertisingService : IAdvertisingService
{
    private readonly GameRuntime _runtime;
    private readonly AdvertFaults _faults;
    private readonly AnswerQueue _answers;
    private readonly HashSet<string> _loaded = [];
    private readonly Dictionary<string, int> _loading = [];
    private readonly LocalBanner _banner;
    private bool _initialized;
    private bool _testMode;
    private ILocalAdvertContent? _content;
    private (string Placement, IAdvertShowListener Listener)? _waiting;
    private ShownAdvert? _showing;

    public LocalAdvertisingService(GameRuntime runtime, AdvertFaults faults)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
        _faults = faults;
        _answers = new AnswerQueue(runtime.Clock);
        _banner = new LocalBanner(runtime, () => _content, () => _testMode);
        runtime.SceneLoaded += _ => OnSceneLoaded();
    }

    public bool IsSupported => !_faults.Unsupported;

    public IAdvertBanner Banner => _banner;

    /// <summary>Whether an advert is on the screen.</summary>
    public bool IsShowing => _showing is not null;

    /// <summary>Clock time of the next answer, or null when none waits.</summary>
    internal double? NextDue => _answers.NextDue;

    internal void RunDue()
    {
        if (_answers.AnyDue)
        {
            _answers.RunDue(_runtime.Guard);
        }
    }

    /// <summary>What the adverts and the banner show from now on.</summary>
    internal void UseContent(ILocalAdvertContent content) => _content = content;

    public void Initialize(string gameId, bool testMode, IAdvertInitializationListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var askedIn = _runtime.Scene;
        _answers.After(AdvertTiming.InitializationDelay, () =>
        {
            (AdvertInitializationError Error, string Message)? failure =
                !IsSupported ? (AdvertInitializationError.InternalError, "adverts are not supported on this device")
                : _faults.FailInitialization ? (AdvertInitializationError.InternalError, "the advertising service could not start")
                : !IsGameId(gameId) ? (AdvertInitializationError.InvalidArgument, $"game id \"{gameId}\" is not a number")
                : null;
            if (failure is null)
            {
                _initialized = true;
                _testMode = testMode;
            }
            if (!IsLoaded(askedIn))
            {
                return;
            }
            if (failure is var (error, message))
            {
                listener.OnInitializationFailed(error, message);
            }
            else
            {
                listener.OnInitializationComplete();
            }
        });
    }

    public void Load(string placementId, IAdvertLoadListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (string.IsNullOrEmpty(placementId))
        {
            Answer(() => listener.OnAdvertFailedToLoad(placementId ?? "", AdvertLoadError.InvalidArgument, "no placement given"));
            return;
        }
        _loading[placementId] = _loading.GetValueOrDefault(placementId) + 1;
        var askedIn = _runtime.Scene;
        _answers.After(AdvertTiming.LoadDelay, () => FinishLoad(placementId, listener, askedIn));
    }

    public void Show(string placementId, IAdvertShowListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (string.IsNullOrEmpty(placementId))
        {
            Fail(placementId ?? "", listener, AdvertShowError.InvalidArgument, "no placement given");
        }
        else if (!_initialized)
        {
            Fail(placementId, listener, AdvertShowError.NotInitialized, "the advertising service has not been initialised");
        }
        else if (_showing is not null || _waiting is not null)
        {
            Fail(placementId, listener, AdvertShowError.AlreadyShowing, "another advert is being shown");
        }
        else if (_loaded.Contains(placementId))
        {
            Play(placementId, listener);
        }
        else if (_loading.ContainsKey(placementId))
        {
            _waiting = (placementId, listener);
        }
        else
        {
            Fail(placementId, listener, AdvertShowError.NotReady, $"placement \"{placementId}\" is not loaded");
        }
    }

    private void FinishLoad(string placementId, IAdvertLoadListener listener, Scenes.Scene? askedIn)
    {
        if (--_loading[placementId] == 0)
        {
            _loading.Remove(placementId);
        }
        (AdvertLoadError Error, string Message)? failure =
            !_initialized ? (AdvertLoadError.NotInitialized, "the advertising service has not been initialised")
            : _faults.FailLoading || _content is null ? (AdvertLoadError.NoFill, $"no advert to fill placement \"{placementId}\"")
            : null;
        if (failure is null)
        {
            _loaded.Add(placementId);
        }
        if (IsLoaded(askedIn))
        {
            if (failure is var (error, message))
            {
                listener.OnAdvertFailedToLoad(placementId, error, message);
            }
            else
            {
                listener.OnAdvertLoaded(placementId);
            }
        }
        var settled = _loaded.Contains(placementId) || !_loading.ContainsKey(placementId);
        if (_waiting is { } waiting && waiting.Placement == placementId && settled)
        {
            _waiting = null;
            Show(waiting.Placement, waiting.Listener);
        }
    }

    private void Play(string placementId, IAdvertShowListener listener)
    {
        _loaded.Remove(placementId);
        if (_faults.FailShowing)
        {
            Fail(placementId, listener, AdvertShowError.VideoPlayerError, "the advert could not be played");
            return;
        }
        var scene = _runtime.Scene;
        if (scene is null)
        {
            Fail(placementId, listener, AdvertShowError.Unknown, "there is no screen to show the advert on");
            return;
        }
        // A placement is loaded only with content to fill it, and content is never taken back.
        var overlay = AdvertOverlay.Build(_content!, _runtime.ScreenWidth, _runtime.ScreenHeight, _testMode);
        var player = overlay.Require<AdvertPlayer>();
        player.Clicked = () => Answer(() => listener.OnAdvertShowClick(placementId));
        player.Ended = state =>
        {
            _showing = null;
            Answer(() => listener.OnAdvertShowComplete(placementId, state));
        };
        _showing = new ShownAdvert(placementId, overlay);
        scene.AddOverlay(overlay);
        Answer(() => listener.OnAdvertShowStart(placementId));
    }

    private void Fail(string placementId, IAdvertShowListener listener, AdvertShowError error, string message) =>
        Answer(() => listener.OnAdvertShowFailure(placementId, error, message));

    /// <summary>
    /// Gives <paramref name="answer"/> on a later frame, unless the scene it was asked in has
    /// been left by then: the listeners of that scene went with it, so the answer is dropped.
    /// </summary>
    private void Answer(Action answer)
    {
        var askedIn = _runtime.Scene;
        _answers.After(0, () =>
        {
            if (IsLoaded(askedIn))
            {
                answer();
            }
        });
    }

    /// <summary>Whether <paramref name="scene"/>, where something was asked, is still the loaded scene.</summary>
    private bool IsLoaded(Scenes.Scene? scene) => _runtime.Scene == scene;

    /// <summary>An advert or a waiting show of a scene that is gone ends without an answer.</summary>
    private void OnSceneLoaded()
    {
        if (_showing is { Overlay.IsDestroyed: true } gone)
        {
            _runtime.Log.Write($"advert on placement \"{gone.Placement}\" ended with its scene");
            _showing = null;
        }
        _waiting = null;
        _banner.OnSceneLoaded();
    }

    private static bool IsGameId(string? gameId) =>
        !string.IsNullOrEmpty(gameId) && gameId.All(char.IsAsciiDigit);

    private sealed record ShownAdvert(string Placement, Scenes.SceneObject Overlay);
}
