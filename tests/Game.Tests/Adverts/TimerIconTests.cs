/*
 * Drives a TimerIcon through warm-up, offer, boost and lapse, and checks its state, timer and
 * callbacks after each stretch of time. Each test opens a WorldFixture first, then builds a Probe,
 * which wires up an icon and records what it reports. Time reaches the icon through Probe.Tick in
 * fixed steps, while a video's length passes through the fixture's StepSeconds. Advert readiness
 * is the static PublisherSdk.adsMode, which tests switch in mid-run to make offers appear or
 * vanish.
 */
namespace Delve.Game.Tests.Adverts;

public class TimerIconTests
{
    private const float Step = 0.02f;

    private sealed class Probe
    {
        /// <summary>
        /// Holds each value passed to the Initialize callback, in order: true when a watched video
        /// starts the boost, false when the boost ends.
        /// </summary>
        public readonly List<bool> calls = new();
        public int notified;
        public readonly TimerIcon icon;

        public Probe(bool alwaysAvailable, bool withNotify)
        {
            var go = new GameObject("Icon");
            icon = go.AddComponent<TimerIcon>();
            icon.alwaysAvailable = alwaysAvailable;
            icon.timer = new GameObject("Timer").AddComponent<Image>();
            icon.button = go.AddComponent<Button>();
            icon.rvLocation = "probe";
            icon.Initialize(calls.Add);
            if (withNotify) icon.SetNotification(() => notified++);
        }

        public void Tick(float seconds, bool frozen = false)
        {
            // The small margin absorbs float error in the summed steps, so a sum that lands just
            // under the target does not add one step too many.
            for (float t = 0; t < seconds - 1e-4f; t += Step) icon.Tick(Step, frozen);
        }
    }

    // The warm-up's end: an offer when an advert is ready, a retry a second later when none is, the
    // notification instead of an offer when one is set; an always-available icon offers at once.
    [Theory]
    [InlineData(false, "ready", false, 119.9f, TimerState.WarmingUp, 119.9f, 0)]
    [InlineData(false, "ready", false, 120.1f, TimerState.WaitingForUser, 0.08f, 0)]
    [InlineData(false, "never", false, 120.1f, TimerState.WarmingUp, 119.1f, 0)]
    [InlineData(false, "never", false, 121.1f, TimerState.WarmingUp, 119.1f, 0)]
    [InlineData(false, "ready", true, 120.1f, TimerState.WarmingUp, 120.1f, 1)]
    [InlineData(true, "ready", false, 1f, TimerState.WaitingForUser, 1f, 0)]
    public void WarmUpEndsAsTheAdvertsAllow(bool always, string ads, bool notify, float seconds, TimerState state, float time, int notified)
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        PublisherSdk.adsMode = ads;
        var p = new Probe(always, notify);
        p.Tick(seconds);
        Assert.Equal(state, p.icon.state);
        // The tolerance is two and a half steps, for the step on which the state changes and the
        // float drift of some 6000 additions.
        Assert.InRange(p.icon.time, time - 0.05f, time + 0.05f);
        // Called on every step from the warm-up's end on, as long as the icon stays warming up.
        Assert.Equal(notified > 0, p.notified > 0);
        Assert.Empty(p.calls);
    }

    [Fact]
    public void AWatchedOfferRunsItsBoostForItsTimeThenWarmsUpAgain()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        var p = new Probe(false, false);
        // Enable(false) opens the offer directly, without ticking through the warm-up.
        p.icon.Enable(false);
        Assert.True(p.icon.gameObject.activeSelf);
        p.icon.WatchVideo();
        Assert.False(p.icon.gameObject.activeSelf);
        // The card must run past its rewarded time before Close, or the boost would not be earned;
        // compare the skipped video below.
        w.StepSeconds(AdvertCard.rewardedSeconds + 0.1f);
        AdvertKit.Card.Close();
        Assert.Equal(TimerState.Active, p.icon.state);
        Assert.Equal(new[] { true }, p.calls);
        Assert.False(p.icon.button!.interactable);
        p.Tick(30f);
        // Half of the fill after 30 seconds means a 60-second boost. The next ticks bring it to
        // 59.9, still active, and then to 60.1, where it ends.
        Assert.Equal(0.5f, p.icon.timer!.fillAmount, 2);
        // Frozen, a running boost still counts down.
        p.Tick(29.9f, frozen: true);
        Assert.Equal(TimerState.Active, p.icon.state);
        p.Tick(0.2f, frozen: true);
        Assert.Equal(new[] { true, false }, p.calls);
        Assert.Equal(TimerState.WarmingUp, p.icon.state);
        Assert.False(p.icon.gameObject.activeSelf);
    }

    [Fact]
    public void AnOfferLapsesAfterItsWaitOrWhenAdvertsGoAwayAndNeverWhileFrozen()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        var p = new Probe(false, false);
        p.icon.Enable(false);
        p.Tick(10f, frozen: true);
        Assert.Equal(TimerState.WaitingForUser, p.icon.state);
        // Frozen ticks left the offer open, so it takes unfrozen time beyond userWaitTime to lapse
        // it.
        p.Tick(p.icon.userWaitTime + 0.05f);
        Assert.Equal(TimerState.WarmingUp, p.icon.state);

        p.icon.Enable(false);
        PublisherSdk.adsMode = "never";
        // A single step is enough: the offer ends on the first tick that finds no advert, long
        // before its wait is over.
        p.Tick(Step);
        Assert.Equal(TimerState.WarmingUp, p.icon.state);
        Assert.Empty(p.calls);
    }

    /// <summary>
    /// Skipping gives no callback and does not change the state, so the hidden icon still counts as
    /// an open offer and returns to warming up only when userWaitTime runs out.
    /// </summary>
    [Fact]
    public void AClosedEarlyVideoLeavesTheIconHiddenUntilItsOfferLapses()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        var p = new Probe(false, false);
        p.icon.Enable(false);
        p.icon.WatchVideo();
        AdvertKit.Card.Skip();
        Assert.Empty(p.calls);
        Assert.False(p.icon.gameObject.activeSelf);
        Assert.Equal(TimerState.WaitingForUser, p.icon.state);
        p.Tick(p.icon.userWaitTime + 0.05f);
        Assert.Equal(TimerState.WarmingUp, p.icon.state);
    }

    [Fact]
    public void AnAlwaysAvailableIconFollowsReadinessAndOffersAgainAfterItsBoost()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        var p = new Probe(true, false);
        int restarts = 0;
        p.icon.SetRestartNotification(() => restarts++);
        // Hidden by hand, so that the next assertion proves the tick itself shows the icon when an
        // advert is ready.
        p.icon.gameObject.SetActive(false);
        p.Tick(Step);
        Assert.True(p.icon.gameObject.activeSelf);
        PublisherSdk.adsMode = "never";
        p.Tick(Step);
        Assert.False(p.icon.gameObject.activeSelf);
        PublisherSdk.adsMode = "ready";
        // Enable(true) starts the boost without a video and without reporting true, which is why
        // only the closing false is recorded below.
        p.icon.Enable(true);
        p.Tick(p.icon.activeTime + 0.05f);
        Assert.Equal(new[] { false }, p.calls);
        Assert.Equal(TimerState.WaitingForUser, p.icon.state);
        Assert.Equal(1, restarts);
    }
}
