/*
 * Checks when the table shows interstitial and rewarded adverts, and what their answers change.
 * Most tests open a table whose advertising service has already answered its start, set the
 * manager's counter or flag directly, act by taps or calls on the ads manager, and let the load
 * delay pass. Results are read from the log, from the advert on screen and from the manager's
 * fields. The remaining tests cover leaving the table early, service failures, the banner and
 * changed settings.
 */
using Tarkel.Engine.Adverts;
using Tarkel.Engine.Components;
using Tarkel.Game.Ads;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Ads;

public sealed class AdvertRuleTests
{
    [Fact]
    public void Every_visit_opens_with_the_advert_panel_and_fresh_counters()
    {
        var table = TableRun.WithAdverts();
        Assert.True(table.AdPanelShown);
        Assert.Equal((0, false, true), (table.Manager.adCtr, table.Manager.adShown, table.Manager.optShown));
        Assert.Same(table.Ads, table.Manager.adManager);
        Assert.Equal(["Headless supported by Advertisement", "Init Success"], table.Game.LogLines.Where(IsAdvertLine));

        table.TapPlayAd();
        table.WaitForAdvert();
        table.SkipAdvert();
        // With the flag already set by the skipped advert, this makes both values differ from
        // their defaults, so the second visit proves a reset.
        table.Manager.adCtr = 3;
        table.Game.Tap(table.Game.Find("backBtn"));
        table.Game.Tap(table.Game.Find("playBtn"));

        Assert.True(table.AdPanelShown);
        Assert.Equal((0, false, true), (table.Manager.adCtr, table.Manager.adShown, table.Manager.optShown));
    }

    /// <summary>The service's answers to a visit that has ended (its start, a load asked for by a tap) reach no one.</summary>
    [Theory]
    [InlineData(0.1, false)]
    [InlineData(0.4, false)]
    [InlineData(0.1, true)]
    [InlineData(0.9, true)]
    public void Answers_for_a_table_that_was_left_are_dropped_without_an_error(double stay, bool tapPlayAd)
    {
        // Opened without waiting for the advertising service, so that its start may still be
        // unanswered when the table is left.
        var table = TableRun.Open();
        if (tapPlayAd)
        {
            table.Game.RunFor(AdvertTiming.InitializationDelay);
            table.TapPlayAd();
        }
        table.Game.RunFor(stay);
        table.Game.Tap(table.Game.Find("backBtn"));

        // Runs past both delays, so any answer still pending arrives while the menu is the current
        // scene.
        table.Game.RunFor(AdvertTiming.LoadDelay + AdvertTiming.InitializationDelay + 0.5);

        Assert.Equal(0, table.Game.Runtime.FaultCount);
        Assert.DoesNotContain(table.Game.LogLines, line => line.StartsWith("error:", StringComparison.Ordinal));
        Assert.Equal("Menu", table.Game.Scene.Name);
    }

    /// <summary>
    /// The rows fix the rule as a counter of at least 2 and no advert shown yet: 1 is too low, 7
    /// still passes, and 2 fails once the flag is set.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, false)]
    [InlineData(2, false, true)]
    [InlineData(7, false, true)]
    [InlineData(2, true, false)]
    public void The_interstitial_is_shown_from_the_second_deal_until_an_advert_was_shown(int adCtr, bool adShown, bool requested)
    {
        var table = TableRun.WithAdverts();
        table.Manager.adCtr = adCtr;
        table.Manager.adShown = adShown;
        table.Ads.LoadNonRewardedAd();
        table.Ads.ShowNonRewardedAd();
        table.WaitForAdvert();

        // The load succeeds in each row, so the rule holds back the show and not the load.
        Assert.Contains("Load Success: video", table.Game.LogLines);
        Assert.Equal(requested, table.Advert is not null);
        Assert.Equal(requested, table.Game.LogLines.Contains("OnAdvertShowStart: video"));
    }

    [Fact]
    public void The_deal_message_asks_for_the_interstitial_after_its_own_command()
    {
        var table = TableRun.WithAdverts();
        var message = table.Game.Find(TableTags.MessagePanel).Require<Button>();
        var command = message.Command;
        // The counter starts at 0 and reaches 2 only at the end of the wrapped command. The advert
        // can therefore appear only if the request is made after the command has run.
        message.Command = () =>
        {
            command?.Invoke();
            table.Manager.adCtr = 2;
        };
        table.DismissDealMessage();
        table.WaitForAdvert();

        Assert.Contains("Load Success: video", table.Game.LogLines);
        Assert.NotNull(table.Advert);
    }

