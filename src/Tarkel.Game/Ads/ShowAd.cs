using System.Diagnostics.CodeAnalysis;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Table;

namespace Tarkel.Game.Ads;

/// <summary>For a scene control that asks for an interstitial video.</summary>
public sealed class ShowAd : Behaviour
{
    /// <summary>The manager of the object tagged "Manager".</summary>
    public GameManager manager = null!;

    public override void Start() =>
        manager = Scene.FindWithTag(TableTags.Manager)?.Require<GameManager>()
            ?? throw new InvalidOperationException($"The scene has no object tagged \"{TableTags.Manager}\".");

    /// <summary>Asks for an interstitial under the rule of <see cref="AdsManager.ShowNonRewardedAd"/>.</summary>
    public void PlayAds()
    {
        Runtime.Log.Write("Coming here trying to show normal ad");
        if (!manager.adShown && manager.adCtr >= 2)
        {
            manager.adManager.LoadNonRewardedAd();
            manager.adManager.ShowNonRewardedAd();
        }
    }

    /// <summary>Rewarded videos are played from the advert panel; this control plays none.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification =
        "ShowRewardedAd is one of the control's own operations, wired like PlayAds, and does nothing on purpose.")]
    public void ShowRewardedAd()
    {
    }
}
