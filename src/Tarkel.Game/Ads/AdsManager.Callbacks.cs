/*
 * Receives the advertising service's answers, which come here because the other methods pass this
 * object as listener to Initialize, Load and Show. Most answers only write a log line; the end or
 * failure of a show also clears _showUnderWay, which Show sets and which holds back further shows
 * and rewarded loads until then.
 */
using Tarkel.Engine.Adverts;

namespace Tarkel.Game.Ads;

/// <summary>
/// The service's answers. Failures are only logged; a shown advert of either video placement,
/// finished or skipped, ends the offers of this visit and closes the advert panel.
/// </summary>
public sealed partial class AdsManager : IAdvertInitializationListener, IAdvertLoadListener, IAdvertShowListener
{
    public void OnInitializationComplete() => Log("Init Success");

    public void OnInitializationFailed(AdvertInitializationError reason, string message) =>
        Log($"Init Failed: [{reason}]: {message}");

    public void OnAdvertLoaded(string placementId) => Log("Load Success: " + placementId);

    public void OnAdvertFailedToLoad(string placementId, AdvertLoadError reason, string message) =>
        Log($"Load Failed: [{reason}:{placementId}] {message}");

    public void OnAdvertShowFailure(string placementId, AdvertShowError reason, string message)
    {
        Log($"OnAdvertShowFailure: [{reason}]: {message}");
        // Without this, every later Show would return early; adShown stays untouched, so
        // ShowNonRewardedAd may ask again.
        _showUnderWay = false;
    }

    public void OnAdvertShowStart(string placementId) => Log("OnAdvertShowStart: " + placementId);

    public void OnAdvertShowClick(string placementId) => Log("OnAdvertShowClick: " + placementId);

    public void OnAdvertShowComplete(string placementId, AdvertShowCompletionState state)
    {
        Log($"OnAdvertShowComplete: [{state}]: {placementId}");
        if (placementId is REWARDED_VIDEO_PLACEMENT or VIDEO_PLACEMENT)
        {
            _showUnderWay = false;
            // ShowNonRewardedAd checks this, so a rewarded video also ends the interstitials.
            gameManager.adShown = true;
            gameManager.closeAdPanel();
        }
    }

    /// <summary>
    /// Bypasses DebugLog, so OnDebugLog subscribers don't hear these lines.
    /// </summary>
    private void Log(string line) => Runtime.Log.Write(line);
}
