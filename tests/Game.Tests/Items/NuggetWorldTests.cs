/*
 * Runs nuggets through whole scenes with moving bodies: balls fall out of a broken block, the
 * player gathers or sells them, and a lost nugget drops out of the world. Tests place objects,
 * step the fixture for a given time and check where things ended up. BreakBlockWithBalls prepares
 * the settling and pickup scenes, which then share the same starting layout.
 */
using static Delve.Game.Tests.Items.ItemsTestKit;

namespace Delve.Game.Tests.Items;

/// <summary>Nuggets, the pickup sphere and the stall with the physics engine running.</summary>
public class NuggetWorldTests
{
    private const int BlockId = 44;

    /// <summary>Breaks a block of the layer being dug that holds <paramref name="count"/> balls, as a worker's touch does.</summary>
    private static List<Nugget> BreakBlockWithBalls(Level level, MapTile tile, int count)
    {
        // Passing false selects the previous layer, the one being dug, which lies above the
        // waiting layer.
        var block = tile.FindDestructable(BlockId, false)!;
        // The player waits well away, out of reach of the balls.
        level.player!.transform.position = tile.transform.position + new Vector3(0, 0, -40f);
        var balls = new List<Nugget>();
        for (int i = 0; i < count; i++)
        {
            var n = InBlock(level, tile, NuggetType.Ball, BlockId);
            // Spreads the balls so that no two start at the same point: for three balls x is -0.1,
            // 0 and 0.1, and z is 0, 0.05 and 0.1.
            n.transform.position = block.transform.position + new Vector3(0.1f * (i - 1), 0.05f, 0.05f * i);
            block.IncludeNugget(n);
            balls.Add(n);
        }
        var digger = Worker("Digger");
        digger.transform.position = block.transform.position + new Vector3(0, 0.4f, 0);
        var body = digger.gameObject.AddComponent<BoxCollider>();
        body.size = new Vector3(0.3f, 0.3f, 0.3f);
        // Calls the hit directly with the digger's collider instead of waiting for physics to
        // bring the two together.
        block.Hit(body);
        Assert.False(block.active);
        // Takes the digger's collider away, so it cannot get in the way of the falling balls.
        Component.Destroy(digger.gameObject);
        return balls;
    }

    [Fact]
    public void BallsOfABrokenBlockTumbleIntoThePitAndSettleThereBlinking()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        var balls = BreakBlockWithBalls(w.level, tile, 3);
        w.StepSeconds(0.5f);
        // Half a second is within the one-second delay after release, so no ball may be
        // collectable yet.
        Assert.All(balls, n => Assert.False(n.collectable));
        w.StepSeconds(4.5f);

        float r = balls[0].radius;
        foreach (var n in balls)
        {
            var p = n.transform.position;
            Assert.False(InPool(n));
            Assert.True(n.collectable);
            Assert.True(tile.pitRect.Contains(p.X, p.Z), "ball left the pit: " + p);
            // On the waiting layer below the broken block, or on a neighbouring block of the dug layer.
            Assert.InRange(p.Y, tile.depth + r - 0.05f, tile.depth + MapTile.layerDistance + r + 0.05f);
            // A small remaining speed is tolerated, since a resting body in a physics simulation
            // may still jitter.
            Assert.True(n.body!.velocity.Length() < 0.3f, "ball still moving: " + n.body.velocity);
        }
    }

    [Fact]
    public void ThePlayersPickupSphereTakesSettledBallsIntoTheBasket()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var tile = Level.tiles[0];
        var balls = BreakBlockWithBalls(level, tile, 3);
        // Lets the balls settle and become collectable first; a sphere arriving earlier would find
        // nothing to take.
        w.StepSeconds(5f);
        var player = level.player!;
        int before = player.collected;
        // Puts the player on the middle ball, from where the sphere has to reach all three.
        player.transform.position = balls[1].transform.position;
        w.StepSeconds(1.2f);
        Assert.Equal(before + 3, player.collected);
        // The parent changes to the basket when a ball's flight lands, so this also shows that the
        // flights finished within 1.2 s.
        Assert.All(balls, n => Assert.Same(player.collector, n.transform.parent));
        Assert.All(balls, n => Assert.Same(player, n.unit));
    }

    [Fact]
    public void WalkingIntoTheStallWithBallsSellsThemIntoIt()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var tile = Level.tiles[0];
        var player = level.player!;
        Carry(level, player, 6, tile.nuggetValue);
        // Read after the basket is filled, so the difference is the sale alone.
        int coins = level.earnedCoins;
        player.transform.position = tile.sellTrans!.position;
        w.StepSeconds(1f);
        // The sale is under way after one second; two more must empty the basket.
        Assert.True(player.collected < 6);
        w.StepSeconds(2f);
        Assert.Equal(0, player.collected);
        Assert.Equal(coins + 6 * tile.nuggetSellPrice, level.earnedCoins);
        // No ball is still in flight to the stall.
        Assert.Empty(player.drops);
    }

    [Fact]
    public void ANuggetThatFallsOffTheWorldEndsInTheKillZoneAndGoesBackToThePool()
    {
        using var w = new WorldFixture();
        var n = Loose(w.level, Level.tiles[0], NuggetType.Gem);
        // Starts 3 units above the kill zone's upper face, which lies half a thickness above its
        // depth, and far from the tiles. It must still be falling after 0.2 s and be pooled by 1.7
        // s.
        n.transform.position = new Vector3(-300f, KillZoneTemplate.Depth + KillZoneTemplate.Thickness * 0.5f + 3f, 0f);
        w.StepSeconds(0.2f);
        Assert.False(InPool(n));
        w.StepSeconds(1.5f);
        Assert.True(InPool(n));
    }

    [Fact]
    public void DigParticlesBurstInTheLayersColourAndGoBackToTheirPool()
    {
        using var w = new WorldFixture();
        var color = new Color(0.2f, 0.6f, 0.3f, 1f);
        World.ShowDigParticles(new Vector3(1, 0, 1), color);
        var pool = w.world.digParticlesPool!;
        // In a fresh world the first cached effect is the one the call has just used.
        var fx = pool.cache[0];
        Assert.True(fx.gameObject.activeSelf);
        Assert.Equal(color, fx.particles!.startColor);
        Assert.True(fx.particles.isPlaying);
        w.StepSeconds(fx.lifeTime + 0.1f);
        Assert.False(fx.gameObject.activeSelf);
        Assert.Contains(fx, pool.queue);
    }
}
