using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Adverts;

/// <summary>
/// What the local service's own adverts show, handed to the runtime by the game at start
/// (<see cref="Hosting.GameRuntime.UseAdvertContent"/>). The service keeps the player, the
/// countdown, the skip control, the progress line and the banner's place on the screen; the
/// content brings the pictures and texts, and the sprites the service's controls are drawn with.
/// </summary>
public interface ILocalAdvertContent
{
    AdvertControlSprites Controls { get; }

    /// <summary>The words on the service's own controls, in the game's language; read as each advert starts.</summary>
    AdvertControlTexts ControlTexts => AdvertControlTexts.English;

    /// <summary>
    /// Adds the pictures and texts of a full-window advert to <paramref name="advert"/>, which
    /// covers the screen; <paramref name="unit"/> scales a layout made for 1080 × 1920 to it. The
    /// controls are added afterwards, on top. Returns what poses the content a given number of
    /// seconds into the advert: it runs on every frame while the advert plays.
    /// </summary>
    Action<double> BuildAdvert(SceneObject advert, float unit);

    /// <summary>Adds the pictures and texts of the banner to its <paramref name="strip"/>; a test banner says so.</summary>
    void BuildBanner(SceneObject strip, bool testMode);
}

/// <summary>The sprites of the local service's own controls.</summary>
/// <param name="Solid">A plain white rectangle, coloured by the image's tint: the advert's ground and its progress line.</param>
/// <param name="CountdownRing">A ring around the seconds left.</param>
/// <param name="SkipButton">The skip control.</param>
/// <param name="TestRibbon">The ribbon that marks a test advert.</param>
/// <param name="BannerStrip">The strip of the banner.</param>
public sealed record AdvertControlSprites(Sprite Solid, Sprite CountdownRing, Sprite SkipButton, Sprite TestRibbon, Sprite BannerStrip);

/// <summary>The words on the local service's own controls.</summary>
/// <param name="Skip">The caption of the skip control.</param>
/// <param name="SkipIn">The line before the skip control shows, given the whole seconds until it does.</param>
/// <param name="TestAdvert">The ribbon's words on a test advert.</param>
public sealed record AdvertControlTexts(string Skip, Func<string, string> SkipIn, string TestAdvert)
{
    public static AdvertControlTexts English { get; } = new("Skip  \u203A", seconds => $"Skip in {seconds}", "Test advert");
}
