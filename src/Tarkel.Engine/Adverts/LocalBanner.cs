using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Adverts;

/// <summary>
/// The banner of the local service: a strip above the scene at one of seven places. Hiding
/// keeps the strip (inactive) for the next show; a shown banner follows into the next scene.
/// </summary>
internal sealed class LocalBanner(GameRuntime runtime, Func<bool> testMode) : IAdvertBanner
{
    /// <summary>Name of the banner's strip object.</summary>
    public const string StripName = "advertBanner";

    private static readonly Vector2 StripSize = new(900, 140);

    private BannerPosition _position = BannerPosition.BottomCenter;
    private SceneObject? _strip;
    private bool _visible;

    public void SetPosition(BannerPosition position)
    {
        _position = position;
        if (_strip is not null)
        {
            Place(_strip);
        }
    }

    public void Show(string placementId)
    {
        _visible = true;
        if (_strip is null || _strip.IsDestroyed)
        {
            _strip = Build();
        }
        if (_strip is not null)
        {
            _strip.Active = true;
        }
    }

    public void Hide(bool destroy = false)
    {
        _visible = false;
        if (_strip is null)
        {
            return;
        }
        _strip.Active = false;
        if (destroy)
        {
            _strip.Destroy();
            _strip = null;
        }
    }

    /// <summary>The old scene took its strip with it; a shown banner gets a new one.</summary>
    internal void OnSceneLoaded()
    {
        _strip = null;
        if (_visible)
        {
            _strip = Build();
        }
    }

    private SceneObject? Build()
    {
        if (runtime.Scene is not { } scene)
        {
            return null;
        }
        var strip = new SceneObject(StripName) { Size = StripSize };
        strip.Add(new Image(AdvertSprites.BannerStrip));
        var h = StripSize.Y;
        var emblem = strip.AddChild(new SceneObject("advertBannerEmblem") { Size = new Vector2(h * 0.8f, h * 0.8f) });
        emblem.LocalPosition = new Vector3((-StripSize.X / 2) + (h * 0.6f), 0, 0);
        emblem.Add(new Image(AdvertSprites.Emblem) { BlocksTaps = false });
        var line = testMode() ? "Test banner · Play Tarkel free" : "Play Tarkel free";
        var text = strip.AddChild(new SceneObject("advertBannerText") { Size = new Vector2(StripSize.X - (h * 1.4f), h) });
        text.LocalPosition = new Vector3(h * 0.5f, 0, 0);
        text.Add(new TextLabel(line, 42) { Bold = true, Shadow = true });
        Place(strip);
        scene.AddOverlay(strip);
        return strip;
    }

    private void Place(SceneObject strip)
    {
        float w = runtime.ScreenWidth, h = runtime.ScreenHeight;
        var (hw, hh) = (StripSize.X / 2, StripSize.Y / 2);
        var x = _position switch
        {
            BannerPosition.TopLeft or BannerPosition.BottomLeft => hw,
            BannerPosition.TopRight or BannerPosition.BottomRight => w - hw,
            _ => w / 2,
        };
        var y = _position switch
        {
            BannerPosition.TopLeft or BannerPosition.TopCenter or BannerPosition.TopRight => h - hh,
            BannerPosition.Center => h / 2,
            _ => hh,
        };
        strip.Position = new Vector3(x, y, 0);
    }
}
