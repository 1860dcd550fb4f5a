namespace Delve.Game.Tests.Guides;

/// <summary>Which step the guidance takes for a state of the world, re-chosen one frame after a coin change.</summary>
public class OnboardingStepTests
{
    private static (WorldFixture w, PlayerController p) Idle()
    {
        var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        w.StepSeconds(0.2f);
        var p = w.level.player!;
        p.onboarding = Onboarding.Idle;
        return (w, p);
    }

    private static void Coins(WorldFixture w, int coins)
    {
        w.level.earnedCoins = coins;
        w.level.player!.CoinsUpdated();
        w.Step(2);
    }

    [Fact]
    public void TheWorkerShopIsShownOnlyWhenTheShopAndTheFirstWorkerCanBothBePaid()
    {
        var (w, p) = Idle();
        using var _ = w;
        var home = Level.tiles[0];
        int shop = home.unitShop!.debt, worker = home.referencePrice!.debt;
        Assert.True(worker > 0);
        // The shop alone would open a first-hire lesson with nothing to hire with.
        Coins(w, shop + worker - 1);
        Assert.NotEqual(Onboarding.BuyUnit, p.onboarding);
        Coins(w, shop + worker);
        Assert.Equal(Onboarding.BuyUnit, p.onboarding);
        Assert.True(p.hasDestination);
        Assert.Equal(home.UnitShopDestination(), p.arrowPath!.waypoints[p.arrowPath.waypointCount - 1]);
        // Once the shop has been visited the step lets go at the next check.
        w.level.UnitShopVisited();
        Coins(w, shop + worker);
        Assert.NotEqual(Onboarding.BuyUnit, p.onboarding);
    }

    [Fact]
    public void AnOwnedPetShopWithoutAPetComesBeforeTheNextTile()
    {
        var (w, p) = Idle();
        using var _ = w;
        w.level.UnitShopVisited();
        foreach (var s in new UnlockableTile?[] { Level.tiles[0].unitShop, Level.tiles[0].petShop })
            if (s != null) { s.payed = s.cost; s.GetReady(); }
        Assert.False(w.level.HasPets());
        Coins(w, Level.tiles[1].debt);
        Assert.Equal(Onboarding.BuyPet, p.onboarding);
        Assert.Same(Level.tiles[0], p.pitTile);
    }
}
