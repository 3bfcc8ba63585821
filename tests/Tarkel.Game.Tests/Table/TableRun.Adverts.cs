using Tarkel.Engine.Adverts;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Ads;
using Tarkel.Game.Table;

namespace Tarkel.Game.Tests.Table;

/// <summary>The taps and looks the advert tests need.</summary>
internal sealed partial class TableRun
{
    public AdsManager Ads => Game.Scene.FindComponent<AdsManager>()!;

    public SceneObject AdPanel => Tagged(TableTags.AdPanel);

    public bool AdPanelShown => AdPanel.Position == new System.Numerics.Vector3(Manager.ScreenCentre, 0);

    /// <summary>The advert on the screen, if one is.</summary>
    public SceneObject? Advert => Game.Scene.Find(AdvertOverlay.RootName);

    /// <summary>The game scene, started and with the advertising service's start answered; <paramref name="faults"/> scripts its failures.</summary>
    public static TableRun WithAdverts(Action<AdvertFaults>? faults = null)
    {
        var run = Open(advertFaults: faults);
        run.Game.RunFor(AdvertTiming.InitializationDelay);
        return run;
    }

    /// <summary>Puts up the deal message and taps it, as at the end of a deal; the advert panel over it is closed first.</summary>
    public void DismissDealMessage()
    {
        if (AdPanelShown)
        {
            Game.Tap(Game.Find("adLater"));
        }
        Manager.ShowAtCentre(TableTags.MessagePanel);
        Game.Tap(Game.Find(TableTags.MessagePanel));
    }

    public void TapPlayAd() => Game.Tap(Game.Find(TableTags.PlayAdButton));

    /// <summary>Lets a requested load and show happen; the advert is then on the screen when one was shown.</summary>
    public void WaitForAdvert() => Game.RunFor(AdvertTiming.LoadDelay + 0.1);

    /// <summary>Waits for the skip control and taps it, as a person would, then lets the answer arrive.</summary>
    public void SkipAdvert()
    {
        Game.RunFor(AdvertTiming.SkipAfter);
        Game.Tap(Game.Find(AdvertOverlay.SkipName));
        Game.Step();
    }
}
