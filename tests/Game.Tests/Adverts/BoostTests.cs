/*
 * Checks the player's timed boosts: unlimited capacity, balls into gems, the scooter, double speed
 * and the magnet. Some tests switch a boost on directly, others go through its timer icon or the
 * offer window and its video. Warm-up is mostly passed by stepping the world, while an active
 * boost is ended by handing its icon the whole active time in one Tick. Each test then looks at
 * the player's state after the boost as well as during it.
 */
using Delve.Game.Tests.Map;

namespace Delve.Game.Tests.Adverts;

public class BoostTests
{
    private static PlayerController Player(WorldFixture w) => w.level.player!;

    /// <summary>
    /// Finds an active block that still holds nuggets in the tile's previousLayer, clearing the top
    /// layer first if nothing has been dug yet. Calling it again after a block was broken gives one
    /// that is still whole, and it throws when none is left.
    /// </summary>
    private static MapDestructable BlockWithNuggets(MapTile tile)
    {
        // The surface layer hides nothing: the layer under it does.
        if (tile.displayedDepth == 0) MapTestKit.ClearDiggableLayer(tile);
        foreach (var b in tile.previousLayer.blocks)
            if (b.active && b.nuggetCount > 0) return b;
        throw new InvalidOperationException("No block holds nuggets.");
    }

