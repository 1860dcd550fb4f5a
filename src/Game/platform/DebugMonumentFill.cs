namespace Delve.Game.Platform;

/// <summary>
/// Developer aid behind --monument-fill: once the level plays, the home monument is bought and the
/// given share of its voxels is filled with real balls of the home tile, then the aid goes away.
/// </summary>
public sealed class DebugMonumentFill : Behaviour
{
    public float share;

    public static DebugMonumentFill Launch(float share)
    {
        var d = new GameObject("DebugMonumentFill").AddComponent<DebugMonumentFill>();
        d.share = share;
        return d;
    }

    protected override void Update()
    {
        var level = World.level;
        if (level == null || !level.isReady || Level.tileCount == 0) return;
        var tile = Level.tiles[0];
        var zone = tile.monument;
        Destroy(gameObject);
        if (zone == null) return;
        Log.Info("Debug: filling the home monument to " + share.ToString(System.Globalization.CultureInfo.InvariantCulture));
        zone.payed = zone.cost;
        zone.GetReady();
        int count = (int)MathF.Round(share * zone.voxelCount);
        var balls = new List<Nugget>(count);
        for (int i = 0; i < count; i++)
        {
            var ball = level.CreateNugget(zone.position, false, NuggetType.Ball, false);
            if (ball == null) break;
            ball.Initialize(tile, null, -1);
            ball.value = tile.nuggetValue;
            ball.ConvertTo(NuggetType.Ball);
            ball.material.color = ball.originalColor;
            balls.Add(ball);
        }
        zone.DirectFill(balls);
        // The player waits before the monument so that the camera shows it.
        var player = level.player;
        if (player != null) player.transform.position = zone.deliveryPoint + new Vector3(0.9f, 0, -0.6f);
    }
}
