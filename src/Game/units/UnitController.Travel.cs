namespace Delve.Game.Units;

// Getting between the surface and the pit floor: the ladder (engage, climb, step off), the elevator
// (board, ride, step off) and the portal's admission. While on a ladder or an elevator the body is
// kinematic and the collider off, so no trigger sees the unit.
public partial class UnitController
{
    // Engage and boarding blend: position and facing from where the unit stood onto the shaft.
    private Vector3 blendFrom, blendTo;
    private Quaternion blendFromRot, blendToRot;
    // The body's own mode before the trip; unknown for a unit restored on the rungs.
    private bool? bodyWasKinematic;
    private Action<float>? blendUpdate;
    private Action? climbLadder, endClimb, attachPlatform, endElevator;

    /// <summary>
    /// Offered by a ladder every physics step the unit is inside one of its triggers: gets on when the
    /// unit faces (or steers) up the ladder at its foot, or faces away from the wall at its top.
    /// <paramref name="floorLevel"/> is the world Y of the ground at the top, <paramref name="btmd"/> the
    /// ladder's foot (forward into the wall), <paramref name="exd"/> how far past the top the unit steps off.
    /// </summary>
    public void Ladder(float floorLevel, Transform btmd, float exd)
    {
        if (ladder != 0 || !touch || elevator != null) return;
        var s = trans.position;
        var o = btmd.position;
        if (!Physics.Raycast(new Vector3(s.X, o.Y, s.Z), -Vector3.UnitY, out var hit, float.PositiveInfinity, groundMask)) return;
        var along = btmd.forward;
        float c = Vector3.Dot(trans.forward, along);
        bool foot = hit.collider.gameObject.layer == pitFloorLayer;
        bool steering = direction != Vector3.Zero;
        float steer = Vector3.Dot(direction, along);
        if (foot)
        {
            // A unit steering away from the wall has just come down or is leaving, and one steering
            // along the wall beside the ladder walks on past it: neither is taken up.
            if (steer < 0 || (steering && steer < minLadderFootSteer)) return;
            if (c < minLadderUpAngle && !(steer >= minLadderUpAngle) && !CanEnterPort(true)) return;
        }
        else
        {
            // At the top only steering into the shaft climbs down: a unit that has just climbed out
            // and heads along the rim or away (to the stall, say) is left on the ground. A unit that
            // is not steering goes down when it faces the shaft.
            if (steering ? -steer < minLadderTopSteer : !(c <= -minLadderDnAngle)) return;
            s.Y = 0;
        }
        float d = hit.point.Y;
        if (!Physics.Raycast(o, -Vector3.UnitY, out var floor, float.PositiveInfinity, groundMask)) return;
        float e = floor.point.Y;
        // A ladder whose top is not above the floor at its foot is never climbed.
        if (!(floorLevel > e)) return;

        climb = false;
        climbStoped = false;
        exitDistance = exd;
        climbPointUp = floorLevel - (d - s.Y);
        climbPointDown = e - (d - s.Y);
        bodyWasKinematic = body != null && body.isKinematic;
        if (foot)
        {
            ladder = 1;
            Walk();
        }
        else
        {
            Lift();
            ladder = -1;
            animator?.SetBool("ClimbDown", true);
        }
        ladderAlignment = along;
        climbLadder ??= ClimbLadder;
        StartBlend(s, new Vector3(o.X, s.Y, o.Z), along, Ease.InOutQuad, climbLadder);
        isDigging = false;
        EnteredLadder(ladder);
    }

    // The travel tweens' callbacks are made with the unit, not at its first ladder or ride in play.
    private void MakeTravelSteps()
    {
        climbLadder ??= ClimbLadder;
        endClimb ??= EndClimb;
        attachPlatform ??= AttachPlatform;
        endElevator ??= EndElevator;
        blendUpdate ??= BlendUpdate;
        turnUpdate ??= TurnUpdate;
    }

    // The engage blend ended: onto the rungs. A finger lifted during the engage pauses the climb at once.
    private void ClimbLadder()
    {
        Lift();
        climb = true;
        trans.rotation = Angles.LookRotation(ladderAlignment, Vector3.UnitY);
        if (ladder == 1) animator?.SetBool("ClimbUp", true);
        if (touch)
        {
            if (animator != null) animator.speed = climbAnimSpeed;
        }
        else
        {
            if (animator != null) animator.speed = 0;
            climbStoped = true;
        }
    }

