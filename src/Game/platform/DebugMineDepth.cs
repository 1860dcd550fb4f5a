namespace Delve.Game.Platform;

/// <summary>Developer aid behind --mine-depth: once the level plays, digs the home pit down and goes away.</summary>
public sealed class DebugMineDepth : Behaviour
{
    public int depth;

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
        Destroy(gameObject);
    }
}
