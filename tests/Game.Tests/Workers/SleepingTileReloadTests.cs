using Delve.Game.Tests.Save;

namespace Delve.Game.Tests.Workers;

/// <summary>A sleeping tile saved and loaded again: what it had dug, hidden and carried comes back.</summary>
public class SleepingTileReloadTests
{
    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++) Scene.Active.RunFrame(1f / 60f);
    }

    /// <summary>The second tile bought, with its first worker hired.</summary>
    private static (MapTile tile, AIUnit worker) SecondTileWithAWorker(Level level)
    {
        var second = level.secondTile;
        second.Pay(second.debt);
        second.Unlock(0);
        // The bought tile rises into place first.
        Frames(240);
        return (second, WorkerKit.Hire(second, 0));
    }

    /// <summary>Balls hidden in the tile's blocks, counted by layer: [0] the layer being dug, [1] the waiting one.</summary>
    private static int[] Hidden(MapTile tile)
    {
        var counts = new int[2];
        foreach (var n in Level.nuggets)
            if (n.gameObject.activeInHierarchy && n.tile == tile && n.layer != null)
                counts[tile.IsCurrentLayer(n.layer) ? 1 : 0]++;
        return counts;
    }

    [Fact]
    public void ATileThatDeepenedAsleepKeepsItsHiddenBallsThroughAReloadInsideItsPresentBlocks()
    {
        using var save = new SaveWorld();
        var level = save.Start();
        var (tile, _) = SecondTileWithAWorker(level);
        // Dug a little while the player was there: both layers hold balls.
        Map.MapTestKit.DigLayers(tile, 2);
        tile.GoToSleep(false);
        // Four finished cycles: the pit is four layers deeper while its blocks stay where they were.
        for (int i = 0; i < 4; i++) tile.SimulationLayerCompleted();
        int layers = tile.layerCount, id = tile.id;
        var before = Hidden(tile);
        Assert.True(before[0] > 0 && before[1] > 0, "hidden " + before[0] + "/" + before[1]);
        DataManager.Save();

        save.Start();
        var back = Level.FindTile(id)!;
        Assert.True(back.sleeping);
        Assert.Equal(layers, back.layerCount);
        Assert.Equal(before, Hidden(back));
        foreach (var n in Level.nuggets)
        {
            if (!n.gameObject.activeInHierarchy || n.tile != back) continue;
            var block = back.FindDestructable(n.destructableId, back.IsCurrentLayer(n.layer!))!;
            Assert.Contains(n, block.nuggets);
            Assert.InRange(n.transform.position.Y - block.transform.position.Y, -0.2f, 0.3f);
        }

        // Woken, the tile is dug as usual and its blocks give their balls.
        back.WakeUp(true);
        Assert.Equal(layers, back.layerCount);
        var (_, digger) = Map.MapTestKit.Digger(shovelLevel: 100);
        int loose = 0;
        foreach (var b in back.previousLayer.blocks)
            if (b.active && b.nuggets.Count > 0 && loose < 3) { loose += b.nuggets.Count; b.Hit(digger); }
        Assert.True(loose > 0);
        Assert.Equal(before[0] - loose, Hidden(back)[0]);
    }
}
