namespace Delve.Game.Platform;

/// <summary>Developer aid behind --mine-depth: once the level plays, digs the home pit down and goes away.</summary>
public sealed class DebugMineDepth : Behaviour
{
    public int depth;

    /// <summary>Where the digger stands after the dig, from the home tile: the ground left of the pit, clear of the stall.</summary>
    public static readonly Vector3 StartBeside = new(-3.3f, 0f, -1.6f);

    public static DebugMineDepth Launch(int depth)
    {
        var d = new GameObject("DebugMineDepth").AddComponent<DebugMineDepth>();
        d.depth = depth;
        return d;
    }

    protected override void Update()
    {
        var level = World.level;
        if (level == null || !level.isReady) return;
        Log.Info("Debug: digging the home pit down to depth " + depth);
        level.SetMineDepth(depth);
        // The digger stood on the floor that was dug away; it starts again on the ground beside the pit.
        var player = level.player;
        if (player != null && Level.tileCount > 0) player.transform.position = Level.tiles[0].transform.position + StartBeside;
        Destroy(gameObject);
    }
}
