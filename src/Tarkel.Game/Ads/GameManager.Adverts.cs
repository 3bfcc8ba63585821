using Tarkel.Engine.Components;
using Tarkel.Game.Ads;

namespace Tarkel.Game.Table;

/// <summary>The advertising wrapper of the table and the buttons that ask it for videos.</summary>
public sealed partial class GameManager
{
    /// <summary>The advertising wrapper on this object; set at scene start.</summary>
    public AdsManager adManager = null!;

    /// <summary>
    /// Start-action part: starts the wrapper and adds its handlers to "playAd" (the rewarded
    /// video) and to the deal message (the interstitial), after their own commands.
    /// </summary>
    private void SetUpAdverts()
    {
        adManager = Owner.Require<AdsManager>();
        adManager.Initialize();
        var playAd = Named(TableTags.PlayAdButton).Require<Button>();
        playAd.AddListener(adManager.LoadRewardedAd);
        playAd.AddListener(adManager.ShowRewardedAd);
        var msgPanel = Named(TableTags.MessagePanel).Require<Button>();
        msgPanel.AddListener(adManager.LoadNonRewardedAd);
        msgPanel.AddListener(adManager.ShowNonRewardedAd);
    }
}
