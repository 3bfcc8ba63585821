/*
 * Checks what the game draws into its adverts: the animated card showcase and the banner text. The
 * showcase test plays a rewarded video and compares card positions, caption and drawing order at
 * two moments of the cycle. The banner test reads the strip's label with and without test mode.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Ads;

public sealed class GameAdvertTests
{
    [Fact]
    public void The_showcase_throws_cards_above_the_hand_and_starts_over_after_each_cycle()
    {
        var table = TableRun.WithAdverts();
        table.TapPlayAd();
        table.WaitForAdvert();
        var advert = table.Advert!;
        var jack = Find(advert, "advertCard0");
        Assert.Equal("card/classic/50", jack.Require<Image>().Sprite!.Key);
        // Noted just after the advert has appeared, as the reference for the position one full
        // cycle later.
        var dealtFrom = jack.Position;

        table.Game.RunFor(2);
        Assert.NotEqual(dealtFrom, jack.Position);
        Assert.Equal("Lay off every pair", Find(advert, "advertCaption").Require<TextLabel>().Text);
        var order = Find(advert, "advertTable").Children.Select(c => c.Name);
        // Cards 0 to 2 have moved behind the others in the child list by now, which is how they
        // come to lie above the hand.
        Assert.Equal(["advertCard3", "advertCard4", "advertCard5", "advertCard6", "advertCard0", "advertCard1", "advertCard2"], order);

        // Together with the two seconds above this makes exactly one cycle, so position and child
        // order must both be back where they were.
        table.Game.RunFor(Durations.Additions.AdvertCycle - 2);
        Assert.Equal(Enumerable.Range(0, 7).Select(i => $"advertCard{i}"), Find(advert, "advertTable").Children.Select(c => c.Name));
        Assert.Equal(dealtFrom, jack.Position);
    }

    [Theory]
    [InlineData(false, "Play Tarkel free")]
    [InlineData(true, "Test banner · Play Tarkel free")]
    public void The_banner_invites_to_play_and_a_test_banner_says_so(bool testMode, string line)
    {
        var table = TableRun.WithAdverts();
        // Test mode reaches the banner only through a new initialisation, which must be answered
        // before the banner is shown.
        if (testMode)
        {
            table.Ads.ToggleTestMode(true);
            table.Ads.Initialize();
            table.Game.RunFor(Engine.Adverts.AdvertTiming.InitializationDelay);
        }
        table.Ads.ToggleBanner();
        Assert.Equal(line, table.Game.Find("advertBannerText").Require<TextLabel>().Text);
    }

    /// <summary>
    /// Searches only the given object and its descendants, and throws if the name is missing or
    /// occurs twice there.
    /// </summary>
    private static SceneObject Find(SceneObject root, string name) => root.SelfAndDescendants().Single(o => o.Name == name);
}
