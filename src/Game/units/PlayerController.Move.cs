namespace Delve.Game.Units;

public partial class PlayerController
{
    /// <summary>
    /// One physics step, frozen or not: the camera rig, then the pad steering, the elevator ride or the
    /// standing test, then the dig countdown and the boosts.
    /// </summary>
    public override void Move(float deltaTime, Plane[]? planes)
    {
        if (resumeRideDir != 0) TakeUpRide();
        camFollower?.Follow();
        playerUI?.Tick(deltaTime);
        playerPopups?.Tick();
        if (hasDestination) arrowPath?.Tick(deltaTime);

        camFollower?.ShiftOffset(CameraOffset());
        if (camFollower != null) camFollower.aimOffset = CameraAim();

        if (touch) Steer(deltaTime);
        else if (elevatorReady) RideStep(deltaTime);
        // On the rungs the floor may be just below: standing there would pull the digger off the ladder.
        else if (ladder == 0) Stand();

        Tick(deltaTime);
        BoostStep(deltaTime);
        RecordOnboardingStep();
    }

    /// <summary>The camera offset for the unit's depth: the pit offset when frozen, else blended from the surface down to the tile's floor.</summary>
    public Vector3 CameraOffset()
    {
        float t = DepthBlend();
        return (followOffsetSurface + (followOffsetPit - followOffsetSurface) * t) * ViewScale() + RowPull();
    }

    /// <summary>The camera's aim from the pivot, blended with depth like the offset.</summary>
    public Vector3 CameraAim()
    {
        float t = DepthBlend();
        return (followAimSurface + (followAimPit - followAimSurface) * t) * ViewScale() + RowPull();
    }

    // The islands are shallow across the row (9 m): the rig follows the digger along the row but only
    // partly across it, so walking to the pit's or the island's near edge does not fill the screen
    // with the cut face below it.
    private Vector3 RowPull()
    {
        if (currentTile == null || rowCentering <= 0f) return Vector3.Zero;
        return new Vector3(0, 0, (currentTile.transform.position.Z - trans.position.Z) * rowCentering);
    }

    // 0 on the surface, 1 at the pit floor (and whenever frozen).
    /// <summary>0 on the surface, 1 at the floor of the tile the player is in (and while frozen).</summary>
    public float DepthBlend()
    {
        if (frozen) return 1f;
        float depth = currentTile != null ? currentTile.depth : 0f;
        return depth < 0 ? Mathf.Clamp01(trans.position.Y / depth) : 0f;
    }

    // A portrait window keeps the rig as laid out; a landscape one brings it closer.
    private float ViewScale() => Screen.width > Screen.height ? landscapeCloseness : 1f;

    private void Steer(float deltaTime)
    {
        if (anchor.X == -1) anchor = screenPosition;
        var d = screenPosition - anchor;
        // Screen right is world +x and screen up world +z; a drag that has not moved keeps the last direction.
        if (d != Vector2.Zero)
        {
            direction = Vector3.Normalize(new Vector3(d.X, 0, d.Y));
            if (!walking) Walk();
        }
        Move(deltaTime, true);
        if (onPitFloor && trans.position.Y > belowGround) onPitFloor = false;
        ScooterStep();
        if (hasDestination) TraceArrowPath();
    }

    // The camera pulls back by up to zoomDistance, easing over the first and last 60 units of the ride.
    private void RideStep(float deltaTime)
    {
        ElevatorMove(deltaTime);
        if (elevatorTime <= 0 || elevatorDistance <= 0) return;
        float b = elevatorProgress / elevatorTime;
        float c = elevatorZoomDist / elevatorDistance;
        if (b >= 0.5f) b = 1 - b;
        float factor = b < c ? EaseInOutQuad(b / c) : 1f;
        camFollower?.Zoom(factor * zoomDistance);
    }

    private void Stand()
    {
        var p = trans.position;
        if (!GroundBelow(p, playerFallDistance, out float y)) return;
        if (y < p.Y)
        {
            trans.position = new Vector3(p.X, y, p.Z);
            World.level?.PetsFall(y);
        }
        if (body != null) body.velocity = Vector3.Zero;
    }

    public static float EaseInOutQuad(float t) => t < 0.5f ? 2 * t * t : 1 - (2 - 2 * t) * (2 - 2 * t) / 2;

    /// <summary>Shows or hides the scooter with the unit's ground; the boosts give it its body.</summary>
    partial void ScooterStep();

    /// <summary>Boost timers and the magnet offer countdown; the boosts give it its body.</summary>
    partial void BoostStep(float deltaTime);

    /// <summary>Redraws the guide arrow from the player; the onboarding sequence gives it its body.</summary>
    partial void TraceArrowPath();
}
