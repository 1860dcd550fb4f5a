namespace Delve.Game.Tests.Workers;

/// <summary>A sleeping worker that works on its tile's monument fills it by count and sells only what does not fit.</summary>
public class SleepingMonumentTests
{
    [Theory]
    // Room for the whole load: all of it goes in, nothing is sold.
    [InlineData(-1)]
    // Three voxels left: three complete it, the rest is sold at the completed monument's price.
    [InlineData(3)]
    public void ACompletedCycleFillsTheMonumentByCountAndSellsTheRest(int room)
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var tile = w.level.firstTile;
        var zone = tile.monument!;
        zone.payed = zone.cost;
        zone.GetReady();
        if (room > 0) zone.FillWithVirtualNuggets(zone.voxelCount - room);
        var worker = WorkerKit.Hire(tile, 0);
        worker.WorkOnMonument(true);
        tile.GoToSleep(false);
        int layers = tile.layerCount, filled = zone.filled, coins = w.level.earnedCoins, load = worker.maxNuggets;

        Assert.True(WorkerKit.StepUntil(w, () => tile.layerCount > layers, 120f) >= 0, "no cycle finished");
        Assert.Equal(layers + 1, tile.layerCount);
        if (room < 0)
        {
            Assert.Equal(filled + load, zone.filled);
            Assert.Equal(coins, w.level.earnedCoins);
        }
        else
        {
            Assert.True(zone.completed);
            Assert.Equal(zone.voxelCount, zone.filled);
            Assert.Equal(coins + (load - room) * tile.nuggetSellPrice, w.level.earnedCoins);
            Assert.Equal(tile.nuggetValue * MapTile.monumentBoost, tile.nuggetSellPrice);
        }
    }
}
