/*
 * Checks the advert banner in a headless game: where its strip stands for each position, that
 * hiding deactivates the strip without destroying it, and that a scene change carries along a
 * shown strip but not a hidden one. Each test boots an empty scene, drives the runtime's banner
 * and looks the strip up by object name in the current scene. A scene load takes effect within a
 * frame, so a step follows each load.
 */
using Tarkel.Engine.Adverts;
using Tarkel.Engine.Tests.Fixtures;

namespace Tarkel.Engine.Tests.Adverts;

public sealed class BannerTests
{
    private const string Strip = "advertBanner";

    [Theory]
    [InlineData(BannerPosition.TopLeft, 450, 1850)]
    [InlineData(BannerPosition.TopCenter, 540, 1850)]
    [InlineData(BannerPosition.TopRight, 630, 1850)]
    [InlineData(BannerPosition.BottomLeft, 450, 70)]
    [InlineData(BannerPosition.BottomCenter, 540, 70)]
    [InlineData(BannerPosition.BottomRight, 630, 70)]
    [InlineData(BannerPosition.Center, 540, 960)]
    public void The_banner_stands_at_its_position_inside_the_screen(BannerPosition position, float x, float y)
    {
        var game = TestGame.Boot(_ => { });
        game.Runtime.Adverts.Banner.SetPosition(position);
        game.Runtime.Adverts.Banner.Show("banner");

        var strip = game.Find(Strip);
        Assert.Equal((x, y), (strip.Position.X, strip.Position.Y));
        var (left, bottom, right, top) = strip.Bounds;
        // Bounds are checked as well as the centre: centred at x 450 the strip can be at most 900
        // px wide, and centred at y 70 at most 140 px tall.
        Assert.True(left >= 0 && bottom >= 0 && right <= 1080 && top <= 1920);
    }

    [Fact]
    public void Hiding_keeps_the_banner_for_the_next_show()
    {
        var game = TestGame.Boot(_ => { });
        var banner = game.Runtime.Adverts.Banner;
        banner.Show("banner");
        var strip = game.Find(Strip);
        banner.Hide();
        game.Step();
        Assert.False(strip.Active);
        Assert.False(strip.IsDestroyed);

        banner.Show("banner");
        Assert.Same(strip, game.Find(Strip));
        Assert.True(strip.Active);
        // Counting by name over the whole scene shows that the second show built no other strip
        // beside the reused one.
        Assert.Single(game.Scene.AllObjects(), o => o.Name == Strip);
    }

    [Fact]
    public void A_shown_banner_follows_into_the_next_scene_and_a_hidden_one_does_not()
    {
        var game = TestGame.Boot(_ => { });
        game.Runtime.RegisterScene("next", scene => scene.Add(TestGame.Box("cover", 540, 960, 1080, 1920)));
        game.Runtime.RegisterScene("last", _ => { });
        game.Runtime.Adverts.Banner.Show("banner");

        game.Runtime.LoadScene("next");
        game.Step();
        // As the last root, the strip comes after the full-screen cover that the new scene builds.
        Assert.Same(game.Find(Strip), game.Scene.Roots[^1]);

        game.Runtime.Adverts.Banner.Hide();
        game.Runtime.LoadScene("last");
        game.Step();
        Assert.Null(game.Scene.Find(Strip));
    }
}
