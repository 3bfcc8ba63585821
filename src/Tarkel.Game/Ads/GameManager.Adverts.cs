using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Game.Ads;

namespace Tarkel.Game.Table;

/// <summary>The adverts of a visit: the wrapper, its two buttons and the advert panel.</summary>
public sealed partial class GameManager
{
    /// <summary>The advertising wrapper on this object; set at scene start.</summary>
    public AdsManager adManager = null!;

    /// <summary>
    /// Start-action part: starts the wrapper, adds its load and show handlers to "playAd" and
    /// the deal message, and puts up the advert panel once per visit.
    /// </summary>
    private void setUpAdverts()
    {
        adManager = Owner.Require<AdsManager>();
        adManager.Initialize();
        var playAd = Scene.Find(TableTags.PlayAdButton)?.Require<Button>() ?? throw MissingElement(TableTags.PlayAdButton);
        playAd.AddListener(adManager.LoadRewardedAd);
        playAd.AddListener(adManager.ShowRewardedAd);
        var msgPanel = Scene.Find(TableTags.MessagePanel)?.Require<Button>() ?? throw MissingElement(TableTags.MessagePanel);
        msgPanel.AddListener(adManager.LoadNonRewardedAd);
        msgPanel.AddListener(adManager.ShowNonRewardedAd);
        if (!optShown)
        {
            optShown = true;
            adCtr = 0;
            AdPanel.Position = new Vector3(scrW / 2, scrH / 2, 0);
        }
    }

    /// <summary>Hides the advert panel.</summary>
    public void closeAdPanel() => AdPanel.Position = new Vector3(OffScreen, 0);

    private Engine.Scenes.SceneObject AdPanel =>
        Scene.FindWithTag(TableTags.AdPanel) ?? throw MissingElement(TableTags.AdPanel);

    private static InvalidOperationException MissingElement(string name) =>
        new($"The game scene has no element \"{name}\".");
}
