/*
 * Checks the game controls that offer a video: the scooter pad, the magnet window's button and the
 * timed boost icons. The pad is driven by moving the player on and off it, the others by calling
 * the player or the popup directly. Worlds with adverts set to "never" show the loading states,
 * and one test switches the mode midway to see a button recover.
 */
using Delve.Game.Tests.Purchase;

namespace Delve.Game.Tests.Adverts;

public class AdvertControlTests
{
    /// <summary>
    /// The home tile's scooter spot starts disabled, so it is enabled by hand before its trigger is
    /// used.
    /// </summary>
    private static GroundAdTrigger HomeScooterPad(WorldFixture w)
    {
        var spot = Level.tiles[0].scooter!;
        spot.Enable();
        return spot.adTrigger!;
    }

    [Fact]
    public void SteppingOnTheScooterPadPlaysTheVideoAndSteppingOffResetsIt()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        var pad = HomeScooterPad(w);
        PurchaseTestKit.StepOn(w, pad.transform);
        Assert.True(PublisherSdk.isShowingAdvert);
        Assert.Equal("scooter", AdvertKit.Card.location);
        AdvertKit.Card.Skip();
        PurchaseTestKit.StepOff(w);
        Assert.False(pad.timerShown);

        Assert.False(pad.timerContainer!.activeSelf);
    }

    [Fact]
    public void WithNoAdvertEverReadyEveryControlShowsItsLoadingStateAndNothingIsOffered()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "never" });
        var p = PurchaseTestKit.Player(w);
        var pad = HomeScooterPad(w);
        PurchaseTestKit.StepOn(w, pad.transform);
        Assert.False(PublisherSdk.isShowingAdvert);
        Assert.True(pad.loading!.activeSelf);

        p.MagnetCollected();
        var button = p.magnetWindow!.videoReward!;
        Assert.False(button.button!.interactable);
        Assert.True(button.loading!.activeSelf);
        // No video will come: the offer closes at once and counts as declined.
        w.Step(2);
        Assert.Null(p.magnetWindow);

        // Double speed needs this permission and the magnet and gem timers need the player in the
        // pit; with both given, only the lack of adverts can hold the icons back.
        p.AllowDoubleSpeed();
        p.onPitFloor = true;
        p.transform.position = new Vector3(p.position.X, -1f, p.position.Z);
        w.StepSeconds(200f);
        foreach (var icon in new[] { p.magnetIcon!, p.ballsIntoGems!, p.doubleSpeed!, p.unlimitedCapacity! })
        {
            // Even after 200 seconds the icons must stay in warm-up and hidden, not wait for a tap
            // that could play nothing.
            Assert.Equal(TimerState.WarmingUp, icon.state);
            Assert.False(icon.gameObject.activeSelf);
        }
        Assert.Equal(0, PublisherSdk.rewardedShown);
    }

    [Fact]
    public void AVideoButtonWaitingForAnAdvertEnablesItselfWithinTwoSecondsOfOneBecomingReady()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "never" });
        var popup = MagnetPopupTemplate.Build(MainUI.current!.transform);
        var button = popup.videoReward!;
        button.Initialize(_ => { });
        w.StepSeconds(3f);
        Assert.False(button.button!.interactable);
        // Nobody tells the button about the change; it has to notice by itself, here within 1.05
        // seconds.
        PublisherSdk.adsMode = "ready";
        w.StepSeconds(1.05f);
        Assert.True(button.button.interactable);
        Assert.False(button.loading!.activeSelf);
    }
}
