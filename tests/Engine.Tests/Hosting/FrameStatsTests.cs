/*
 * Checks the frame time figures: interpolated percentiles, the mean and percentiles of each part
 * and of the whole frame, and the split between a run's first second and the rest. Frames go in
 * through Add as simulation, draw and present times in milliseconds, and come out through Of,
 * OfSettled and Report.
 */
using Delve.Engine.Hosting;
using Xunit;

namespace Delve.Engine.Tests.Hosting;

public class FrameStatsTests
{
    /// <summary>
    /// The rank is percent / 100 * (count - 1), with a straight line between neighbours: four
    /// values at 50 give rank 1.5, so 2.5. An empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 7 }, 50, 7)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 50, 2.5)]
    [InlineData(new double[] { 1, 2, 3, 4, 5 }, 50, 3)]
    [InlineData(new double[] { 1, 2, 3, 4, 5 }, 100, 5)]
    [InlineData(new double[] { 0, 10 }, 95, 9.5)]
    [InlineData(new double[] { }, 99, 0)]
    public void PercentilesLieBetweenTheNearestRanks(double[] sorted, double percent, double expected) =>
        Assert.Equal(expected, FrameStats.Percentile(sorted, percent), 9);

    [Fact]
    public void EachPartAndTheWholeFrameGetTheirOwnFiguresAndRecordingAllocatesNothing()
    {
        var stats = new FrameStats();
        // 99 ordinary frames and one long draw, past the first storage block.
        for (int i = 0; i < 5000; i++) stats.Add(1, i % 100 == 99 ? 30 : 2, 13);
        var warm = new FrameStats();
        for (int i = 0; i < 10; i++) warm.Add(1, 1, 1);
        // The ten frames before this take the first-call costs out of the measurement.
        Assert.Equal(0, AllocationMeter.Least(() => { for (int i = 0; i < 1000; i++) warm.Add(1, 2, 3); }));

        Assert.Equal(5000, stats.count);
        var draw = stats.Of(FrameStats.Draw);
        Assert.Equal(2.28, draw.mean, 9);
        Assert.Equal(2, draw.median);
        Assert.Equal(2, draw.p95);
        // Rank 0.99 * 4999 = 4949.01 falls between the last 2 and the first 30: 2 + 0.01 * 28.
        Assert.Equal(2.28, draw.p99, 6);
        var total = stats.Of(FrameStats.Total);
        Assert.Equal(16.28, total.mean, 9);
        Assert.Equal(16, total.median);
        Assert.Equal(13, stats.Of(FrameStats.Present).p99);
        Assert.Contains("simulation", stats.Report());
        Assert.Equal(default, new FrameStats().Of(FrameStats.Total));
    }

    [Fact]
    public void TheStartOfARunIsReportedApartFromTheFramesAfterIt()
    {
        var stats = new FrameStats();
        // A 900 ms first frame, 20 slow ones of 30 ms (the first second ends inside them), then play.
        stats.Add(700, 200, 0);
        for (int i = 0; i < 20; i++) stats.Add(10, 10, 10);
        for (int i = 0; i < 100; i++) stats.Add(1, 10, i < 50 ? 5 : 6);

        Assert.Equal(900, stats.firstFrameMs);
        // 900 + 4 × 30 passes the second: the 16 slow frames left and the 100 of play.
        var settled = stats.OfSettled(FrameStats.Total);
        Assert.Equal((16 * 30 + 50 * 16 + 50 * 17) / 116.0, settled.mean, 9);
        // Ranks 57 and 58 of the 116 sorted totals both lie among the fifty 17s.
        Assert.Equal(17, settled.median);
        Assert.Equal(10, stats.OfSettled(FrameStats.Simulation).p99, 9);
        Assert.Contains("first frame 900.0 ms", stats.Report());
        Assert.Contains("after the first second", stats.Report());
        Assert.True(stats.Of(FrameStats.Total).mean > settled.mean);

        var shortRun = new FrameStats();
        shortRun.Add(500, 400, 0);
        // At 900 ms the run ends inside its first second, so no settled frames exist.
        Assert.Equal(default, shortRun.OfSettled(FrameStats.Total));
        Assert.DoesNotContain("after the first second", shortRun.Report());
    }
}
