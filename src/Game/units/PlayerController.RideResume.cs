namespace Delve.Game.Units;

// The player saved riding an elevator: the record keeps only the pose, so the load reads the ride
// from it — standing in the shaft of an open elevator between the top and the floor is riding, and
// the facing tells the way (up faces the shaft's forward, down faces back). The ride is taken up at
// the first step after the load, from the saved height, with the pad held as on any ride.
public partial class PlayerController
{
    private MapTile? resumeRideTile;
    private int resumeRideDir;

    protected override bool RestoresRide()
    {
        resumeRideDir = 0;
        resumeRideTile = null;
        var p = trans.position;
        for (int i = 0; i < Level.tiles.Count; i++)
        {
            var t = Level.tiles[i];
            var foot = t.elevatorUnlocked && t.elevator != null ? t.elevator.bottomDetector : null;
            if (foot == null) continue;
            var f = foot.position;
            float dx = p.X - f.X, dz = p.Z - f.Z;
            if (dx * dx + dz * dz > AIUnit.shaftRadius * AIUnit.shaftRadius) continue;
            // At the top or on the floor (or the blocks over it) the player boards as usual.
            if (p.Y > -0.05f || p.Y < t.depth + MapTile.layerDistance + 0.05f) return false;
            resumeRideTile = t;
            resumeRideDir = Vector3.Dot(trans.forward, foot.forward) >= 0f ? 1 : -1;
            return true;
        }
        return false;
    }

    // Called from the step: the restored player rides on from where it was saved.
    private void TakeUpRide()
    {
        int dir = resumeRideDir;
        var t = resumeRideTile;
        resumeRideDir = 0;
        resumeRideTile = null;
        if (t == null || t.elevator == null || elevator != null) return;
        Stop();
        animator?.SetBool("Dig", false);
        RideFrom(t.elevator, dir, t.depth, trans.position.Y);
        EnteredElevator();
    }
}
