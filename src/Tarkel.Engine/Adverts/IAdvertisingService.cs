namespace Tarkel.Engine.Adverts;

/// <summary>
/// A service that shows video adverts and a banner. Every answer comes later, through the
/// listener passed with the request, on the main thread.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>Whether adverts can run on this device.</summary>
    bool IsSupported { get; }

    /// <summary>Starts the service; the listener hears one of its two answers later.</summary>
    void Initialize(string gameId, bool testMode, IAdvertInitializationListener listener);

    /// <summary>Prepares the advert of a placement; the listener hears one of its two answers later.</summary>
    void Load(string placementId, IAdvertLoadListener listener);

    /// <summary>
    /// Shows the advert of a placement above everything. The listener hears that it started and
    /// then that it is complete, or that it failed.
    /// </summary>
    void Show(string placementId, IAdvertShowListener listener);

    IAdvertBanner Banner { get; }
}

/// <summary>A strip with an advert, kept at one of seven places of the screen.</summary>
public interface IAdvertBanner
{
    void SetPosition(BannerPosition position);

    void Show(string placementId);

    /// <summary>Takes the banner off the screen; <paramref name="destroy"/> false keeps it for the next show.</summary>
    void Hide(bool destroy = false);
}
