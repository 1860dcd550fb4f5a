/*
 * Follows hired workers round their loop in a running world: into the pit, digging until full, up
 * the ladder, selling, and back down. The tests read the worker's own state, where way is 0 going
 * in, 1 digging and 2 carrying the load out, and step frame by frame until it changes. They also
 * cover two workers sharing a tile, the effect of upgrades, and the ball pool after a sale out of
 * sight.
 */
namespace Delve.Game.Tests.Workers;

public class WorkerLoopTests
{
    [Fact]
    public void AHiredWorkerWalksInDigsUntilFullClimbsOutAndSellsAtTheStall()
    {
        using var w = new WorldFixture();
        var tile = w.level.firstTile;
        var worker = WorkerKit.Hire(tile, 0);
        Assert.Equal(0, worker.way);
        Assert.True(worker.model!.activeSelf);
        Assert.Equal(worker.name, worker.nameInfo!.text);

        // StepUntil answers −1 on a timeout and the elapsed seconds otherwise, so >= 0 means the
        // state was reached.
        Assert.True(WorkerKit.StepUntil(w, () => worker.way == 1, 10f) >= 0);
        Assert.True(worker.position.Y < 0, "the enter path ends in the pit");
        Assert.True(WorkerKit.StepUntil(w, () => worker.way == 2, 90f) >= 0);
        Assert.True(worker.collected >= worker.maxNuggets);
        Assert.True(tile.layerCount > 2, "the worker dug out layers");
        Assert.True(WorkerKit.StepUntil(w, () => worker.ladder == 1, 20f) >= 0, "it climbs the ladder");
        // Noted while the worker is still on the ladder, before its first sale, so the difference
        // afterwards is exactly one load.
        int before = w.level.earnedCoins;
        // An empty basket alone is not enough: the sale must also have ended before the coins are
        // compared.
        Assert.True(WorkerKit.StepUntil(w, () => worker.collected == 0 && !worker.keepSelling, 30f) >= 0);
        Assert.Equal(before + worker.maxNuggets * tile.nuggetSellPrice, w.level.earnedCoins);
        Assert.True(WorkerKit.StepUntil(w, () => worker.way == 1 && worker.position.Y < 0, 15f) >= 0, "and goes back to digging");
    }

    [Fact]
    public void AWorkerAloneEarnsCoinsOverFiveMinutesWhileThePlayerStandsStill()
    {
        using var w = new WorldFixture();
        var worker = WorkerKit.Hire(w.level.firstTile, 3);
        w.StepSeconds(300f);
        // Six loads counted at a single coin per ball; the tile's sell price is left out, so this
        // is a loose lower bound.
        Assert.True(w.level.earnedCoins >= 6 * worker.maxNuggets, "coins " + w.level.earnedCoins);
    }

    [Fact]
    public void TwoWorkersOnOneTileNeverHoldEachOtherUp()
    {
        using var w = new WorldFixture();
        var tile = w.level.firstTile;
        var a = WorkerKit.Hire(tile, 0);
        var b = WorkerKit.Hire(tile, 1);
        var lastA = a.position;
        var lastB = b.position;
        float stillA = 0, stillB = 0, worst = 0;
        int salesA = 0, salesB = 0;
        bool loadedA = false, loadedB = false;
        // Four minutes of game time at 60 frames a second, checked each frame so that no short
        // stop is missed.
        for (int f = 0; f < 60 * 240; f++)
        {
            w.Step(1);
            Track(a, ref lastA, ref stillA, ref loadedA, ref salesA);
            Track(b, ref lastB, ref stillB, ref loadedB, ref salesB);
            // The still times go back to 0 as soon as a worker moves, so the longest one has to be
            // kept here.
            worst = MathF.Max(worst, MathF.Max(stillA, stillB));
        }
        Assert.True(salesA >= 3 && salesB >= 3, "sales " + salesA + ", " + salesB);
        Assert.True(worst < 4f, "a worker stood still for " + worst + " s");
    }

    // Standing at the stall while a sale runs is work, not a hold-up.
    private static void Track(AIUnit u, ref Vector3 last, ref float still, ref bool loaded, ref int sales)
    {
        var p = u.position;
        // The distance is squared, so 1e-6 means 0.001 units in a frame; anything less counts as
        // standing. Time on the ladder is not counted either.
        if (Vector3.DistanceSquared(p, last) > 1e-6f || u.keepSelling || u.ladder != 0) still = 0;
        else still += WorldFixture.FrameTime;
        last = p;
        // A sale counts once, when a basket that held something is empty again: 0, 5, 20, 3, 0 is
        // one sale, and the empty walk in is none.
        if (u.collected > 0) loaded = true;
        else if (loaded) { loaded = false; sales++; }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void EachUpgradeAddsTwoPercentOfSpeedAndOneBall(int levels)
    {
        using var w = new WorldFixture();
        var worker = WorkerKit.Hire(w.level.firstTile, 0);
        // The reference speeds are the base of the percentages, so upgrades add up instead of
        // compounding: three give 1.06 times, not 1.0612.
        float walk = worker.refWalkSpeed, climb = worker.refClimbSpeed;
        int load = worker.maxNuggets;
        for (int i = 0; i < levels; i++) worker.Upgrade();
        Assert.Equal(load + levels, worker.maxNuggets);
        Assert.Equal(walk * (1 + 0.02f * levels), worker.walkSpeed, 4);
        Assert.Equal(climb * (1 + 0.02f * levels), worker.climbSpeed, 4);
        // Doubling applies on top of the upgrades: after three of them the worker walks at 2.12
        // times its reference speed.
        worker.DoubleSpeed(true);
        Assert.Equal(walk * (1 + 0.02f * levels) * 2, worker.walkSpeed, 4);
        Assert.True(worker.trail!.enabled);
    }
}

public class ImmediateSaleTests
{
    // Regression: an immediate sale (a worker out of sight, a portal) emptied the basket by hiding it
    // with the sold balls still inside, which queued each ball in its pool twice; the pool later
    // handed out balls that were in use ("Active object in pool", then "should not be in list").
    [Fact]
    public void AWorkerOutOfSightSellsItsBasketAndEachBallGoesBackToThePoolOnce()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var worker = WorkerKit.Hire(w.level.firstTile, 0);
        // Out of sight for good: no visibility test brings the effects back.
        worker.renderer = null;
        worker.effects = false;
        int coins = w.level.earnedCoins;
        Assert.True(WorkerKit.StepUntil(w, () => w.level.earnedCoins > coins, 90f) >= 0, "the worker sold");

        var once = new HashSet<PoolItem>();
        // Add answers false for an item already in the set, which is how a ball queued twice shows
        // up.
        foreach (var item in w.level.nuggetPool!.queue)
        {
            Assert.True(once.Add(item), item.name + " is queued twice");
            Assert.False(item.gameObject.activeInHierarchy, item.name + " is queued while in use");
        }
    }
}