    [Theory]
    [InlineData(AdsManager.VIDEO_PLACEMENT, true)]
    [InlineData(AdsManager.VIDEO_PLACEMENT, false)]
    [InlineData(AdsManager.REWARDED_VIDEO_PLACEMENT, true)]
    [InlineData(AdsManager.REWARDED_VIDEO_PLACEMENT, false)]
    public void A_shown_advert_finished_or_skipped_closes_the_panel_and_ends_the_interstitials(string placement, bool skip)
    {
        var table = TableRun.WithAdverts();
        // Lets the interstitial rows pass the counter rule; the rewarded rows do not depend on it.
        table.Manager.adCtr = 2;
        if (placement == AdsManager.VIDEO_PLACEMENT)
        {
            table.DismissDealMessage();
        }
        else
        {
            table.TapPlayAd();
        }
        table.WaitForAdvert();
        // Puts the panel back under the running advert. The tap on its close button must not get
        // through, so the panel is still there until the advert ends.
        table.Manager.ShowAtCentre(TableTags.AdPanel);
        table.Game.Tap(table.Game.Find("adLater"));
        Assert.True(table.AdPanelShown);

        if (skip)
        {
            table.SkipAdvert();
        }
        else
        {
            // The advert is already on screen, so its full length is enough to bring it to its end
            // without a skip.
            table.Game.RunFor(AdvertTiming.AdvertLength);
        }
        var state = skip ? "Skipped" : "Completed";
        Assert.Contains($"OnAdvertShowComplete: [{state}]: {placement}", table.Game.LogLines);
        Assert.True(table.Manager.adShown);
        Assert.False(table.AdPanelShown);

        // The counter would still allow an interstitial here; only the flag set by the finished or
        // skipped advert prevents it.
        table.DismissDealMessage();
        table.WaitForAdvert();
        Assert.Null(table.Advert);
        // Counts starts of the interstitial alone: the one shown at the beginning, or none when
        // the first advert was the rewarded one.
        Assert.Equal(placement == AdsManager.VIDEO_PLACEMENT ? 1 : 0, table.Game.LogLines.Count(l => l == "OnAdvertShowStart: video"));
    }

    [Fact]
    public void The_rewarded_video_plays_from_the_first_tap_and_is_logged_on_its_way()
    {
        var table = TableRun.WithAdverts();
        table.TapPlayAd();
        table.WaitForAdvert();
        // A tap on the advert itself is logged as a click and does not end it, so the skip control
        // is still needed.
        table.Game.Tap(table.Advert!);
        table.SkipAdvert();

        Assert.Equal(
            ["Headless supported by Advertisement", "Init Success", "Load Success: rewardedVideo", "OnAdvertShowStart: rewardedVideo",
             "OnAdvertShowClick: rewardedVideo", "OnAdvertShowComplete: [Skipped]: rewardedVideo"],
            table.Game.LogLines.Where(IsAdvertLine));
        // The rewarded video played with the counter at 0, so the rule for interstitials does not
        // apply to it, and it leaves the counter alone.
        Assert.Equal(0, table.Manager.adCtr);
    }

    /// <summary>A second tap on "Watch video" while the first one's advert loads asks the service for nothing.</summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.1)]
    [InlineData(0.9)]
    public void A_second_tap_while_a_show_is_under_way_asks_for_no_second_advert(double later)
    {
        var table = TableRun.WithAdverts();
        // The position is taken once, so both taps land on the same point whatever the first one
        // has changed.
        var watch = TableRun.Plane(table.Game.Find(TableTags.PlayAdButton));
        table.Game.Runtime.Input.Tap(watch);
        if (later > 0)
        {
            table.Game.RunFor(later);
        }
        table.Game.Tap(watch);
        table.WaitForAdvert();
        table.SkipAdvert();

        // Comparing the full list, and not just looking for a line, makes a second load or start
        // fail the test.
        Assert.Equal(
            ["Headless supported by Advertisement", "Init Success", "Load Success: rewardedVideo", "OnAdvertShowStart: rewardedVideo",
             "OnAdvertShowComplete: [Skipped]: rewardedVideo"],
            table.Game.LogLines.Where(IsAdvertLine));
    }

