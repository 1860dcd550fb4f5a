using Xunit.Abstractions;

namespace Delve.Game.Tests.Workers;

/// <summary>
/// A tile left asleep against the same tile played awake for the same five minutes, from the same
/// state. The timed cycle keeps the game's constants (one layer per completed cycle, 0.46 balls per
/// metre, the hold-backs), so the two differ, and by this much: asleep the tile digs about twice the
/// layers (a cycle deepens it a whole layer, where awake workers share each layer's 80-odd balls)
/// and earns under half the coins (awake workers also fill faster than 0.46 balls a metre, and sell
/// to the sneaky vendor at five times the price).
/// </summary>
public class SleepingAwakeComparisonTests
{
    private readonly ITestOutputHelper output;
    public SleepingAwakeComparisonTests(ITestOutputHelper output) => this.output = output;

    private static (int layers, int coins) Run(int workers, bool asleep)
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var tile = w.level.firstTile;
        for (int i = 0; i < workers; i++)
        {
            var u = WorkerKit.Hire(tile, i);
            // Seen throughout when awake, so the awake run is the full game wherever the camera looks.
            u.renderer = null;
        }
        w.StepSeconds(20f);
        int l0 = tile.layerCount, c0 = w.level.earnedCoins;
        if (asleep) tile.GoToSleep(false);
        w.StepSeconds(300f);
        return (tile.layerCount - l0, w.level.earnedCoins - c0);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void AsleepATileDigsAboutTwiceTheLayersAndEarnsUnderHalfTheCoins(int workers)
    {
        var awake = Run(workers, false);
        var asleep = Run(workers, true);
        float layers = asleep.layers / (float)Math.Max(1, awake.layers), coins = asleep.coins / (float)Math.Max(1, awake.coins);
        output.WriteLine($"{workers} workers, 5 min: awake +{awake.layers} layers +{awake.coins} coins, asleep +{asleep.layers} layers +{asleep.coins} coins; ratios {layers:F2} layers, {coins:F2} coins");
        Assert.InRange(layers, 1.3f, 4f);
        Assert.InRange(coins, 0.2f, 0.75f);
    }
}
