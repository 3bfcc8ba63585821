/*
 * Checks which answers the advert service gives to Initialize, Load and Show, in which order and
 * at what time on the game's clock. Each test boots a headless game, makes its requests with an
 * AdvertRecorder as listener, moves time on with Step or RunFor and compares the recorded answers.
 * AdvertFaults switches on the failures a test wants. Boot gives a game whose adverts are not
 * initialized, while Initialized has already run that delay, so its recorder starts with the entry
 * "initialized".
 */
using Tarkel.Engine.Adverts;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Tests.Fixtures;

namespace Tarkel.Engine.Tests.Adverts;

public sealed class AdvertAnswerTests
{
    /// <summary>
    /// A game id must be made of digits, and "42" shows that a short one will do. An empty id or
    /// one with a letter is an InvalidArgument, while a good id meets an InternalError when a fault
    /// is set or adverts are unsupported.
    /// </summary>
    public static TheoryData<string, bool, bool, string> Initializations() => new()
    {
        { "1234567", false, false, "initialized" },
        { "42", false, false, "initialized" },
        { "", false, false, "initialization failed InvalidArgument" },
        { "12a4567", false, false, "initialization failed InvalidArgument" },
        { "1234567", true, false, "initialization failed InternalError" },
        { "1234567", false, true, "initialization failed InternalError" },
    };

    [Theory]
    [MemberData(nameof(Initializations))]
    public void Initialization_answers_once_after_its_delay(string gameId, bool fail, bool unsupported, string answer)
    {
        var (game, heard) = Boot(frameTime: 0.1f);
        game.AdvertFaults.FailInitialization = fail;
        game.AdvertFaults.Unsupported = unsupported;
        game.Runtime.Adverts.Initialize(gameId, testMode: false, heard);

        // Frames last 0.1 s here, so these four cover 0.4 s and must stay silent. The ten that
        // follow bring the answer, and the one-entry list shows that it is not repeated.
        game.Step(4);
        Assert.Empty(heard.Heard);
        game.Step(10);
        Assert.Equal([answer], heard.Heard);
        Assert.Equal(AdvertTiming.InitializationDelay, heard.At[0], 6);
        Assert.Equal(!unsupported, game.Runtime.Adverts.IsSupported);
    }

    [Theory]
    [InlineData(true, false, "loaded video")]
    [InlineData(false, false, "load failed video NotInitialized")]
    [InlineData(true, true, "load failed video NoFill")]
    public void Loading_answers_after_its_delay(bool initialized, bool fail, string answer)
    {
        var (game, heard) = initialized ? Initialized() : Boot();
        game.AdvertFaults.FailLoading = fail;
        // The initialized cases have already used up some time, so the answer is timed from the
        // request and not from zero.
        var asked = game.Runtime.Clock.Time;
        game.Runtime.Adverts.Load("video", heard);
        game.RunFor(AdvertTiming.LoadDelay + 0.5);

        Assert.Equal(answer, heard.Heard[^1]);
        // All three cases share this check: a refusal takes as long as a successful load.
        Assert.Equal(asked + AdvertTiming.LoadDelay, heard.At[^1], 6);
    }

    [Fact]
    public void A_show_waits_for_the_load_asked_for_in_the_same_tap()
    {
        var (game, heard) = Initialized();
        game.Runtime.Adverts.Load("rewardedVideo", heard);
        // No frame passes between the two calls, so the load is still pending when the show is
        // asked for. The show has to wait for it instead of failing with NotReady.
        game.Runtime.Adverts.Show("rewardedVideo", heard);
        game.RunFor(AdvertTiming.LoadDelay + 0.1);

        Assert.Equal(["initialized", "loaded rewardedVideo", "started rewardedVideo"], heard.Heard);
        Assert.NotNull(game.Scene.Find(AdvertOverlay.RootName));
    }

    /// <summary>
    /// The first column also steers the setup in the test, which compares it with the same words,
    /// so a row renamed here must be renamed there.
    /// </summary>
    public static TheoryData<string, string> RefusedShows() => new()
    {
        { "never initialized", "show failed video NotInitialized" },
        { "not loaded", "show failed video NotReady" },
        { "load failed", "show failed video NotReady" },
        { "player fails", "show failed video VideoPlayerError" },
        { "already showing", "show failed video AlreadyShowing" },
    };

    [Theory]
    [MemberData(nameof(RefusedShows))]
    public void A_refused_show_only_answers_with_its_failure(string situation, string answer)
    {
        var (game, heard) = situation == "never initialized" ? Boot() : Initialized();
        var ads = game.Runtime.Adverts;
        game.AdvertFaults.FailLoading = situation == "load failed";
        game.AdvertFaults.FailShowing = situation == "player fails";
        // Another placement takes the screen first. Its show waits for its load, and it is still
        // running when "video", loaded alongside it, is asked for.
        if (situation == "already showing")
        {
            ads.Load("rewardedVideo", heard);
            ads.Show("rewardedVideo", heard);
        }
        // For "load failed" this load is asked for and refused, so that case reaches NotReady by
        // another way than "not loaded", which never asks.
        if (situation is not ("not loaded" or "never initialized"))
        {
            ads.Load("video", heard);
        }
        game.RunFor(AdvertTiming.LoadDelay + 0.1);
        ads.Show("video", heard);
        game.Step(2);

        Assert.Equal(answer, heard.Heard[^1]);
        // Only the advert that was already running may have an overlay; a refused show leaves none
        // behind.
        Assert.Equal(situation == "already showing" ? 1 : 0, game.Scene.AllObjects().Count(o => o.Name == AdvertOverlay.RootName));
    }