    /// <summary>Freezes the climbing animation (a restored unit that had paused on the rungs).</summary>
    public void StopClimbing()
    {
        if (animator != null) animator.speed = 0;
    }

    // One step on the rungs: pushing toward the wall climbs up, pulling away climbs down.
    partial void ClimbStep(float deltaTime)
    {
        var p = trans.position;
        p.Y += climbSpeed * deltaTime * ladder;
        trans.position = p;
        var f = trans.forward;
        float along = Vector3.Dot(f, direction);
        endClimb ??= EndClimb;
        if (ladder == 1)
        {
            if (along < 0) ladder = -1;
            else if (p.Y >= climbPointUp)
            {
                climb = false;
                Walk();
                var top = new Vector3(p.X + f.X * exitDistance, 0, p.Z + f.Z * exitDistance);
                Tween.Move(obj, top, ladderEngageTime).SetEase(Ease.InOutQuad).SetOnComplete(endClimb);
            }
        }
        else if (along > 0) ladder = 1;
        else if (p.Y <= climbPointDown)
        {
            climb = false;
            Walk();
            var target = p - f * 0.1f;
            // Cast from a little above: the last step may have ended just inside the floor.
            if (Physics.Raycast(new Vector3(target.X, MathF.Max(target.Y, climbPointDown) + 0.5f, target.Z), -Vector3.UnitY, out var hit, float.PositiveInfinity, groundMask))
                target.Y = hit.point.Y;
            Tween.Move(obj, target, ladderEngageTime).SetEase(Ease.InOutQuad).SetOnComplete(endClimb);
        }
    }

    // Stepped off the ladder at either end.
    private void EndClimb()
    {
        if (ladder == -1) isDigging = true;
        ExitedLadder(ladder);
        if (animator != null) animator.speed = normalAnimSpeed;
        Land();
        ladder = 0;
        animator?.SetBool("ClimbUp", false);
        animator?.SetBool("ClimbDown", false);
    }

    /// <summary>
    /// Asked by an elevator every physics step the unit is inside one of its triggers. True when the unit
    /// boards: it then walks onto the shaft (0.2 s) and the elevator hands it a platform.
    /// </summary>
    public bool Elevator(Transform btmd, Elevator elev)
    {
        if (!CanEnterElevator() || elevator != null || ladder != 0) return false;
        var s = trans.position;
        var o = btmd.position;
        if (!Physics.Raycast(new Vector3(s.X, o.Y, s.Z), -Vector3.UnitY, out var hit, float.PositiveInfinity, groundMask)) return false;
        var along = btmd.forward;
        float c = Vector3.Dot(trans.forward, along);
        int dir;
        Vector3 facing;
        if (hit.collider.gameObject.layer == pitFloorLayer)
        {
            if (c < minLadderUpAngle && !(Vector3.Dot(direction, along) >= minLadderUpAngle) && !CanEnterPort(true)) return false;
            dir = 1;
            facing = along;
        }
        else
        {
            if (!(c <= -minLadderDnAngle) && !CanEnterPort(false)) return false;
            dir = -1;
            facing = -along;
        }
        if (!Physics.Raycast(o, -Vector3.UnitY, out var floor, float.PositiveInfinity, groundMask)) return false;
        // A shaft without depth has nothing to ride.
        if (!(floor.point.Y < 0)) return false;

        elevatorDir = dir;
        elevatorDistance = -floor.point.Y;
        bodyWasKinematic = body != null && body.isKinematic;
        Lift();
        elevator = elev;
        walking = false;
        Walk();
        animator?.SetBool("Dig", false);
        EnteredElevator();
        attachPlatform ??= AttachPlatform;
        StartBlend(s, new Vector3(o.X, s.Y, o.Z), facing, Ease.OutQuad, attachPlatform);
        return true;
    }

    /// <summary>The ride's timing for the platform <paramref name="plat"/>: <paramref name="speed"/> units a second, at most <paramref name="maxTime"/> seconds.</summary>
    public void AssignElevator(ElevatorPlatform plat, float speed, float maxTime)
    {
        elevatorPlatform = plat;
        elevatorTime = MathF.Min(maxTime, elevatorDistance / speed);
        // Progress counts from the top, so a ride up starts at the end.
        elevatorProgress = elevatorDir == 1 ? elevatorTime : 0;
    }

