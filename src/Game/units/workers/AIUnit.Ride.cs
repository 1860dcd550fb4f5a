namespace Delve.Game.Units.Workers;

// A worker saved in the elevator shaft: its record has no room for the ride, so the load reads it
// from the pose — in the shaft of an open elevator on a delivery means riding, up with the load or,
// at the delivery's last point, back down — and the worker rides on from that height.
public partial class AIUnit
{
    // Set by the restore, taken up once the restored worker is at work again.
    private int resumeRideDir;

    /// <summary>Metres from the shaft's axis within which a saved worker counts as riding.</summary>
    public const float shaftRadius = 0.3f;

    protected override bool RestoresRide()
    {
        resumeRideDir = 0;
        var t = tile;
        var elev = t != null && t.elevatorUnlocked ? t.elevator : null;
        var foot = elev?.bottomDetector;
        if (t == null || foot == null || way != 2) return false;
        var p = position;
        var f = foot.position;
        float dx = p.X - f.X, dz = p.Z - f.Z;
        if (dx * dx + dz * dz > shaftRadius * shaftRadius) return false;
        // Standing at the foot (on the floor or the blocks still over it) or on the ground at the
        // top is not riding: that worker boards as usual.
        if (p.Y > -0.05f || p.Y < t.depth + MapTile.layerDistance + 0.05f) return false;
        var delivery = PointsOf(workOnMonument ? monument : sell);
        resumeRideDir = delivery.Length > 1 && wayPoint >= delivery.Length - 1 ? -1 : 1;
        return true;
    }

    // After the restart of the restored worker, which set it walking with its collider on.
    private void TakeUpRide()
    {
        int dir = resumeRideDir;
        resumeRideDir = 0;
        var t = tile;
        if (dir == 0 || t == null || t.elevator == null) return;
        Stop();
        ClearClimbBools();
        animator?.SetBool("Dig", false);
        RideFrom(t.elevator, dir, t.depth, position.Y);
    }
}
