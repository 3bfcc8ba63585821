namespace Tarkel.Engine.Adverts;

/// <summary>Hears how the start of the advertising service went.</summary>
public interface IAdvertInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(AdvertInitializationError reason, string message);
}

/// <summary>Hears how the loading of a placement went.</summary>
public interface IAdvertLoadListener
{
    void OnAdvertLoaded(string placementId);

    void OnAdvertFailedToLoad(string placementId, AdvertLoadError reason, string message);
}

/// <summary>Hears what became of an advert that was asked to show.</summary>
public interface IAdvertShowListener
{
    void OnAdvertShowFailure(string placementId, AdvertShowError reason, string message);

    void OnAdvertShowStart(string placementId);

    void OnAdvertShowClick(string placementId);

    /// <summary>The advert has been shown and closed.</summary>
    void OnAdvertShowComplete(string placementId, AdvertShowCompletionState state);
}
