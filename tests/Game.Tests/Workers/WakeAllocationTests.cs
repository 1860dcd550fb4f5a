namespace Delve.Game.Tests.Workers;

public sealed class WakeAllocationTests
{
    /// <summary>
    /// The player walks out of a tile and back in, again and again: the tile sleeps, wakes with its
    /// workers landing on the ground and points the HUD at its next milestone, and once that has
    /// happened a time or two nothing of it makes garbage (the workers' landing routines, the
    /// bar's pit title, the basket texts and callbacks are all made already).
    /// </summary>
    [Fact]
    public void ATileWokenAgainAndAgainAllocatesNothing()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var tile = w.level.firstTile;
        var ws = new AIUnit[2];
        for (int i = 0; i < 2; i++) ws[i] = WorkerKit.Hire(tile, i);
        w.StepSeconds(30f);
        for (int round = 0; round < 2; round++) SleepAndWake(w, tile);
        w.level.saveTime = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 3; round++) SleepAndWake(w, tile);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
        foreach (var u in ws) Assert.False(u.sleeping);
    }

    private static void SleepAndWake(WorldFixture w, MapTile tile)
    {
        tile.GoToSleep(false);
        w.Step(30);
        tile.WakeUp(true);
        w.level.TileAwoke(tile);
        // A woken worker lands on the ground in the frame after.
        w.Step(2);
    }
}
