namespace Delve.Game.Tests.Items;

/// <summary>Nuggets in the states the item tests start from, workers, and a catcher for the game log.</summary>
internal static class ItemsTestKit
{
    /// <summary>A nugget of <paramref name="kind"/> hidden in block <paramref name="blockId"/> of the tile's layer being dug.</summary>
    public static Nugget InBlock(Level level, MapTile tile, NuggetType kind = NuggetType.Ball, int blockId = 0)
    {
        var block = tile.FindDestructable(blockId, false)!;
        var n = level.CreateNugget(block.transform.position, false, kind, true)!;
        n.SetShellMaterial(null);
        n.Initialize(tile, tile.previousLayer, blockId);
        return n;
    }

    /// <summary>A released nugget whose delay is over.</summary>
    public static Nugget Loose(Level level, MapTile tile, NuggetType kind = NuggetType.Ball)
    {
        var n = InBlock(level, tile, kind);
        n.Release(false);
        n.DelayedCollectable();
        return n;
    }

    public static AIUnit Worker(string name = "Worker")
    {
        var go = new GameObject(name) { tag = "Player" };
        return go.AddComponent<AIUnit>();
    }

    /// <summary>A worker that places what it collects at once (no landing animation), with a collector for its stack.</summary>
    public static AIUnit QuietWorker()
    {
        var w = Worker();
        w.effects = false;
        var c = new GameObject("Collector");
        c.transform.SetParent(w.transform, false);
        w.collector = c.transform;
        return w;
    }

    /// <summary>Balls of <paramref name="value"/> put straight into <paramref name="unit"/>'s basket.</summary>
    public static void Carry(Level level, UnitController unit, int count, int value)
    {
        for (int i = 0; i < count; i++)
        {
            var n = level.CreateNugget(unit.transform.position, false, NuggetType.Ball, false)!;
            n.VirtualCollect(unit, Color.red, value);
        }
    }

    public static bool InPool(Nugget n) => !n.gameObject.activeSelf;
}

/// <summary>Collects the game's log lines while alive.</summary>
internal sealed class LogCatcher : IDisposable
{
    public readonly List<string> lines = new();
    private readonly Action<Debug.Level, string> sink;

    public LogCatcher()
    {
        sink = (_, m) => lines.Add(m);
        Debug.AddSink(sink);
    }

    public bool Has(string text) => lines.Exists(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Debug.RemoveSink(sink);
}
