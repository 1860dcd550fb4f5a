namespace Delve.Game.Tests.Items;

/// <summary>The pools are made ahead of play: digging takes nuggets and effects that exist already.</summary>
public class NuggetReserveTests
{
    [Fact]
    public void ANewGameHoldsItsReserveAndTwoMinutesOfTheDemoDigNoNewNuggetsOrEffects()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, demo = true, ads = "never" });
        var pool = w.level.nuggetPool!;
        var particles = w.world.digParticlesPool!;
        Assert.True(pool.queue.Count >= Level.NuggetReservePerTile, pool.queue.Count + " nuggets free after the start");
        Assert.True(particles.queue.Count >= Level.DigParticleReservePerTile);

        // Every free nugget waits in the pooled state a nugget made on demand has.
        foreach (var item in pool.queue)
        {
            var n = (Nugget)item;
            Assert.False(n.gameObject.activeSelf);
            Assert.False(n.collectable || n.collected || n.on);
            Assert.False(n.collider!.enabled || n.trigger!.enabled);
            Assert.True(n.body!.isKinematic);
            Assert.Equal(n.originalScale, n.transform.localScale);
            Assert.NotNull(n.landFlight);
        }

        int nuggets = pool.size, bursts = particles.size;
        int layers = Level.tiles[0].layerCount;
        w.StepSeconds(120f);
        Assert.True(Level.tiles[0].layerCount > layers, "the demo dug through a layer");
        Assert.Equal(nuggets, pool.size);
        Assert.Equal(bursts, particles.size);
    }
}
