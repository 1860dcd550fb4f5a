namespace Delve.Game.Units;

// Taking up an elevator ride part-way along the shaft, as a unit does that a load finds in the
// shaft or a waking tile puts there: the ride's clock is set where the eased ride stands at the
// unit's height, so it carries on from there without a jump.
public partial class UnitController
{
    /// <summary>
    /// Asked by a restore of a unit that was not on a ladder: true when the unit takes up an elevator
    /// ride from where it was saved instead of being set down on the ground below.
    /// </summary>
    protected virtual bool RestoresRide() => false;

    /// <summary>
    /// Puts the unit on <paramref name="elev"/> at height <paramref name="y"/> riding up
    /// (<paramref name="dir"/> 1) or down to the floor at <paramref name="floorY"/>, with a platform at its feet.
    /// </summary>
    protected void RideFrom(Elevator elev, int dir, float floorY, float y)
    {
        var foot = elev.bottomDetector;
        var reference = foot != null ? foot.position : elev.transform.position;
        if (foot != null) trans.rotation = Angles.LookRotation(dir == 1 ? foot.forward : -foot.forward, Vector3.UnitY);
        if (animator != null) animator.speed = normalAnimSpeed;
        // The ride's end gives the body back the state it had before, as after boarding.
        bodyWasKinematic ??= body != null && body.isKinematic;
        Lift();
        touch = false;
        elevator = elev;
        elevatorDir = dir;
        elevatorReady = true;
        elevatorDistance = MathF.Max(-floorY, 0f);
        elevatorTime = elev.TripTime(elevatorDistance);
        float along = elevatorDistance > 0 ? Mathf.Clamp01(-y / elevatorDistance) : 0f;
        elevatorProgress = RideTimeAt(along, elevatorDistance) * elevatorTime;
        trans.position = new Vector3(reference.X, -along * elevatorDistance, reference.Z);
        elevatorPlatform = elev.GetPlatform(this);
    }

    /// <summary>
    /// The share of the ride's time at which the eased ride of a shaft <paramref name="dist"/> deep has
    /// gone <paramref name="along"/> of the way from the top: the easing of the ride step, inverted.
    /// </summary>
    public static float RideTimeAt(float along, float dist)
    {
        if (!(dist > 0)) return along;
        float b = MathF.Min(elevatorBrakeDist / dist, 0.5f);
        if (along < b) return MathF.Sqrt(along * b);
        if (along > 1 - b)
        {
            float r = MathF.Sqrt(MathF.Max(0f, 1 - (along - (1 - b)) / b));
            return (1 - b) + b * (1 - r);
        }
        return along;
    }
}