    // Stepped onto the shaft: the platform rides at the unit's feet from here.
    private void AttachPlatform()
    {
        if (elevator == null) return;
        Stop();
        Platform()?.Engage(trans);
        elevatorReady = true;
    }

    /// <summary>
    /// One ride step: linear in time except for quadratic easing over the first and last
    /// <see cref="elevatorBrakeDist"/> units (or half the shaft when it is shorter than twice that).
    /// </summary>
    protected void ElevatorMove(float deltaTime)
    {
        if (elevatorDir == 1)
        {
            elevatorProgress -= deltaTime;
            if (elevatorProgress <= 0)
            {
                ExitElevator();
                return;
            }
        }
        else
        {
            elevatorProgress += deltaTime;
            if (elevatorProgress >= elevatorTime)
            {
                ExitElevator();
                return;
            }
            // The floor may have sunk while riding down.
            if (Physics.Raycast(trans.position, -Vector3.UnitY, out var hit, float.PositiveInfinity, groundMask) && hit.point.Y < 0)
                elevatorDistance = -hit.point.Y;
        }
        if (!(elevatorTime > 0) || !(elevatorDistance > 0)) return;
        float a = elevatorProgress / elevatorTime;
        float b = MathF.Min(elevatorBrakeDist / elevatorDistance, 0.5f);
        if (a < b) a = b * (a / b) * (a / b);
        else if (a > 1 - b)
        {
            float r = 1 - (a - (1 - b)) / b;
            a = (1 - b) + b * (1 - r * r);
        }
        var p = trans.position;
        trans.position = new Vector3(p.X, -a * elevatorDistance, p.Z);
    }

    // The ride ended: the platform stays behind and the unit walks off the shaft.
    private void ExitElevator()
    {
        elevatorProgress = 0;
        elevatorReady = false;
        Platform()?.Disengage();
        float exd = elevator != null ? elevator.exitDistance : 0f;
        endElevator ??= EndElevator;
        var target = trans.position + trans.forward * exd;
        // The last ride step stopped a fraction short of the end; step off at the end's exact height.
        target.Y = elevatorDir == 1 ? 0 : -elevatorDistance;
        Tween.Move(obj, target, ladderEngageTime).SetEase(Ease.InOutQuad).SetOnComplete(endElevator);
        Walk();
    }

    // Off the shaft: the platform shrinks away and the unit walks on its own again.
    private void EndElevator()
    {
        if (elevator == null) return;
        Platform()?.Release();
        elevatorPlatform = null;
        ExitedElevator();
        elevatorDir = 0;
        Land();
        elevator = null;
    }

    /// <summary>
    /// Admission to a portal: a full basket, or whenever <paramref name="isPlayer"/> (the portal always
    /// passes true, so every unit is let in). A portal trip calls no entered or exited hooks.
    /// </summary>
    public bool Portal(Transform portal, bool isPlayer) => collected >= maxNuggets || isPlayer;

    private ElevatorPlatform? Platform() => elevatorPlatform;

    // Kinematic with the collider off while travelling; the body's own mode comes back on landing
    // (a unit restored mid-climb stays kinematic, its mode before the climb being unknown).
    private void Lift()
    {
        if (body != null)
        {
            body.isKinematic = true;
            body.velocity = Vector3.Zero;
        }
        if (collider != null) collider.enabled = false;
    }

    private void Land()
    {
        if (body != null && bodyWasKinematic is bool kinematic)
        {
            body.isKinematic = kinematic;
            if (!kinematic) body.velocity = Vector3.Zero;
        }
        bodyWasKinematic = null;
        if (collider != null) collider.enabled = true;
    }

    private void StartBlend(Vector3 from, Vector3 to, Vector3 facing, Ease ease, Action done)
    {
        blendFrom = from;
        blendTo = to;
        blendFromRot = trans.rotation;
        blendToRot = Angles.LookRotation(facing, Vector3.UnitY);
        blendUpdate ??= BlendUpdate;
        // The walking turn would fight the blend over the unit's facing.
        Tween.Cancel(obj);
        Tween.Value(obj, 0f, 1f, ladderEngageTime, blendUpdate).SetEase(ease).SetOnComplete(done);
    }

    private void BlendUpdate(float t)
    {
        trans.position = Vector3.Lerp(blendFrom, blendTo, t);
        trans.rotation = Quaternion.Slerp(blendFromRot, blendToRot, t);
        AdjustCanvas();
    }
}
