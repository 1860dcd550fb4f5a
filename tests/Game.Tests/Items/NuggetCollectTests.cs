/*
 * Checks what a unit gets when it touches or collects a nugget, and how a picked-up ball travels
 * into the basket. The tests build a fresh WorldFixture, put loose nuggets on a tile, then either
 * call the contact callbacks directly through the Touch subclasses or call the pickup methods
 * themselves. Counters are read before the pickup and compared as differences. Time matters just
 * in the flight test, which steps the world between its checks.
 */
using static Delve.Game.Tests.Items.ItemsTestKit;

namespace Delve.Game.Tests.Items;

public class NuggetCollectTests
{
    /// <summary>The pickup sphere with its contact callback reachable without the physics engine.</summary>
    private sealed class TestCollector : NuggetCollector
    {
        public void Touch(Collider c) => OnTriggerEnter(c);
    }

    private sealed class TestMagnet : Magnet
    {
        public void Touch(Collider c) => OnTriggerEnter(c);
    }

    /// <summary>
    /// Links the sphere to its unit by hand, so that a later Touch acts on that unit's behalf.
    /// </summary>
    private static TestCollector CollectorOf(UnitController unit)
    {
        var c = unit.gameObject.AddComponent<TestCollector>();
        c.unit = unit;
        return c;
    }

    /// <summary>
    /// The emission keyword is the flash; the remaining checks show that the worker's touch did not
    /// take the magnet, which stays loose, physical and out of the pool.
    /// </summary>
    [Fact]
    public void AWorkersMagnetFlashesButStaysWhereItIsAndCollectable()
    {
        using var w = new WorldFixture();
        var n = Loose(w.level, Level.tiles[0], NuggetType.Magnet);
        var worker = QuietWorker();
        CollectorOf(worker).Touch(n.trigger!);
        Assert.True(n.material.IsKeywordEnabled(Material.EmissionKeyword));
        Assert.True(n.collectable);
        Assert.False(n.collected);
        Assert.False(n.body!.isKinematic);
        Assert.False(InPool(n));
    }

    [Fact]
    public void AWorkersCoinPaysTheBallValueOfThePlayersTileAndAGemCountsOneGem()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var home = Level.tiles[0];
        var coin = Loose(level, home, NuggetType.Coin);
        var gem = Loose(level, home, NuggetType.Gem);
        // Both values differ from what is expected below: the worker's coin must add 2, not 50,
        // and the gem must add 1, not 40.
        coin.value = 50;
        gem.value = 40;
        // The player stands on another tile, whose balls are worth 2.
        level.playerTile = Level.tiles[1];
        var worker = QuietWorker();
        int coins = level.earnedCoins, gems = level.earnedGems;

        coin.Collected(worker);
        gem.Collected(worker);
        Assert.Equal(coins + Level.tiles[1].nuggetValue, level.earnedCoins);
        Assert.Equal(gems + 1, level.earnedGems);
        Assert.True(InPool(coin));
        Assert.True(InPool(gem));
        // Coins and gems are paid out at once and never take a place in the basket.
        Assert.Empty(worker.nuggets);
    }

    [Fact]
    public void AFullUnitStillPicksUpGemsButNotBallsAndAFullPlayersMagnetPullsNothing()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var tile = Level.tiles[0];
        var player = level.player!;
        player.maxNuggets = 2;
        // Two balls against a limit of two fill the basket, which the next check confirms before
        // the refusals are tested.
        Carry(level, player, 2, tile.nuggetValue);
        Assert.False(player.CanCollectNugget());

        var ball = Loose(level, tile);
        var gem = Loose(level, tile, NuggetType.Gem);
        var magnet = player.gameObject.AddComponent<TestMagnet>();
        magnet.player = player;
        magnet.Touch(gem.trigger!);
        magnet.Touch(ball.trigger!);
        // Still being collectable is the sign that the magnet pulled neither the gem nor the ball.
        Assert.True(gem.collectable);
        Assert.True(ball.collectable);

        var collector = CollectorOf(player);
        collector.Touch(ball.trigger!);
        Assert.True(ball.collectable);
        int gems = level.earnedGems;
        collector.Touch(gem.trigger!);
        Assert.False(gem.collectable);
        Assert.Equal(gems + 1, level.earnedGems);
        // The gem raised the gem counter, yet the basket still counts its two balls.
        Assert.Equal(2, player.collected);
    }

    [Fact]
    public void AMagnetizedBallLandsInHalfASecondAnOrdinaryOneInAFifthThenBothSettleInTwoMoreFifths()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var tile = Level.tiles[0];
        var player = level.player!;
        Assert.True(level.isReady && player.effects);
        var ordinary = Loose(level, tile);
        var pulled = Loose(level, tile);
        ordinary.PickedUp(player);
        pulled.Magnetized(player);
        Assert.True(pulled.magnetized);
        Assert.True(pulled.trail!.enabled);
        // Both balls count as carried from the moment of pickup, before either has landed. Pickup
        // order also fixes the slots: the ordinary ball gets 0, the pulled one 1.
        Assert.Equal(2, player.collected);

        // First stage: the flight to the point above the basket, still outside it.
        w.StepSeconds(0.25f);
        Assert.Same(player.collector, ordinary.transform.parent);
        Assert.NotSame(player.collector, pulled.transform.parent);
        w.StepSeconds(0.3f);
        Assert.Same(player.collector, pulled.transform.parent);

        // Settling: down to the stack level, then into the slot.
        w.StepSeconds(0.4f);
        Assert.Equal(Slot(0, 3, 2), ordinary.transform.localPosition, new Tolerance());
        Assert.False(Tween.IsTweening(ordinary.gameObject));
        Assert.True(Tween.IsTweening(pulled.gameObject));
        // Now 1.25 s after pickup; at 0.95 s the pulled ball was still moving.
        w.StepSeconds(0.3f);
        Assert.Equal(Slot(1, 3, 2), pulled.transform.localPosition, new Tolerance());
        Assert.False(Tween.IsTweening(pulled.gameObject));
    }

    /// <summary>The basket slot <paramref name="num"/> of a <paramref name="gx"/> × <paramref name="gz"/> grid, from the stack's rules.</summary>
    internal static Vector3 Slot(int num, int gx, int gz)
    {
        // With a 3 × 2 grid, slot 0 is (-r, 0, 0), slot 1 is (0, 0, 0), slot 3 starts the second
        // row at z = -2r, and slot 6 starts the second level at y = r.
        float r = Level.nuggetRadius;
        int level = num / (gx * gz);
        int row = num / gx % gz;
        return new Vector3(r * (num % gx - (gx - 1) * 0.5f), r * level, -2f * r * row);
    }

    internal sealed class Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors within a thousandth of each other count as equal, so they must share a hash; a
        /// constant guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
