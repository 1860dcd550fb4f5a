namespace Delve.Game.Units;

public partial class UnitController
{
    /// <summary>How far above the detector point the ledge ray starts, world units.</summary>
    public const float groundRayLead = 0.5f;
    /// <summary>Half the side of the square of retry rays around a ledge ray that missed, world units.</summary>
    public const float gapProbe = 0.03f;

    // Turn tween state: the blend runs from the forward before the step to the tested direction.
    private Vector3 turnFrom, turnTo;
    private Action<float>? turnUpdate;

    /// <summary>
    /// One steering step along <see cref="direction"/>, or one climbing step on a ladder. False when the
    /// unit could not move; with <paramref name="retry"/> a blocked diagonal slides along a free axis,
    /// the forward/back axis first.
    /// </summary>
    protected bool Move(float deltaTime, bool retry)
    {
        if (ladder != 0)
        {
            if (climb) ClimbStep(deltaTime);
            return true;
        }
        if (IsWall(deltaTime, direction, out var delta, out _, out float y))
        {
            if (!retry) return false;
            if (direction.X == 0 || direction.Z == 0) return false;
            var axis = new Vector3(0, 0, direction.Z > 0 ? 1 : -1);
            if (IsWall(deltaTime, axis, out delta, out _, out y))
            {
                axis = new Vector3(direction.X > 0 ? 1 : -1, 0, 0);
                if (IsWall(deltaTime, axis, out delta, out _, out y)) return false;
            }
        }
        StartTurn();
        MoveBody(trans.position + delta, y);
        if (!walking) Walk();
        return true;
    }

    /// <summary>The climbing step on the rungs; the travel code gives it its body.</summary>
    partial void ClimbStep(float deltaTime);

    /// <summary>
    /// Wall and ledge test of a step in <paramref name="dir"/>: blocked by any wall (layer 7) within
    /// <see cref="detectorRadius"/> of the detector point, or by no ground (layers 6 and 7) within
    /// <see cref="fallDistance"/> below the sphere's back or centre. A free step gives the ground height in <paramref name="y"/>.
    /// </summary>
    protected bool IsWall(float deltaTime, Vector3 dir, out Vector3 delta, out Vector3 point, out float y)
    {
        y = 0;
        if (dir == Vector3.Zero)
        {
            delta = Vector3.Zero;
            point = Vector3.Zero;
            return true;
        }
        var baseTr = detectorBase ?? trans;
        baseTr.rotation = Angles.LookRotation(dir, Vector3.UnitY);
        delta = dir * (deltaTime * walkSpeed);
        point = baseTr.TransformPoint(detectorPosition) + delta;
        if (Physics.OverlapSphereNonAlloc(point, detectorRadius, overlapped, wallMask) > 0)
        {
            overlapped[0] = null!;
            return true;
        }
        // The ledge rays start at the back of the sphere and at its centre, a little higher and
        // reaching as much further. The back ray keeps a unit on a ledge until its whole sphere is
        // past it, so the wall under the ledge cannot pin it after the drop; starting higher sees a
        // low step the detector is inside of. The highest ground found is the step's.
        var lead = new Vector3(0, groundRayLead, 0);
        float reach = fallDistance + groundRayLead;
        bool back = GroundBelow(point - dir * detectorRadius + lead, reach, out float backY);
        bool centre = GroundBelow(point + lead, reach, out float centreY);
        if (!back && !centre) return true;
        y = back && (!centre || backY > centreY) ? backY : centreY;
        // Stepping down off the ground or a wall top: the body follows only once all of it is past
        // the edge, or it would drop into the wall below the edge and be held there.
        if (y < trans.position.Y - dropTolerance && BodyOverWall(dir, delta, lead, reach, out float wallY) && wallY > y) y = wallY;
        return false;
    }

    /// <summary>Metres a step may go down without counting as a drop off an edge.</summary>
    public const float dropTolerance = 0.02f;

    // Ground or wall (layer 7) below the back of the unit's body after the step, if any.
    private bool BodyOverWall(Vector3 dir, Vector3 delta, Vector3 lead, float reach, out float y)
    {
        float r = collider is CapsuleCollider capsule ? capsule.radius : detectorRadius;
        var o = trans.position + delta - dir * r + lead;
        if (Physics.Raycast(o, -Vector3.UnitY, out var hit, reach, wallMask))
        {
            y = hit.point.Y;
            return true;
        }
        y = 0;
        return false;
    }

    /// <summary>
    /// Ground (layers 6 and 7) straight below <paramref name="origin"/> within <paramref name="reach"/>.
    /// A ray that misses tries again from the corners of a small square around the point: the blocks
    /// of a layer stand a hair apart, and a ray running down such a gap would see no ground; no four
    /// corners fit in one gap. The hit stays in <see cref="groundHit"/>.
    /// </summary>
    protected bool GroundBelow(Vector3 origin, float reach, out float y)
    {
        for (int i = 0; i < 5; i++)
        {
            var o = i == 0 ? origin : origin + new Vector3((i & 1) == 0 ? -gapProbe : gapProbe, 0, i < 3 ? -gapProbe : gapProbe);
            if (Physics.Raycast(o, -Vector3.UnitY, out groundHit, reach, groundMask))
            {
                y = groundHit.point.Y;
                return true;
            }
        }
        y = 0;
        return false;
    }

    /// <summary>Moves the body to <paramref name="newpos"/>, dropping onto lower ground <paramref name="y"/> but never rising.</summary>
    protected void MoveBody(Vector3 newpos, float y)
    {
        var p = new Vector3(newpos.X, MathF.Min(newpos.Y, y), newpos.Z);
        if (body != null)
        {
            body.MovePosition(p);
            body.velocity = Vector3.Zero;
        }
        else trans.position = p;
    }

    // The detector base already faces the new direction; the unit follows it over turnTime.
    private void StartTurn()
    {
        var baseTr = detectorBase ?? trans;
        turnFrom = trans.forward;
        turnTo = baseTr.forward;
        if (baseTr == trans) return;
        turnUpdate ??= TurnUpdate;
        Tween.Cancel(obj);
        Tween.Value(obj, 0f, 1f, turnTime, turnUpdate);
    }

    private void TurnUpdate(float t)
    {
        var f = Vector3.Lerp(turnFrom, turnTo, Mathf.Clamp01(t));
        if (f.LengthSquared() > 1e-8f)
        {
            // The detector base is a child: keep its world facing while the unit turns under it.
            var baseTr = detectorBase;
            var keep = baseTr != null ? baseTr.rotation : Quaternion.Identity;
            trans.rotation = Angles.LookRotation(Vector3.Normalize(f), Vector3.UnitY);
            if (baseTr != null) baseTr.rotation = keep;
        }
        AdjustCanvas();
    }

    /// <summary>
    /// Waits one frame, then puts the unit on the pit floor straight below it, if there is one. The
    /// unit keeps its z: snapping it to 0 would throw away half of a restored position.
    /// </summary>
    protected System.Collections.IEnumerator Grounding()
    {
        yield return null;
        var p = trans.position;
        if (Physics.Raycast(p + Vector3.UnitY, -Vector3.UnitY, out var hit, float.PositiveInfinity, pitFloorMask))
            trans.position = new Vector3(p.X, hit.point.Y, p.Z);
    }
}
