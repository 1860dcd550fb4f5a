/*
 * Buys the second tile, hires a worker at home and walks the player over the bridge and back, to
 * check that the tile left behind sleeps, keeps deepening and wakes with its worker digging.
 * WalkTo steers through pointer events, so the change of tile comes from real movement. The
 * milestone log gives the layer counts at sleep and at waking, which are compared with the live
 * tile.
 */
using Delve.Game.Tests.Purchase;

namespace Delve.Game.Tests.Workers;

/// <summary>The player walks off a tile with a worker and back, with the pad, as a player does.</summary>
public class SleepAcrossTheBridgeTests
{
    private const float Reach = 120f;

    /// <summary>
    /// Holds the pad like a finger and lets go at the target. Running out of steps does not fail
    /// here; the caller's assertions notice a player who never arrived.
    /// </summary>
    private static void WalkTo(WorldFixture w, Vector3 target)
    {
        var player = PurchaseTestKit.Player(w);
        var events = EventSystem.current;
        var press = new Vector2(Screen.width * 0.5f, Screen.height * 0.4f);
        var start = press + new Vector2(0, 20f);
        events.PointerDown(0, press);
        events.PointerMove(0, start);
        w.Step(1);
        for (int guard = 0; guard < 1200; guard++)
        {
            // The direction is worked out anew each step, so the player corrects its course after
            // bumping or sliding. World X and Z map to the pad's two axes, and height is ignored.
            var to = target - player.transform.position;
            var flat = new Vector2(to.X, to.Z);
            // Stopping within 0.3 also keeps Normalize away from a zero vector.
            if (flat.Length() < 0.3f) break;
            events.PointerMove(0, start + Vector2.Normalize(flat) * Reach);
            w.Step(1);
        }
        events.PointerUp(0, start);
        w.Step(2);
    }

    /// <summary>
    /// The latest entry counts, since a tile can sleep and wake more than once. With no match, Last
    /// throws and the test fails.
    /// </summary>
    private static Milestones.Entry Last(string name, int tile) =>
        Milestones.entries.Last(e => e.name == name && e.tile == tile);

    [Fact]
    public void TheTileLeftSleepsAndDeepensAndWalkingBackWakesItDeeperWithItsWorkerAtWork()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var level = w.level;
        var home = Level.tiles[0];
        var next = Level.tiles[1];
        level.earnedCoins = next.cost;
        PurchaseTestKit.StepOn(w, next.purchaseable!.transform);
        PurchaseTestKit.StepOff(w);
        // Waits out the payment, the tile's rise and the building of the bridge, without which
        // there is no way across.
        w.StepSeconds(Purchasable.updateTime + UnlockableTile.emergeTime + next.bridge!.buildDuration + 0.3f);
        var worker = WorkerKit.Hire(home, 0);
        w.StepSeconds(10f);

        float bridgeZ = TileTemplate.BridgeZ, homeX = home.transform.position.X, x = next.transform.position.X;
        // Puts the player in line with the bridge, so WalkTo can go straight over it.
        PurchaseTestKit.Player(w).transform.position = new Vector3(homeX + 3.3f, 0f, bridgeZ);
        w.Step(2);
        WalkTo(w, new Vector3(x - 4.5f, 0, bridgeZ));
        Assert.Same(next, level.playerTile);
        Assert.True(home.sleeping && worker.sleeping);
        int slept = Last(Milestones.TileSlept, home.sequence).layers!.Value;
        Assert.Equal(home.layerCount, slept);

        w.StepSeconds(150f);
        // No worker is simulated block by block here; the count must grow while the tile is
        // asleep.
        Assert.True(home.layerCount > slept, "asleep for 150 s the home pit stayed at " + slept + " layers");

        WalkTo(w, new Vector3(homeX + 3.3f, 0, bridgeZ));
        Assert.Same(home, level.playerTile);
        Assert.False(home.sleeping);
        var woke = Last(Milestones.TileWoke, home.sequence);
        // The waking entry must show the depth gained asleep, and the rebuilt pit must agree with
        // it.
        Assert.True(woke.layers > slept, "woke at " + woke.layers + " layers, slept at " + slept);
        Assert.Equal(home.layerCount, woke.layers);
        Assert.False(worker.sleeping);
        Assert.True(worker.model!.activeSelf);
        // Back at work in the rebuilt pit.
        int dug = worker.digged;
        // The count is taken after waking, so only a block broken from then on satisfies this.
        Assert.True(WorkerKit.StepUntil(w, () => worker.digged > dug, 60f) >= 0, "the woken worker never broke a block");
    }
}
