namespace Delve.Game.Tests.Map;

public class LayerRefillAllocationTests
{
    /// <summary>
    /// A finished layer refills with nuggets hidden in its blocks from what the tile's build made:
    /// the pool's nuggets, room in each block's list and in the level's list of nuggets out, the
    /// layer's copies of the special kinds' materials. A run of special layers is started now and then, as the tile's roll would.
    /// </summary>
    [Fact]
    public void FinishedLayersRefillWithNuggetsWithoutAllocating()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var tile = w.level.firstTile;
        w.level.saveTime = 0;
        // Past the gem mine's opening (its popup is a one-off).
        for (int i = 0; i < 12; i++) { Clear(tile.previousLayer!); tile.LayerCompleted(); w.Step(30); }

        long bytes = 0;
        for (int round = 0; round < 6; round++)
        {
            // The layer being dug is cleared as digging it out would, its nuggets back in the pool.
            Clear(tile.previousLayer!);
            if (round % 2 == 1) StartSpecialRun(tile, round / 2);
            long before = GC.GetAllocatedBytesForCurrentThread();
            tile.LayerCompleted();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            w.Step(30);
        }
        Assert.Equal(0, bytes);
        Assert.True(tile.specialLayers.Length > 0);
    }

    // What the tile's roll does when a run of special layers starts.
    private static void StartSpecialRun(MapTile tile, int kind)
    {
        var type = tile.specialLayers[kind % tile.specialLayers.Length];
        tile.specialLayer = type;
        tile.currentMaterial = type.material;
        tile.currentNuggetType = type.type;
        tile.remainingSpecialLayers = 1;
    }

    private static void Clear(MapLayer dug)
    {
        for (int b = 0; b < dug.blockCount; b++) dug.blocks[b].Disable();
    }
}
