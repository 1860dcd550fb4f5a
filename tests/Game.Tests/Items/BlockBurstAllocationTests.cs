namespace Delve.Game.Tests.Items;

/// <summary>A broken block's effects come from what the level made at the start.</summary>
public class BlockBurstAllocationTests
{
    [Fact]
    public void EveryFragmentSetsFirstBurstAndTheDigParticlesAllocateNothing()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var tile = Level.tiles[0];
        w.StepSeconds(65f);
        var block = tile.FindDestructable(3, false)!;
        var layer = tile.previousLayer!;
        var none = new List<Nugget>();
        int sets = level.fragmentPool!.size;
        Assert.True(sets > 0);

        // Sets are picked at random from the free ones: twice as many bursts as sets reach most of them.
        long bytes = 0;
        for (int i = 0; i < 2 * sets; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            level.BreakBlock(block.transform, layer, none);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            // The set lives a second, then is free again.
            w.StepSeconds(1.2f);
        }
        Assert.Equal(0, bytes);
    }
}
