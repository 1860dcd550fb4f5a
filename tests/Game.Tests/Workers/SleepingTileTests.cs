/*
 * Tests how a tile keeps earning while its workers are put away, and whether it comes back in the
 * right state. GoToSleep replaces the visible digging with a timed simulation built on each
 * worker's cycle time, and WakeUp rebuilds the pit at the depth the simulation reached. The tests
 * check both ends of that exchange, the cycle arithmetic behind it, and which tiles sleep after a
 * save is loaded.
 */
using System.Globalization;

namespace Delve.Game.Tests.Workers;

public class SleepingTileTests
{
    [Fact]
    public void ALeftTileSleepsDeepensAndSellsThenWakesAtTheDepthReachedWithItsWorkersWorking()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var tile = w.level.firstTile;
        var ws = new AIUnit[2];
        for (int i = 0; i < 2; i++) ws[i] = WorkerKit.Hire(tile, i);
        w.StepSeconds(20f);

        tile.GoToSleep(false);
        Assert.True(tile.sleeping);
        foreach (var u in ws)
        {
            Assert.True(u.sleeping);
            Assert.False(u.model!.activeSelf);
            Assert.Equal(0, u.collected);
            // A whole cycle is digging plus the trip to the stall, so it has to come out longer
            // than the digging alone.
            Assert.True(u.simulationTime > u.mineTime && u.mineTime > 0);
        }
        // Both figures are taken after falling asleep, so what the workers did in the first 20
        // seconds cannot count towards the simulated gain.
        int layers = tile.layerCount, coins = w.level.earnedCoins;
        w.StepSeconds(180f);
        Assert.True(tile.layerCount >= layers + 6, "asleep the tile went from " + layers + " to " + tile.layerCount + " layers");
        Assert.True(w.level.earnedCoins >= coins + 6 * ws[0].maxNuggets * tile.nuggetSellPrice, "coins " + coins + " -> " + w.level.earnedCoins);

        int deep = tile.layerCount;
        tile.WakeUp(true);
        Assert.False(tile.sleeping);
        Assert.Equal(deep, tile.layerCount);
        // The first layer lies at the surface, so the depth spans one distance fewer than there
        // are layers: 10 layers give 9 distances.
        Assert.Equal(-MapTile.layerDistance * (deep - 1), tile.depth, 3);
        Assert.True(tile.previousLayer.destroyable && !tile.currentLayer.destroyable);
        // The workers land in a frame after the waking, so their state is read only once some
        // frames have run.
        w.StepSeconds(0.5f);
        foreach (var u in ws)
        {
            Assert.False(u.sleeping);
            Assert.True(u.model!.activeSelf);
            Assert.True(u.position.Y <= 0.01f && u.position.Y >= tile.depth - 0.5f, "woken at " + u.position);
        }
        // Back at work in the rebuilt pit: the floor breaks under them again.
        int dug = ws[0].digged + ws[1].digged;
        Assert.True(WorkerKit.StepUntil(w, () => ws[0].digged + ws[1].digged > dug + 5, 60f) >= 0);
        Assert.True(WorkerKit.StepUntil(w, () => tile.layerCount > deep, 120f) >= 0, "the rebuilt layer was dug out");
    }

    /// <param name="deep">Layers at waking: depths where adding two layer distances and taking them off again does not give the same float.</param>
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    public void AWokenPitIsExactlyAsDeepAsAReloadMakesIt(int deep)
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var tile = w.level.firstTile;
        WorkerKit.Hire(tile, 0);
        w.StepSeconds(1f);
        // Asleep, the layers can be completed by direct calls, which reaches the wanted depth
        // without running any frames.
        tile.GoToSleep(false);
        while (tile.layerCount < deep) tile.SimulationLayerCompleted();
        tile.WakeUp(true);
        // A reload works the depth out layer by layer, each taking its distance off in turn.
        float running = -MapTile.layerDistance;
        // The sum starts with one distance already taken off, so 20 layers need 18 more
        // subtractions, 19 distances in all.
        for (int i = 2; i < deep; i++) running -= MapTile.layerDistance;
        Assert.Equal(deep, tile.layerCount);
        // Compared with == on purpose, as a tolerance would hide a last-bit difference between
        // waking and reloading; "R" prints enough digits to show it.
        Assert.True(running == tile.depth, running.ToString("R", CultureInfo.InvariantCulture) + " != " + tile.depth.ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The trip is the sell path at walking speed plus the depth climbed twice: 20/2 + 2*3/2 = 13
    /// s. Doubling the walking speed halves the digging and the path but not the climbs: 20/4 + 3 =
    /// 8 s.
    /// </summary>
    [Theory]
    // Walking 2, 20 balls, a 20-unit sell path, climbing 2, floor at depth 3: 21.74 s digging, 13 s trip.
    [InlineData(2f, 20, 20f, 2f, -3f, 21.739f, 13f)]
    [InlineData(4f, 20, 20f, 2f, -3f, 10.870f, 8f)]
    public void TheCycleTakesTheDiggingOfALoadAndTheTripUpAndBack(float walk, int load, float sellLength, float climb, float depth, float mine, float trip)
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var u = WorkerKit.Hire(w.level.firstTile, 0);
        u.walkSpeed = walk;
        u.climbSpeed = climb;
        u.maxNuggets = load;
        u.sell!.distance = sellLength;
        // The times are worked out from the fields as they stand at this call, so all four have to
        // be set before it.
        u.CalcSimulationTime(depth);
        Assert.Equal(mine, u.mineTime, 2);
        Assert.Equal(trip, u.ladderTime, 2);
        Assert.Equal(mine + trip, u.simulationTime, 2);
    }

    [Fact]
    public void AfterALoadEveryTileButThePlayersSleeps()
    {
        using var save = new Save.SaveWorld();
        var level = save.Start();
        var second = level.secondTile;
        second.Pay(second.debt);
        second.Unlock(0);
        Scene.Active.RunFrame(1f / 60f);
        WorkerKit.Hire(level.firstTile, 0);
        WorkerKit.Hire(second, 0);
        DataManager.Save();

        level = save.Start();
        Assert.Same(level.firstTile, level.playerTile);
        Assert.False(level.firstTile.sleeping);
        Assert.True(level.secondTile.sleeping);
        // The worker is looked up afresh because the second start builds a new level; First throws
        // if the hire did not survive the load.
        Assert.True(((AIUnit)Level.units.First(u => u is AIUnit a && a.tile == level.secondTile && a.hired)).sleeping);
    }
}
