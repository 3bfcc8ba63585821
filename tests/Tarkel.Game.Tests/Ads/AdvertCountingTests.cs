/*
 * Follows the deal counter and the advert flag through four deals at one table and then a new
 * visit. A log listener collects the outcome of each interstitial show, while two local functions
 * play a deal to its dismissed message and restart the table. The steps depend on each other: the
 * first deal asks for nothing, the second show fails, the third succeeds and the fourth is held
 * back by that success.
 */
using Tarkel.Engine.Adverts;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Ads;

public sealed class AdvertCountingTests
{
    [Fact]
    public void Deal_messages_are_counted_over_restarts_and_from_zero_on_every_visit()
    {
        var run = TableRun.Open();
        var game = run.Game;
        var requests = new List<string>();
        game.Log.LineWritten += line =>
        {
            // A show that is asked for either starts or fails, so these two prefixes give one line
            // per request.
            if (line.StartsWith("OnAdvertShowStart: video", StringComparison.Ordinal) || line.StartsWith("OnAdvertShowFailure", StringComparison.Ordinal))
            {
                requests.Add(line);
            }
        };
        void PlayDeal()
        {
            run.RunDeal();
            // The advert panel is up only for some deals, and it has to be closed before the
            // message is tapped.
            if (run.PlaneOf(TableTags.AdPanel) != GameManager.OffScreen)
            {
                game.Tap(game.Find("adLater"));
            }
            game.Tap(run.Tagged(TableTags.MessagePanel));
            // Leaves time for the load to be answered and for a show that follows it to start or
            // fail.
            game.RunFor(AdvertTiming.LoadDelay + 0.1);
        }
        void Restart()
        {
            run.Manager.roundOver();
            game.Tap(game.Find("loBtn"));
        }

        PlayDeal();
        Assert.Equal((1, false), (run.Manager.adCtr, run.Manager.adShown));
        Assert.Empty(requests);
        // The advert is loaded even after the first deal; only the show is held back.
        Assert.Contains("Load Success: video", game.LogLines);

        Restart();
        game.AdvertFaults.FailShowing = true;
        PlayDeal();
        Assert.Equal((2, false), (run.Manager.adCtr, run.Manager.adShown));
        Assert.Equal(["OnAdvertShowFailure: [VideoPlayerError]: the advert could not be played"], requests);

        Restart();
        // Neither the failed show nor the restart resets the counter, so the next deal asks again.
        Assert.Equal(2, run.Manager.adCtr);
        game.AdvertFaults.FailShowing = false;
        PlayDeal();
        Assert.Equal("OnAdvertShowStart: video", requests[^1]);
        game.RunFor(AdvertTiming.SkipAfter);
        game.Tap(game.Find(AdvertOverlay.SkipName));
        game.Step();
        Assert.Equal((3, true), (run.Manager.adCtr, run.Manager.adShown));

        Restart();
        PlayDeal();
        // Still the one failure and the one start: the fourth deal added no request.
        Assert.Equal(2, requests.Count);
        Assert.Equal(4, run.Manager.adCtr);

        game.Tap(game.Find("backBtn"));
        game.Tap(game.Find("playBtn"));
        // Looked up in the scene now loaded, because the new visit has its own manager with fresh
        // counters.
        var manager = game.Scene.FindComponent<GameManager>()!;
        Assert.Equal((0, false, true), (manager.adCtr, manager.adShown, manager.optShown));
        Assert.Equal(manager.ScreenCentre, TableRun.Plane(game.Scene.FindWithTag(TableTags.AdPanel)!));
    }
}
