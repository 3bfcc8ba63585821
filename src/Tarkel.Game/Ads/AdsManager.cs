using Tarkel.Engine.Adverts;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Table;

namespace Tarkel.Game.Ads;

/// <summary>Receives the wrapper's own diagnostic lines.</summary>
public delegate void DebugEvent(string msg);

/// <summary>
/// The game's wrapper around the advertising service, on the object that carries the
/// <see cref="GameManager"/>: it starts the service, loads and shows the two video
/// placements and the banner, and hears the service's answers.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    public const string BANNER_PLACEMENT = "banner";

    /// <summary>The interstitial video.</summary>
    public const string VIDEO_PLACEMENT = "video";

    public const string REWARDED_VIDEO_PLACEMENT = "rewardedVideo";

    /// <summary>The game's identifier with the advertising service; read at <see cref="Initialize"/>.</summary>
    public string GAME_ID = GameConfig.Default.AdvertGameId;

    public BannerPosition bannerPosition = BannerPosition.BottomCenter;

    /// <summary>Asks the service for test adverts; read at <see cref="Initialize"/>.</summary>
    public bool testMode;

    /// <summary>The banner is switched on.</summary>
    public bool showBanner;

    /// <summary>Where a shown advert is reported; the manager of the same object.</summary>
    public GameManager gameManager = null!;

    /// <summary>Hears the lines of <see cref="DebugLog"/>; nothing in the game listens.</summary>
    public event DebugEvent? OnDebugLog;

    private IAdvertisingService Service => Runtime.Adverts;

    /// <summary>A show has been asked for and the service has not yet said that it ended or failed.</summary>
    private bool _showUnderWay;

    public override void Start() => gameManager = Owner.Require<GameManager>();

    public void Initialize()
    {
        if (Service.IsSupported)
        {
            DebugLog(Runtime.Platform + " supported by Advertisement");
        }
        Service.Initialize(GAME_ID, testMode, this);
    }

    /// <summary>Loads the rewarded video, unless a show asked for is still under way: then the advert it shows is on its way.</summary>
    public void LoadRewardedAd()
    {
        if (!_showUnderWay)
        {
            Service.Load(REWARDED_VIDEO_PLACEMENT, this);
        }
    }

    public void ShowRewardedAd() => Show(REWARDED_VIDEO_PLACEMENT);

    public void LoadNonRewardedAd() => Service.Load(VIDEO_PLACEMENT, this);

    /// <summary>Shows the interstitial from the second dismissed deal message on, until an advert was shown.</summary>
    public void ShowNonRewardedAd()
    {
        if (!gameManager.adShown && gameManager.adCtr >= 2)
        {
            Show(VIDEO_PLACEMENT);
        }
    }

    /// <summary>
    /// Asks the service to show <paramref name="placementId"/>, unless a show asked for has not
    /// ended yet (its advert is loading or playing): a second tap on the button asks for nothing.
    /// </summary>
    private void Show(string placementId)
    {
        if (_showUnderWay)
        {
            return;
        }
        _showUnderWay = true;
        Service.Show(placementId, this);
    }

    public void ToggleBanner()
    {
        showBanner = !showBanner;
        if (showBanner)
        {
            Service.Banner.SetPosition(bannerPosition);
            Service.Banner.Show(BANNER_PLACEMENT);
        }
        else
        {
            Service.Banner.Hide(false);
        }
    }

    /// <summary>Takes effect at the next <see cref="Initialize"/>.</summary>
    public void OnGameIDFieldChanged(string newInput) => GAME_ID = newInput;

    /// <summary>Takes effect at the next <see cref="Initialize"/>.</summary>
    public void ToggleTestMode(bool isOn) => testMode = isOn;

    private void DebugLog(string msg)
    {
        OnDebugLog?.Invoke(msg);
        Runtime.Log.Write(msg);
    }
}
