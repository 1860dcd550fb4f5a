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

/// <summary>A worker caught on its way up with its load, in the elevator or on the ladder, by a save or by its tile falling asleep goes on up.</summary>
public class WorkerOnItsWayUpTests
{
    private static float StepUntil(Func<bool> done, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            Scene.Active.RunFrame(1f / 60f);
            if (done()) return (i + 1) / 60f;
        }
        return -1f;
    }

    /// <summary>
    /// The home tile deep enough for its elevator (or not yet, so the ladder), and its first worker
    /// halfway up the shaft with a full basket.
    /// </summary>
    private static (MapTile home, AIUnit worker) RidingUp(Level level, bool elevator = true)
    {
        var home = level.firstTile;
        home.SetMineDepth(elevator ? home.elevatorUnlockLevel : 20);
        var worker = WorkerKit.Hire(home, 0);
        // In sight throughout, so it sells at the stall wherever the camera looks.
        worker.renderer = null;
        Assert.True(StepUntil(() => (elevator ? worker.elevator != null && worker.elevatorReady && worker.elevatorDir == 1 : worker.ladder == 1 && worker.climb)
            && worker.position.Y < home.depth * 0.4f && worker.position.Y > home.depth * 0.6f, 400f) > 0, "never went up");
        Assert.Equal(worker.maxNuggets, worker.collected);
        return (home, worker);
    }

    /// <summary>Goes on up from <paramref name="from"/> without a jump or a fall, and sells the load at the stall.</summary>
    private static void RidesOnAndSells(Level level, AIUnit u, float from, bool elevator = true)
    {
        if (elevator)
        {
            Assert.NotNull(u.elevator);
            Assert.Equal(1, u.elevatorDir);
            Assert.NotNull(u.elevatorPlatform);
        }
        else Assert.True(u.ladder == 1 && u.climb);
        Assert.InRange(u.position.Y, from - 0.3f, from + 0.3f);
        Assert.Equal(u.maxNuggets, u.collected);
        float low = u.position.Y, last = u.position.Y, step = 0;
        int coins = level.earnedCoins;
        Assert.True(StepUntil(() =>
        {
            var y = u.position.Y;
            low = MathF.Min(low, y);
            step = MathF.Max(step, MathF.Abs(y - last));
            last = y;
            return level.earnedCoins >= coins + u.maxNuggets * level.firstTile.nuggetSellPrice;
        }, 30f) > 0, "the load was not sold, worker at " + u.position);
        Assert.True(low > from - 0.3f, "went down to " + low);
        Assert.True(step < 0.3f, "jumped " + step + " in one step");
    }

    [Fact]
    public void AWorkerSavedRidingUpRidesOnFromThereAfterALoad()
    {
        using var save = new SaveWorld();
        var level = save.Start();
        var (_, worker) = RidingUp(level);
        float y = worker.position.Y;
        DataManager.Save();

        level = save.Start();
        Scene.Active.RunFrame(1f / 60f);
        var back = (AIUnit)Level.units[1];
        RidesOnAndSells(level, back, y);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWorkerOnItsWayUpWhenItsTileSleepsAndWakesGoesOnUpWithAFullBasket(bool elevator)
    {
        using var save = new SaveWorld();
        var level = save.Start();
        var (home, worker) = RidingUp(level, elevator);
        float y = worker.position.Y;
        home.GoToSleep(false);
        Assert.True(worker.sleeping);
        Assert.Null(worker.elevator);
        Assert.Equal(0, worker.collected);
        home.WakeUp(true);
        Assert.False(worker.sleeping);
        Scene.Active.RunFrame(1f / 60f);
        RidesOnAndSells(level, worker, y, elevator);
    }
}
