/*
 * Plays rewarded and interstitial adverts through RewardedAds and checks what the card, the caller
 * and the event list see. Each test builds its own world, asks for an advert, moves time on with
 * StepSeconds, then presses or closes the card that AdvertKit.Card returns. Rewarded outcomes are
 * collected in a Results list, so a missing, repeated or wrong answer shows up as a different
 * sequence. Waits are written relative to the card's own constants, landing just before or just
 * after a limit.
 */
namespace Delve.Game.Tests.Adverts;

public class AdvertCardTests
{
    [Fact]
    public void ARewardedCardGrantsOnceWhenClosedAfterItsCountdown()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        var r = new AdvertKit.Results();
        RewardedAds.Video(r.Take, "test");
        var card = AdvertKit.Card;
        Assert.True(card.isOpen);
        w.StepSeconds(AdvertCard.rewardedSeconds - 0.5f);
        Assert.False(card.canClose);
        // True only says that the press reached the graphic; the card ignores it while canClose is
        // false, so it is still open afterwards.
        Assert.True(AdvertKit.Press(card.closeBack));
        Assert.True(card.isOpen);
        // Half a second was left and 0.6 passes, so the countdown is over by 0.1 seconds.
        w.StepSeconds(0.6f);
        Assert.True(AdvertKit.Press(card.closeBack));
        Assert.False(card.isOpen);
        w.Step(2);
        Assert.Equal(new[] { true }, r.got);
        // The closed card can no longer be hit, and the single result shows that nothing was
        // granted twice.
        Assert.False(AdvertKit.Press(card.closeBack));
        Assert.Single(r.got);
    }

    /// <summary>
    /// One video plays at a time: a second one asked for meanwhile is refused at once, and the one on
    /// screen still reports to its own caller, with its own location; a third after it plays as usual.
    /// </summary>
    [Fact]
    public void AVideoAskedForWhileOneIsOnScreenIsRefusedAndTheFirstKeepsItsCaller()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        var first = new AdvertKit.Results();
        var second = new AdvertKit.Results();
        var third = new AdvertKit.Results();
        RewardedAds.Video(first.Take, "first");
        RewardedAds.Video(second.Take, "second");
        // The refusal arrives inside the call itself, before any step, while the first caller has
        // heard nothing yet.
        Assert.Equal(new[] { false }, second.got);
        Assert.Empty(first.got);
        w.StepSeconds(AdvertCard.rewardedSeconds + 0.1f);
        Assert.True(AdvertKit.Press(AdvertKit.Card.closeBack));
        w.Step(2);
        Assert.Equal(new[] { true }, first.got);
        var watched = PublisherSdk.events.FindAll(e => e.name == "rvWatched");
        Assert.Single(watched);
        // The refused request must not have overwritten the location kept for the video on screen.
        Assert.Equal("first", watched[0].parameters["location"]);

        RewardedAds.Video(third.Take, "third");
        Assert.True(AdvertKit.Card.isOpen);
        w.StepSeconds(2f);
        Assert.True(AdvertKit.Press(AdvertKit.Card.skipButton!.targetGraphic));
        // Skipping answers false at once, without a further step, and the first caller's list must
        // not grow from it.
        Assert.Equal(new[] { false }, third.got);
        Assert.Equal(new[] { true }, first.got);
    }

    [Fact]
    public void ClosingEarlyGrantsNothingAndSendsNoWatchedEvent()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        var r = new AdvertKit.Results();
        RewardedAds.Video(r.Take, "early");
        w.StepSeconds(2f);
        Assert.True(AdvertKit.Press(AdvertKit.Card.skipButton!.targetGraphic));
        Assert.Equal(new[] { false }, r.got);
        Assert.DoesNotContain(PublisherSdk.events, e => e.name == "rvWatched");
        // The click is reported even for a video that is left early; only the watched event
        // depends on finishing.
        Assert.Contains(PublisherSdk.events, e => e.name == "rvClicked");
    }

    [Fact]
    public void TheCardTakesEveryPressMeantForThePad()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        RewardedAds.Video(null, "cover");
        w.Step(1);
        var pad = w.level.player!.inputPad!.gameObject;
        // The raycast works on the corners of the last layout pass, so the newly shown card needs
        // a pass before it can be hit.
        UILayout.Run();
        var hit = EventSystem.current.RaycastAt(new Vector2(Screen.width * 0.5f, Screen.height * 0.2f));
        Assert.NotNull(hit);
        Assert.False(hit == pad || hit!.transform.IsChildOf(pad.transform));
        Assert.True(hit.transform.IsChildOf(AdvertKit.Card.transform));
    }

    [Fact]
    public void AnInterstitialCanBeClosedAfterTwoSecondsAndGrantsNothing()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        bool called = false;
        RewardedAds.Interstitial(_ => called = true, "postLevelUp");
        var card = AdvertKit.Card;
        Assert.False(card.rewarded);
        Assert.False(card.skipButton!.gameObject.activeSelf);
        w.StepSeconds(AdvertCard.interstitialSkipSeconds - 0.3f);
        // Before the limit the press may miss or be ignored; either passes, as long as it does not
        // close the card.
        Assert.False(AdvertKit.Press(card.closeBack) && !card.isOpen);
        w.StepSeconds(0.4f);
        Assert.True(AdvertKit.Press(card.closeBack));
        Assert.False(card.isOpen);
        Assert.True(called);
        Assert.Contains(PublisherSdk.events, e => e.name == "rvImpression" && (string)e.parameters["location"] == "postLevelUp");
    }

    /// <summary>
    /// "never" means no advert is ready, so the caller gets false; "off" answers true without
    /// showing a card, so the reward is still given.
    /// </summary>
    [Theory]
    [InlineData("never", false, false)]
    [InlineData("off", true, false)]
    public void WithoutAdvertsNoCardShows(string ads, bool granted, bool anyEvent)
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = ads });
        var r = new AdvertKit.Results();
        int before = PublisherSdk.events.Count;
        RewardedAds.Video(r.Take, "none");
        RewardedAds.Interstitial(null, "postSellStones");
        Assert.False(PublisherSdk.isShowingAdvert);
        // Just one result is expected, because the interstitial is passed no callback.
        Assert.Equal(new[] { granted }, r.got);
        // With adverts off nothing is reported; with none ready the request itself still is.
        Assert.Equal(anyEvent || ads == "never", PublisherSdk.events.Count > before);
    }

    [Fact]
    public void InterstitialsComeAtMostOnceAMinute()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        RewardedAds.Interstitial(null, "postSellStones");
        w.StepSeconds(AdvertCard.interstitialSkipSeconds + 0.1f);
        AdvertKit.Card.Close();
        // Asked for right after the first one closed, so it is refused by the interval and is not
        // counted below.
        RewardedAds.Interstitial(null, "postSellStones");
        Assert.False(PublisherSdk.isShowingAdvert);
        // Waiting a full interval from here is enough, since the first interstitial was shown
        // earlier still.
        w.StepSeconds(PublisherSdk.interstitialInterval);
        RewardedAds.Interstitial(null, "postSellStones");
        Assert.True(PublisherSdk.isShowingAdvert);
        Assert.Equal(2, PublisherSdk.interstitialsShown);
    }
}
