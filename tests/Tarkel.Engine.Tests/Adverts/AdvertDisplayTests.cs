/*
 * Checks what the player sees and can tap while an advert runs: the countdown, the skip control,
 * the test mark, the content and the end of it all. Showing boots a game and leaves it with an
 * advert on screen, and Show does the same for a game that a test has set up itself. Both return
 * the root object of the overlay, whose parts are then looked up by name with the Find extension
 * at the end.
 */
using Tarkel.Engine.Adverts;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Tests.Fixtures;

namespace Tarkel.Engine.Tests.Adverts;

public sealed class AdvertDisplayTests
{
    /// <summary>
    /// The same times must hold at each frame rate. The countdown starts at 15 and stands at 10
    /// when the skip control replaces its "Skip in" text.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(10)]
    public void An_advert_nobody_skips_counts_down_and_completes_when_its_time_is_up(int framesPerSecond)
    {
        var (game, heard, advert) = Showing("video", frameTime: 1f / framesPerSecond);
        var shownAt = game.Runtime.Clock.Time;
        Assert.Equal("15", advert.Find("advertCountdown").Require<TextLabel>().Text);
        Assert.False(advert.Find(AdvertOverlay.SkipName).Active);

        game.RunFor(AdvertTiming.SkipAfter - 2);
        Assert.Equal("Skip in 2", advert.Find("advertSkipIn").Require<TextLabel>().Text);
        game.RunFor(2);
        Assert.True(advert.Find(AdvertOverlay.SkipName).Active);
        Assert.False(advert.Find("advertSkipIn").Active);
        Assert.Equal("10", advert.Find("advertCountdown").Require<TextLabel>().Text);

        // Time moves in whole frames, so two more are allowed for the end to come, which is 0.2 s
        // at ten frames a second.
        game.RunFor(AdvertTiming.AdvertLength - AdvertTiming.SkipAfter + (2.0 / framesPerSecond));
        Assert.Equal("complete video Completed", heard.Heard[^1]);
        // The advert may never end early, and late by two frames at most; the last term absorbs
        // rounding.
        Assert.InRange(heard.At[^1] - shownAt, AdvertTiming.AdvertLength, AdvertTiming.AdvertLength + (2.0 / framesPerSecond) + 1e-6);
        Assert.True(advert.IsDestroyed);
    }

    [Fact]
    public void The_skip_control_ends_the_advert_skipped()
    {
        var (game, heard, advert) = Showing("rewardedVideo");
        var skipSpot = advert.Find(AdvertOverlay.SkipName);
        // The skip control is not active yet, so a tap on its spot counts as a click on the advert
        // and leaves it running.
        game.Tap(skipSpot);
        game.Step();
        Assert.Equal("clicked rewardedVideo", heard.Heard[^1]);
        Assert.False(advert.IsDestroyed);

        game.RunFor(AdvertTiming.SkipAfter);
        game.Tap(skipSpot);
        game.Step();
        Assert.Equal("complete rewardedVideo Skipped", heard.Heard[^1]);
        Assert.True(advert.IsDestroyed);
        Assert.DoesNotContain(game.Scene.AllObjects(), o => o.Name.StartsWith("advert", StringComparison.Ordinal));
    }