    [Fact]
    public void A_loaded_advert_is_used_up_by_its_show()
    {
        var (game, heard) = Initialized();
        game.Runtime.Adverts.Load("video", heard);
        game.RunFor(AdvertTiming.LoadDelay);
        game.Runtime.Adverts.Show("video", heard);
        game.RunFor(AdvertTiming.AdvertLength + 0.1);
        // Nothing was loaded since the first show, so this one finds the placement empty again.
        game.Runtime.Adverts.Show("video", heard);
        game.Step();

        Assert.Equal(["initialized", "loaded video", "started video", "complete video Completed", "show failed video NotReady"], heard.Heard);
    }

    [Fact]
    public void An_advert_of_a_scene_that_is_left_ends_without_an_answer()
    {
        var (game, heard) = Initialized();
        game.Runtime.RegisterScene("other", _ => { });
        game.Runtime.Adverts.Load("video", heard);
        game.Runtime.Adverts.Show("video", heard);
        // Runs just past the load, so the advert has started but is far from its end when the
        // scene changes.
        game.RunFor(AdvertTiming.LoadDelay + 0.1);
        game.Runtime.LoadScene("other");
        // Time enough for the advert to have completed, had it outlived its scene.
        game.RunFor(AdvertTiming.AdvertLength);

        Assert.Equal(["initialized", "loaded video", "started video"], heard.Heard);
        Assert.Contains("advert on placement \"video\" ended with its scene", game.LogLines);
        Assert.False(((LocalAdvertisingService)game.Runtime.Adverts).IsShowing);
    }

    [Fact]
    public void Answers_asked_for_in_a_scene_that_was_left_are_dropped_and_the_service_goes_on()
    {
        var (game, heard) = Boot();
        game.Runtime.RegisterScene("other", _ => { });
        var ads = game.Runtime.Adverts;
        ads.Initialize("1234567", false, heard);
        ads.Load("video", heard);
        // A single frame leaves both requests pending when the scene is left.
        game.Step();
        game.Runtime.LoadScene("other");
        game.RunFor(AdvertTiming.LoadDelay + 0.1);

        Assert.Empty(heard.Heard);

        // This load succeeds without a second Initialize: the first one took effect although its
        // answer was dropped.
        ads.Load("video", heard);
        game.RunFor(AdvertTiming.LoadDelay + 0.1);
        ads.Show("video", heard);
        game.Step(2);
        Assert.Equal(["loaded video", "started video"], heard.Heard);
    }

    /// <summary>
    /// SecondsUntilWork is null while nothing is due. A pending answer turns it into the time left,
    /// so a host that sleeps until then wakes for the answer, and it is null again once the answer
    /// is given.
    /// </summary>
    [Fact]
    public void Pending_answers_keep_an_idle_host_awake_until_they_are_given()
    {
        var (game, heard) = Boot();
        Assert.Null(game.Runtime.SecondsUntilWork);
        game.Runtime.Adverts.Initialize("1234567", false, heard);
        Assert.Equal(AdvertTiming.InitializationDelay, game.Runtime.SecondsUntilWork!.Value, 6);
        game.RunFor(AdvertTiming.InitializationDelay);
        Assert.Null(game.Runtime.SecondsUntilWork);
    }

    [Fact]
    public void Answers_asked_for_by_a_scene_that_has_gone_are_dropped_and_the_next_scenes_come()
    {
        var (game, gone) = Boot();
        game.Runtime.RegisterScene("Next", _ => { });
        game.Runtime.Adverts.Initialize("1234567", testMode: false, gone);
        game.Runtime.Adverts.Load("video", gone);
        // The scene changes without a frame after the requests. The next scene then initializes
        // with a recorder of its own, and only that one may hear an answer.
        game.Runtime.LoadScene("Next");
        game.Step();
        var next = new AdvertRecorder(game.Runtime.Clock);
        game.Runtime.Adverts.Initialize("1234567", testMode: false, next);

        game.RunFor(AdvertTiming.InitializationDelay + AdvertTiming.LoadDelay);

        Assert.Empty(gone.Heard);
        Assert.Equal(["initialized"], next.Heard);
    }

    internal static (HeadlessRuntime Game, AdvertRecorder Heard) Boot(float frameTime = 1f / 60f)
    {
        var game = TestGame.Boot(_ => { }, frameTime);
        // The recorder reads the game's own clock, so its times can be compared with Clock.Time.
        return (game, new AdvertRecorder(game.Runtime.Clock));
    }

    internal static (HeadlessRuntime Game, AdvertRecorder Heard) Initialized(bool testMode = false)
    {
        var (game, heard) = Boot();
        game.Runtime.Adverts.Initialize("1234567", testMode, heard);
        game.RunFor(AdvertTiming.InitializationDelay);
        return (game, heard);
    }
}