    [Fact]
    public void UnlimitedCapacityLetsAFullBasketTakeMoreAndEndsWithTheLimitBack()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        var p = Player(w);
        // Fills the basket exactly to its limit, so that one more nugget is refused unless the
        // boost lifts the limit.
        p.collected = p.maxNuggets;
        Assert.False(p.CanCollectNugget());
        p.EnableUnlimitedCapacity(true);
        Assert.True(p.CanCollectNugget());
        Assert.Equal(p.maxNuggets.ToString(System.Globalization.CultureInfo.InvariantCulture), p.playerUI!.balls!.text);
        p.EnableUnlimitedCapacity(false);
        Assert.False(p.CanCollectNugget());
        // Ending the boost must also bring the full status back, though the number collected has
        // not changed.
        Assert.Equal(Status.Full, p.status);
    }

    [Fact]
    public void BallsIntoGemsTurnsABrokenBlocksNuggetsIntoGemsUntilItEnds()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        var p = Player(w);
        var tile = Level.tiles[0];
        var collider = p.GetComponent<Collider>()!;
        p.EnableBallsIntoGems(true);
        var block = BlockWithNuggets(tile);
        // Copies the nuggets before the hit, so the same objects can be examined whatever breaking
        // does to the block's own list.
        var inside = new List<Nugget>(block.nuggets.GetRange(0, block.nuggetCount));
        block.Hit(collider);
        Assert.All(inside, n => Assert.Equal(NuggetType.Gem, n.type));

        p.EnableBallsIntoGems(false);
        var next = BlockWithNuggets(tile);
        var balls = new List<Nugget>(next.nuggets.GetRange(0, next.nuggetCount));
        // The block may hold gems already, so the test compares the number of balls before and
        // after instead of expecting all balls.
        int before = balls.FindAll(n => n.type == NuggetType.Ball).Count;
        next.Hit(collider);
        Assert.Equal(before, balls.FindAll(n => n.type == NuggetType.Ball).Count);
    }

    [Fact]
    public void TheScooterIsFastOnTheSurfaceParkedInThePitAndGoesHomeWhenItsTimeIsUp()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        var p = Player(w);
        // The home tile's spot waits for a second owned tile; the next tile's is offered from the start.
        var spot = Level.tiles[0].scooter!;
        Assert.True(Level.tiles[1].scooter!.isEnabled);
        Assert.False(spot.isEnabled);
        Assert.True(spot.scooterComingSoonCanvas!.activeSelf);
        // Skips the wait for a second tile, so the ride can be tested in a fresh world.
        spot.Enable();
        Assert.True(spot.isEnabled);
        float walk = p.walkSpeed;
        spot.VideoReward(true);
        w.Step(20);
        Assert.True(p.hasScooter);
        // Riding replaces the walking speed with the spot's own speed; the old value was saved
        // above to check that it returns.
        Assert.Equal(spot.speed, p.walkSpeed);
        Assert.Same(p.transform, spot.scooterTrans!.parent);
        Assert.Equal(TimerState.Active, p.scooterIcon!.state);

        // Into the pit: parked, walking pace; out again: riding.
        p.transform.position = new Vector3(p.position.X, -1f, p.position.Z);
        p.TouchOn();
        w.Step(2);
        Assert.Equal(walk, p.walkSpeed);
        // Back at height 0 and 4.5 units to the side of the pit's centre, the player is on the
        // surface and riding resumes without a new video.
        p.transform.position = new Vector3(Level.tiles[0].pitPosition.X - 4.5f, 0f, -2f);
        w.Step(2);
        Assert.Equal(spot.speed, p.walkSpeed);
        p.FingerLifted();

        // Uses up the whole riding time in one call; the half second after it lets the scooter get
        // home.
        p.scooterIcon.Tick(p.scooterIcon.activeTime, false);
        w.StepSeconds(0.5f);
        Assert.False(p.hasScooter);
        Assert.Equal(walk, p.walkSpeed);
        Assert.True(spot.atHome);
        Assert.Equal(ScooterContainer.parkedScale, spot.scooterTrans.localScale);
    }

    [Fact]
    public void TheDoubleSpeedTimerWaitsForTheFirstHiredWorker()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        var p = Player(w);
        w.StepSeconds(p.doubleSpeed!.warmUpTime + 2f);
        // Zero means the clock has not started at all, rather than running unseen until a worker
        // is hired.
        Assert.Equal(0f, p.doubleSpeed.time);
        p.AllowDoubleSpeed();
        // The full warm-up is needed from here, since the earlier wait counted for nothing.
        w.StepSeconds(p.doubleSpeed.warmUpTime + 0.5f);
        Assert.Equal(TimerState.WaitingForUser, p.doubleSpeed.state);
        p.doubleSpeed.VideoReward(true);
        Assert.True(w.level.doubleSpeed);
        p.doubleSpeed.Tick(p.doubleSpeed.activeTime + 0.1f, false);
        Assert.False(w.level.doubleSpeed);
    }

    [Fact]
    public void APlayerWhoNeverEntersThePitIsNeverOfferedAMagnetOrGems()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        var p = Player(w);
        // Waits past the longer of the two warm-ups, so neither timer can be at zero merely for
        // lack of time.
        w.StepSeconds(MathF.Max(p.magnetIcon!.warmUpTime, p.ballsIntoGems!.warmUpTime) + 5f);
        Assert.Equal(0f, p.magnetIcon.time);
        Assert.Equal(0f, p.ballsIntoGems.time);
        Assert.False(p.spawnMagnet);
    }

    [Fact]
    public void TheMagnetOfferLapsesAfterItsLifeTimeAndDeclinesOnce()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        var p = Player(w);
        p.waitingForMagnet = true;
        p.MagnetCollected();
        var offer = p.magnetWindow!;
        Assert.NotNull(offer);
        Assert.Equal(PlayerController.magnetLifeTime, p.magnetTime);
        w.StepSeconds(PlayerController.magnetLifeTime - 0.5f);
        Assert.NotNull(p.magnetWindow);
        // Half a second was left and 0.6 passes, so the offer lapses 0.1 seconds after its life
        // time.
        w.StepSeconds(0.6f);
        Assert.Null(p.magnetWindow);
        Assert.True(offer.closed);
        Assert.False(p.waitingForMagnet);
        Assert.False(p.magnet!.activeSelf);
        Assert.Equal(TimerState.WarmingUp, p.magnetIcon!.state);
        // Closing an offer that has already lapsed must do no harm; it is called here to show that
        // the decline is not repeated.
        offer.Close();
        w.StepSeconds(0.5f);
        // Slid away, the banner is hidden and kept: the next magnet offers it again, as new.
        Assert.False(offer.gameObject.activeInHierarchy);
        p.waitingForMagnet = true;
        p.MagnetCollected();
        // The same window object comes back, so its closed flag and its remaining time must both
        // have been reset.
        Assert.Same(offer, p.magnetWindow);
        Assert.True(offer.gameObject.activeInHierarchy);
        Assert.False(offer.closed);
        Assert.Equal(PlayerController.magnetLifeTime, p.magnetTime);
    }

    [Fact]
    public void AWatchedMagnetOfferPullsWithUnlimitedCapacityAndTheMagnetEndsOnItsTimer()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        var p = Player(w);
        p.MagnetCollected();
        var button = p.magnetWindow!.videoReward!;
        Assert.True(button.button!.interactable);
        Assert.True(AdvertKit.Press(button.button.targetGraphic));
        // The countdown is over but the card is still open, so the result has not been delivered
        // yet.
        w.StepSeconds(AdvertCard.rewardedSeconds + 0.1f);
        // The offer waits for its own video.
        Assert.NotNull(p.magnetWindow);
        AdvertKit.Card.Close();
        // Closing the card delivers the reward at once: the offer goes and both timers start
        // without another step.
        Assert.Null(p.magnetWindow);
        Assert.True(p.magnet!.activeSelf);
        Assert.True(p.keepDigging);
        Assert.Equal(TimerState.Active, p.magnetIcon!.state);
        Assert.Equal(TimerState.Active, p.unlimitedCapacity!.state);
        p.magnetIcon.Tick(p.magnetIcon.activeTime + 0.1f, false);
        Assert.False(p.magnet.activeSelf);
        // Digging on outlasts the magnet: only the magnet's icon was run to its end, not the
        // unlimited capacity timer started beside it.
        Assert.True(p.keepDigging);
    }
}
