using System.Numerics;
using Tarkel.Engine.Adverts;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Ads;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;

namespace Tarkel.Game.Tests.Ads;

/// <summary>The game scene in a headless runtime, with the taps and looks the advert tests need.</summary>
internal sealed class AdvertTable
{
    private AdvertTable(HeadlessRuntime game) => Game = game;

    public HeadlessRuntime Game { get; }

    public GameManager Manager => Game.Scene.FindComponent<GameManager>()!;

    public AdsManager Ads => Game.Scene.FindComponent<AdsManager>()!;

    public SceneObject AdPanel => Game.Scene.FindWithTag(TableTags.AdPanel)!;

    public bool AdPanelShown => AdPanel.Position == new Vector3(Manager.ScreenCentre, 0);

    public SceneObject? Advert => Game.Scene.Find(AdvertOverlay.RootName);

    /// <summary>The game scene, started and with the advertising service's start answered.</summary>
    public static AdvertTable Open(Action<AdvertFaults>? faults = null)
    {
        var game = new HeadlessRuntime();
        faults?.Invoke(game.AdvertFaults);
        GameScenes.Register(game.Runtime, GameConfig.Default);
        game.Runtime.Boot(GameScenes.Game);
        game.RunFor(AdvertTiming.InitializationDelay);
        return new AdvertTable(game);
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
