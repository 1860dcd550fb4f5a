namespace Delve.Game.Tests.Workers;

public class WorkerAllocationTests
{
    /// <summary>
    /// Four warmed-up workers walking their loops (down the ladder, across the floor, up and round to
    /// the stall) cost no garbage. The floor is kept whole while measuring: breaking blocks releases
    /// pooled nuggets and fragments, whose physics bodies the engine has to build afresh.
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
        tile.previousLayer.destroyable = false;
        tile.currentLayer.destroyable = false;
        w.StepSeconds(20f);
        // The periodic save is not a frame's work.
        w.level.saveTime = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        w.Step(300);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
        for (int i = 0; i < 4; i++) Assert.True(ws[i].walking || ws[i].ladder != 0 || ws[i].keepSelling, "worker " + i + " stood idle");
    }
}