    [Theory]
    [InlineData(AdvertShowCompletionState.Completed)]
    [InlineData(AdvertShowCompletionState.Unknown)]
    public void A_banner_completion_changes_nothing(AdvertShowCompletionState state)
    {
        var table = TableRun.WithAdverts();
        // Calls the callback directly, with no banner shown. Even the Completed state, which for
        // the other placements sets the flag and closes the panel, has no effect for this one.
        table.Ads.OnAdvertShowComplete(AdsManager.BANNER_PLACEMENT, state);
        table.Game.Step();

        Assert.Contains($"OnAdvertShowComplete: [{state}]: banner", table.Game.LogLines);
        Assert.False(table.Manager.adShown);
        Assert.True(table.AdPanelShown);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void PlayAds_asks_under_the_same_rule(int adCtr, bool requested)
    {
        var table = TableRun.WithAdverts();
        var control = table.Game.Scene.Add(new Engine.Scenes.SceneObject("adControl"));
        var showAd = control.Add(new ShowAd());
        // Gives the new component a frame to start, in which it finds the manager that is checked
        // below.
        table.Game.Step();
        table.Manager.adCtr = adCtr;
        showAd.PlayAds();
        showAd.ShowRewardedAd();
        table.WaitForAdvert();

        Assert.Same(table.Manager, showAd.manager);
        Assert.Contains("Coming here trying to show normal ad", table.Game.LogLines);
        // Unlike a direct call to LoadNonRewardedAd, a counter of 1 here prevents the load as well
        // as the show.
        Assert.Equal(requested, table.Game.LogLines.Contains("Load Success: video"));
        Assert.Equal(requested, table.Advert is not null);
    }

    /// <summary>
    /// Each row pairs the fault to switch on with the exact line it must leave in the log.
    /// </summary>
    public static TheoryData<string, string> Failures() => new()
    {
        { "initialization", "Init Failed: [InternalError]: the advertising service could not start" },
        { "loading", "Load Failed: [NoFill:rewardedVideo] no advert to fill placement \"rewardedVideo\"" },
        { "showing", "OnAdvertShowFailure: [VideoPlayerError]: the advert could not be played" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_of_the_service_is_only_logged_and_the_next_tap_tries_again(string failing, string line)
    {
        // The faults go in while the table is opened, because the service's start is answered
        // before WithAdverts returns and could not be made to fail afterwards.
        var table = TableRun.WithAdverts(faults =>
        {
            faults.FailInitialization = failing == "initialization";
            faults.FailLoading = failing == "loading";
            faults.FailShowing = failing == "showing";
        });
        // A value other than 0 shows that the failure does not reset the counter.
        table.Manager.adCtr = 1;
        table.TapPlayAd();
        table.WaitForAdvert();

        Assert.Contains(line, table.Game.LogLines);
        Assert.Null(table.Advert);
        Assert.Equal((1, false), (table.Manager.adCtr, table.Manager.adShown));
        Assert.True(table.AdPanelShown);

        table.Game.AdvertFaults.FailInitialization = table.Game.AdvertFaults.FailLoading = table.Game.AdvertFaults.FailShowing = false;
        // After a failed start the service must be initialised again before a tap can succeed;
        // after the other two failures the tap alone is enough.
        if (failing == "initialization")
        {
            table.Ads.Initialize();
            table.Game.RunFor(AdvertTiming.InitializationDelay);
        }
        table.TapPlayAd();
        table.WaitForAdvert();
        Assert.NotNull(table.Advert);
    }

    [Fact]
    public void Two_banner_toggles_show_the_banner_and_hide_it_again()
    {
        var table = TableRun.WithAdverts();
        // Set before the toggle, so the strip is placed by it when it appears.
        table.Ads.bannerPosition = BannerPosition.TopCenter;
        table.Ads.ToggleBanner();
        var strip = table.Game.Find("advertBanner");
        Assert.True(table.Ads.showBanner && strip.Active);
        // Y grows upwards and the position is the centre, so a strip 100 high at the top edge of
        // 1920 would lie at 1870.
        Assert.Equal(1920 - (strip.Size.Y / 2), strip.Position.Y);

        table.Ads.ToggleBanner();
        Assert.False(table.Ads.showBanner);
        Assert.False(strip.Active);
        // Hiding only deactivates the strip; the object itself stays.
        Assert.False(strip.IsDestroyed);
    }

    [Fact]
    public void Game_id_and_test_mode_take_effect_at_the_next_initialisation()
    {
        var table = TableRun.WithAdverts();
        var heard = new List<string>();
        // Subscribed after the table's first initialisation, so the lines heard come from the
        // later ones.
        table.Ads.OnDebugLog += heard.Add;
        table.Ads.OnGameIDFieldChanged("not a number");
        table.Ads.ToggleTestMode(true);
        Assert.Equal(("not a number", true), (table.Ads.GAME_ID, table.Ads.testMode));
        table.Ads.Initialize();
        table.Game.RunFor(AdvertTiming.InitializationDelay);
        // The new id is stored at once, but the service judges it only when Initialize is called
        // and its delay has passed.
        Assert.Contains("Init Failed: [InvalidArgument]: game id \"not a number\" is not a number", table.Game.LogLines);

        table.Ads.OnGameIDFieldChanged("7654321");
        table.Ads.Initialize();
        table.Game.RunFor(AdvertTiming.InitializationDelay);
        table.TapPlayAd();
        table.WaitForAdvert();
        // The test mode set earlier has lasted through the failed initialisation and marks the
        // advert that now plays.
        Assert.NotNull(table.Game.Scene.Find("advertTestMark"));
        Assert.Contains("Headless supported by Advertisement", heard);
    }

    /// <summary>
    /// Picks out the advertising lines by their wording, so tests can compare complete sequences
    /// without other table messages; a new kind of advert line needs its own test here.
    /// </summary>
    private static bool IsAdvertLine(string line) =>
        line.Contains("Advertisement", StringComparison.Ordinal) || line.StartsWith("Init ", StringComparison.Ordinal)
        || line.StartsWith("Load ", StringComparison.Ordinal) || line.StartsWith("OnAdvert", StringComparison.Ordinal);
}
