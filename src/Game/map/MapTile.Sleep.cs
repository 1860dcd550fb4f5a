namespace Delve.Game.Map;

// A tile the player is not on sleeps: its workers stop walking and each runs a timed work cycle that
// sells a load and deepens the pit by a layer. Walking back in wakes the tile at the depth it reached.
public partial class MapTile
{
    /// <summary>Every physics step; a sleeping tile's work is done by its workers' own steps.</summary>
    public void Simulate(float dt) { }

    /// <summary>
    /// Puts the tile and its workers to sleep (the player left it, or a load starts elsewhere). On a
    /// load (<paramref name="loading"/>) worker i starts its cycle i seconds later, so they spread out.
    /// </summary>
    public void GoToSleep(bool loading)
    {
        if (sleeping) return;
        sleeping = true;
        if (units.Count == 0) return;
        isPlayerInside = false;
        sleepLayer = layerCount;
        for (int i = 0; i < units.Count; i++) units[i].GoToSleep(depth, loading ? i : 0);
        elevator?.ResetPlatforms();
        Milestones.Add(Milestones.TileSlept, sequence, layers: layerCount);
    }

    /// <summary>
    /// The player walked in: the progress bar shows this tile, and a sleeping tile wakes. With
    /// <paramref name="relocate"/> a tile that got deeper while asleep rebuilds its pit at that depth,
    /// with a fresh pair of layers, before its workers come back onto their paths.
    /// </summary>
    public void WakeUp(bool relocate)
    {
        ResetProgressBar();
        if (!sleeping) return;
        sleeping = false;
        if (units.Count == 0) return;
        if (relocate && sleepLayer < layerCount) RebuildPit();
        isPlayerInside = true;
        var elev = layerCount - 2 < elevatorUnlockLevel ? null : elevator;
        for (int i = 0; i < units.Count; i++) units[i].WakeUp(elev, depth);
        Milestones.Add(Milestones.TileWoke, sequence, layers: layerCount);
    }

    /// <summary>A sleeping worker finished a cycle: the tile is one layer deeper.</summary>
    public void SimulationLayerCompleted()
    {
        layerCount += 1;
        depth -= layerDistance;
        for (int i = 0; i < units.Count; i++) units[i].CalcSimulationTime(depth);
        if (layerCount == nextSign) PostSign(depth - 0.3f);
        CheckForUnlocks();
        // A home pit that reaches the upgrade shop's depth asleep opens the shop as one dug awake does.
        World.level?.TileDeepened(this);
    }

    /// <summary>Development aid: <paramref name="count"/> layers more for a tile with workers, as if they had dug them asleep.</summary>
    public void DigLayers(int count)
    {
        if (units.Count == 0) return;
        GoToSleep(false);
        layerCount += count;
        depth = RunningDepth(layerCount);
        WakeUp(true);
        CheckForUnlocks();
    }

    // The two block layers are made afresh at the depth reached, as a freshly reached layer is.
    private void RebuildPit()
    {
        if (sleepLayer == 2)
        {
            BorderlineVanished();
            TopVanished();
        }
        loading = true;
        layerCount -= 2;
        // Worked out as play works it out, so the two layers added below end exactly where a reload
        // puts this pit (adding 0.6 and taking 0.3 twice drifts in the last digits at every waking).
        depth = RunningDepth(layerCount);
        previousLayer.Disable();
        currentLayer.Disable();
        // Blocks broken before the tile fell asleep must count again in the fresh layers.
        previousLayer.removedTiles.Clear();
        currentLayer.removedTiles.Clear();
        AddLayer(true);
        if (wallData != null) SetWallMesh(pitProfile.SetWallTop(wallData, layerCount, WallMesh()));
        ladder?.SetBottom(depth);
        elevator?.SetBottom(depth);
        portal?.SetBottom(depth);
        AddLayer(true);
        previousLayer.Enable(digColor, false);
        loading = false;
        currentLayer.destroyable = false;
        previousLayer.destroyable = true;
        sleepLayer = layerCount;
    }
}
