namespace Delve.Game.Platform;

/// <summary>Developer aid behind --player-at: once the level plays, the digger stands at X, Z of the home tile, then the aid goes away.</summary>
public sealed class DebugPlayerAt : Behaviour
{
    public Vector2 at;
    private int frames;

    public static DebugPlayerAt Launch(Vector2 at)
    {
        var d = new GameObject("DebugPlayerAt").AddComponent<DebugPlayerAt>();
        d.at = at;
        return d;
    }

    protected override void Update()
    {
        var level = World.level;
        // A few frames in, after the other developer aids have done their work.
        if (level == null || !level.isReady || Level.tileCount == 0 || ++frames < 5) return;
        var player = level.player;
        if (player != null) player.transform.position = Level.tiles[0].transform.position + new Vector3(at.X, 0, at.Y);
        Destroy(gameObject);
    }
}
