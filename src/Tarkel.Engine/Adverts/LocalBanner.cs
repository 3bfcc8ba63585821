using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Adverts;

/// <summary>
/// The banner of the local service: a strip above the scene at one of seven places, filled
/// with the content the game handed to the service. Hiding keeps the strip (inactive) for the
/// next show; a shown banner follows into the next scene. Without content no strip is shown.
/// </summary>
internal sealed class LocalBanner(GameRuntime runtime, Func<ILocalAdvertContent?> content, Func<bool> testMode) : IAdvertBanner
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
        if (runtime.Scene is not { } scene || content() is not { } filling)
        {
            return null;
        }
        var strip = new SceneObject(StripName) { Size = StripSize };
        strip.Add(new Image(filling.Controls.BannerStrip));
        filling.BuildBanner(strip, testMode());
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