    [Fact]
    public void Taps_while_an_advert_is_shown_reach_the_advert_only()
    {
        var tapped = new List<string>();
        // The table's button covers the whole 1080 by 1920 area, so a tap that got past the advert
        // would be noticed wherever it fell.
        var game = TestGame.Boot(scene => scene.Add(TestGame.Box("table", 540, 960, 1080, 1920).With(new Button(() => tapped.Add("table")))));
        var heard = new AdvertRecorder(game.Runtime.Clock);
        var advert = Show(game, heard, "video");
        // The popup is added after the advert and moved to the end of the order, where it would
        // take the taps. The advert has to put itself last again, as the check on the last root
        // shows.
        game.Scene.Add(TestGame.Box("popup", 540, 960).With(new Button(() => tapped.Add("popup"))));
        game.Find("popup").SetAsLastSibling();

        game.Tap(game.Find("popup"));
        game.Tap(new System.Numerics.Vector2(20, 20));
        game.Step();
        Assert.Empty(tapped);
        Assert.Equal(2, heard.Heard.Count(h => h == "clicked video"));
        Assert.Same(advert, game.Scene.Roots[^1]);

        // With the advert gone, the same two taps reach the popup and the table, which proves that
        // both buttons were working all along.
        game.RunFor(AdvertTiming.AdvertLength);
        game.Tap(game.Find("popup"));
        game.Tap(new System.Numerics.Vector2(20, 20));
        Assert.Equal(["popup", "table"], tapped);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Test_adverts_are_marked_as_such(bool testMode)
    {
        var (_, _, advert) = Showing("video", testMode: testMode);
        // Gives null when there is no mark, and throws if there were two.
        var mark = advert.SelfAndDescendants().SingleOrDefault(o => o.Name == "advertTestMark");
        Assert.Equal(testMode, mark is not null);
        Assert.Equal(testMode ? "Test advert" : null, mark?.Require<TextLabel>().Text);
    }

    [Fact]
    public void The_content_lies_under_the_controls_and_is_posed_on_every_frame_of_the_advert()
    {
        var content = new TestAdvert();
        var (game, heard) = AdvertAnswerTests.Boot(frameTime: 0.25f);
        game.Runtime.UseAdvertContent(content);
        var advert = Show(game, heard, "video");
        // The first child lies beneath its later siblings, so the controls stay visible over the
        // picture.
        Assert.Equal(TestAdvert.PictureName, advert.Children[0].Name);
        Assert.Equal(new Sprite("test/solid"), advert.Require<Image>().Sprite);

        game.RunFor(AdvertTiming.AdvertLength + 1);
        Assert.Equal("complete video Completed", heard.Heard[^1]);
        // Fifteen seconds at 0.25 s a frame make 60 poses, from 0 to 14.75. The extra second run
        // above shows that none follows at 15 or later.
        Assert.Equal(Enumerable.Range(0, 60).Select(i => i * 0.25), content.PosedAt.Select(t => Math.Round(t, 6)));
    }

    [Fact]
    public void Without_content_no_advert_fills_a_placement_and_no_banner_is_shown()
    {
        // Set up by hand and without a call to UseAdvertContent, so there is nothing to fill a
        // placement with.
        var game = new HeadlessRuntime();
        game.Runtime.RegisterScene(TestGame.SceneName, _ => { });
        game.Runtime.Boot(TestGame.SceneName);
        var heard = new AdvertRecorder(game.Runtime.Clock);
        var ads = game.Runtime.Adverts;
        ads.Initialize("1234567", false, heard);
        game.RunFor(AdvertTiming.InitializationDelay);
        ads.Load("video", heard);
        // Asked for while the load is pending, this show fails with NotReady once the load ends in
        // NoFill.
        ads.Show("video", heard);
        ads.Banner.Show("banner");
        game.RunFor(AdvertTiming.LoadDelay + 0.1);

        Assert.Equal(["initialized", "load failed video NoFill", "show failed video NotReady"], heard.Heard);
        Assert.Empty(game.Scene.AllObjects());
    }

    private static (HeadlessRuntime Game, AdvertRecorder Heard, SceneObject Advert) Showing(string placement, float frameTime = 1f / 60f, bool testMode = false)
    {
        var (game, heard) = AdvertAnswerTests.Boot(frameTime);
        return (game, heard, Show(game, heard, placement, testMode));
    }

    private static SceneObject Show(HeadlessRuntime game, AdvertRecorder heard, string placement, bool testMode = false)
    {
        var ads = game.Runtime.Adverts;
        ads.Initialize("1234567", testMode, heard);
        ads.Load(placement, heard);
        // Initialize and Load were asked for at the same moment, so their delays run side by side
        // and the load delay alone is waited for.
        game.RunFor(AdvertTiming.LoadDelay);
        ads.Show(placement, heard);
        game.Step();
        return game.Find(AdvertOverlay.RootName);
    }
}

internal static class AdvertObjects
{
    /// <summary>
    /// Looks at the root too and finds inactive objects, such as the skip control before its time.
    /// Single throws when the name is missing or occurs twice.
    /// </summary>
    public static SceneObject Find(this SceneObject root, string name) =>
        root.SelfAndDescendants().Single(o => o.Name == name);
}
