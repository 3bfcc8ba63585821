using Tarkel.Engine.Adverts;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Tests.Fixtures;

/// <summary>Advert content of the tests: one picture under the controls, and the times it was posed at.</summary>
internal sealed class TestAdvert : ILocalAdvertContent
{
    public const string PictureName = "testPicture";

    public AdvertControlSprites Controls { get; } =
        new(new Sprite("test/solid"), new Sprite("test/ring"), new Sprite("test/skip"), new Sprite("test/ribbon"), new Sprite("test/banner"));

    /// <summary>Seconds into the advert of every pose, in order.</summary>
    public List<double> PosedAt { get; } = [];

    public Action<double> BuildAdvert(SceneObject advert, float unit)
    {
        advert.AddChild(new SceneObject(PictureName) { Size = advert.Size * unit });
        return PosedAt.Add;
    }

    public void BuildBanner(SceneObject strip, bool testMode) =>
        strip.AddChild(new SceneObject("testBannerText")).Add(new TextLabel(testMode ? "test banner" : "banner"));
}
