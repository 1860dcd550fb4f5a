namespace Delve.Game.Demo;

// The ways in and out of a deep pit: once the elevator is open the demo rides it both ways instead
// of climbing a long ladder, and once the portal is open a full basket goes into the portal on the
// pit floor, which sells it at once, and the digging goes on without the trip to the surface.
public partial class DemoPlayer
{
    /// <summary>Full baskets the demo sold through a portal; elevator rides it took.</summary>
    public int portalTrips { get; private set; }
    public int elevatorRides { get; private set; }

    private bool riding;

    /// <summary>The open elevator of <paramref name="tile"/>, or null while it still has only the ladder.</summary>
    private static Elevator? OpenElevator(MapTile tile)
    {
        var e = tile.elevator;
        return tile.elevatorEnabled && e != null && e.gameObject.activeInHierarchy && e.topDetector != null && e.bottomDetector != null ? e : null;
    }

    /// <summary>The open portal of <paramref name="tile"/>, or null.</summary>
    private static Portal? OpenPortal(MapTile tile)
    {
        var p = tile.portal;
        return tile.portalEnabled && p != null && p.gameObject.activeInHierarchy ? p : null;
    }

    /// <summary>Where the shaft is boarded from the ground: behind the elevator's top when open, else the ladder's.</summary>
    private static Transform? TopOfShaft(MapTile tile)
    {
        var e = OpenElevator(tile);
        if (e != null) return e.topDetector;
        return tile.ladder != null ? tile.ladder.topDetector : null;
    }

    /// <summary>The foot of the way up: the elevator's while it is open, else the ladder's.</summary>
    private static Transform? FootOfShaft(MapTile tile)
    {
        var e = OpenElevator(tile);
        return e != null ? e.bottomDetector : tile.ladderDetector;
    }

    /// <summary>In the pit with a full basket: true when the portal takes it instead of the way up.</summary>
    private bool ToPortal(MapTile tile)
    {
        var portal = OpenPortal(tile);
        if (portal == null) return false;
        if (Log.Heard()) Log.Info("Demo: full basket on " + tile.name + "; into the portal");
        Enter(DemoState.WalkToPortal);
        return true;
    }

    /// <summary>Walks on the pit floor into the portal; once the basket is sold, back to digging.</summary>
    private void WalkToPortal(float dt)
    {
        var tile = workTile!;
        var portal = OpenPortal(tile);
        if (!sellableHere || portal == null)
        {
            if (!sellableHere) portalTrips++;
            stuckCount = 0;
            Enter(DemoState.Dig);
            return;
        }
        // The trigger stands in front of the ring, towards the camera.
        var p = player.position;
        var goal = (portal.root != null ? portal.root.position : portal.position) + new Vector3(0, 0, -0.35f);
        float dx = goal.X - p.X, dz = goal.Z - p.Z;
        Go(dx, dz, dt);
        Progress(player.collected + MathF.Sqrt(dx * dx + dz * dz) * 0.01f, dt);
    }

    /// <summary>Counts the rides as they start, for the trace and the tests.</summary>
    private void WatchRide()
    {
        bool now = player.elevator != null;
        if (now && !riding)
        {
            elevatorRides++;
            if (Log.Heard()) Log.Info("Demo: riding the elevator of " + workTile!.name + (player.position.Y < PlayerController.belowGround ? " up" : " down"));
        }
        riding = now;
    }
}
