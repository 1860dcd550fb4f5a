namespace Delve.Game.Tests.Workers;

public class DiggingPhysicsAllocationTests
{
    /// <summary>
    /// Four warmed-up workers digging the pit (blocks broken and bursting into pieces, nuggets
    /// released, gathered and sold, layers refilled and their blocks switched back on) keep the
    /// physics from allocating: every body comes back to its own parked Jitter2 body, every shape is
    /// rewritten in place, and Jitter2's sets and tables had their room from the start. Only the
    /// physics' stages are summed (queued changes applied, poses taken in, Jitter2's step with its
    /// sweeps of fast bodies, poses written out and contacts).
    /// </summary>
    [Fact]
    public void FourWorkersDiggingCostThePhysicsNoGarbage()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var tile = w.level.firstTile;
        for (int i = 0; i < 4; i++) WorkerKit.Hire(tile, i);
        // A few layers dug: every block, piece and nugget has had its body once.
        w.StepSeconds(90f);
        w.level.saveTime = 0;
        int layers = tile.layerCount;
        // Measured a minute at a time, up to three: a steady cost shows in every minute. A rare blip
        // of a few hundred bytes has been seen in a minute of a full suite's run, never when run
        // alone, and is not what this guards.
        long bytes = 0;
        var report = new System.Text.StringBuilder();
        for (int attempt = 0; attempt < 3; attempt++)
        {
            AllocationProbe.Clear();
            AllocationProbe.enabled = true;
            try { w.StepSeconds(60f); }
            finally { AllocationProbe.enabled = false; }
            bytes = 0;
            report.Append("minute ").Append(attempt + 1).Append(": ");
            foreach (var (site, b, frames) in AllocationProbe.Take())
            {
                if (!site.stage.StartsWith("physics", StringComparison.Ordinal)) continue;
                bytes += b;
                report.Append(site).Append(": ").Append(b).Append(" B in ").Append(frames).Append(" frames; ");
            }
            if (bytes == 0) break;
        }
        Assert.True(tile.layerCount > layers, "the workers finished no layer while measured");
        Assert.True(bytes == 0, report.ToString());
    }
}
