namespace Delve.Game.Units;

// The player's side of a trip by ladder or elevator: forced entry by steering up or down the screen,
// the re-entry guard after a ride, the carrying status, the pets and scooter, and the freeze count
// held for the length of a ride.
public partial class PlayerController
{
    /// <summary>Only once <see cref="elevatorDisableTime"/> real seconds have passed since the last ride ended.</summary>
    public override bool CanEnterElevator() => Time.realtimeSinceStartup - elevatorExited > elevatorDisableTime;

    /// <summary>Steering up the screen forces entry at the foot (<paramref name="up"/>), down the screen at the top, whatever the facing.</summary>
    public override bool CanEnterPort(bool up)
    {
        float d = direction.Z;
        return up ? d > ladderEnterAngle : d < -ladderEnterAngle;
    }

    public override void EnteredLadder(int ladder)
    {
        EnteredPort(ladder);
        if (hasDestination) TraceArrowPath();
    }

    public override void ExitedLadder(int ladder)
    {
        ExitedPort(ladder);
        if (hasDestination) TraceArrowPath();
    }

    /// <summary>The ride holds one freeze (the counter only) and takes the pad away until it ends.</summary>
    public override void EnteredElevator()
    {
        if (frozen) Debug.LogWarning("Entered the elevator on a Frozen state.");
        freeze += 1;
        if (hasDestination) arrowPath?.Show(false);
        touch = false;
        isDigging = false;
        // The drag that led here is over; the next one starts from its own first point.
        direction = Vector3.Zero;
        anchor = new Vector2(-1, -1);
        EnteredPort(elevatorDir);
        inputPad?.Enable(false);
    }

    public override void ExitedElevator()
    {
        ExitedPort(elevatorDir);
        if (freeze == 1)
        {
            if (trans.position.Y < -1) isDigging = true;
            freeze = 0;
            elevatorExited = Time.realtimeSinceStartup;
            Stop();
            camFollower?.ResetZoom();
            inputPad?.Enable(true);
            if (hasDestination)
            {
                arrowPath?.Show(true);
                TraceArrowPath();
            }
        }
        else if (freeze == 0) Debug.LogWarning("Something defrosted the player while in the elevator.");
        else freeze -= 1;
    }

    /// <summary>A trip begins: up (<paramref name="dir"/> 1) leaves the pit floor, down frees a basket that still has room.</summary>
    public void EnteredPort(int dir)
    {
        BeginTeleport();
        if (dir == 1)
        {
            if (status == Status.Mining)
            {
                status = Status.Empty;
                StatusChanged();
            }
            if (magnetWindow != null) DeclineMagnetOffer();
            onPitFloor = false;
            unlimitedCapacity?.Show(false);
        }
        else
        {
            if (status == Status.Full && collected < maxNuggets) status = Status.Empty;
            StatusChanged();
        }
    }

    /// <summary>A trip ended: at the bottom (<paramref name="dir"/> not 1) the player is mining on the pit floor.</summary>
    public void ExitedPort(int dir)
    {
        EndTeleport();
        if (dir != 1)
        {
            if (status == Status.Empty) status = Status.Mining;
            onPitFloor = true;
            if (onboarding != Onboarding.Pit && RewardedAds.isAdReady) unlimitedCapacity?.Show(true);
        }
        StatusChanged();
    }

    /// <summary>Closes the open magnet offer, declining the magnet; the boosts give it its body.</summary>
    partial void DeclineMagnetOffer();
}
