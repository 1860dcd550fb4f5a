namespace Delve.Game.Tests.Workers;

public class WorkerAllocationTests
{
    /// <summary>
    /// Four warmed-up workers walking their loops (down the ladder, across the floor, up and round to
    /// the stall) cost no garbage, blocks breaking under them, bursting and refilling included.
    /// </summary>
    [Fact]
    public void FourWarmedUpWorkersOnTheirPathsAllocateNothingPerFrame()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var tile = w.level.firstTile;
        var ws = new AIUnit[4];
        for (int i = 0; i < 4; i++) ws[i] = WorkerKit.Hire(tile, i);
        // Every path once: digging, the climb, the sale, the walk back.
        w.StepSeconds(60f);
        w.StepSeconds(20f);
        // The periodic save is not a frame's work.
        w.level.saveTime = 0;
        int layers = tile.layerCount;
        long before = GC.GetAllocatedBytesForCurrentThread();
        w.StepSeconds(60f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
        Assert.True(tile.layerCount > layers, "the workers finished no layer while measured");
        for (int i = 0; i < 4; i++) Assert.True(ws[i].walking || ws[i].ladder != 0 || ws[i].keepSelling, "worker " + i + " stood idle");
    }
}
