namespace Delve.Game.Units.Workers;

// Waking with the tile: the worker comes back where its cycle says it is — on the rungs or in the
// elevator on its way up with a full basket or down with an empty one, or digging on its loop with
// the part of a load it would have by then.
public partial class AIUnit
{
    /// <summary>Puts the sleeping worker back into the world; <paramref name="elev"/> is the tile's elevator once it is open.</summary>
    public virtual void WakeUp(Elevator? elev, float depth)
    {
        if (!sleeping) return;
        var t = tile;
        pitHeight = -depth;
        // The model first: balls put into the basket under a model still switched off would be
        // switched off with it, which hands them back to their pool while the basket holds them.
        model?.SetActive(true);
        canvas?.gameObject.SetActive(true);
        if (simulationStep > mineTime && ladderTime > 0 && t != null) WakeOnTrip(t, elev);
        else WakeDigging();

        if (wayPoint < 0 || wayPoint >= points) wayPoint = 0;
        if (points > 0) targetPoint = path[wayPoint];
        if (animator != null) animator.enabled = effects;
        sleeping = false;
        if (ladder == 0 && elevator == null)
        {
            // A landing still waiting is overtaken: the newer target is where the worker ends up.
            if (!landRoutine.finished) StopCoroutine(landRoutine);
            landing.Aim(targetPoint);
            StartCoroutine(landing, landRoutine);
        }
    }

    private void WakeOnTrip(MapTile t, Elevator? elev)
    {
        way = 2;
        SetPath(PointsOf(workOnMonument ? monument : sell));
        float s = (simulationStep - mineTime) / ladderTime;
        float a;
        if (s > 0.5f)
        {
            // On the way back down with an empty basket.
            if (elev == null)
            {
                ladder = -1;
                animator?.SetBool("ClimbDown", true);
                animator?.SetBool("ClimbUp", false);
            }
            else
            {
                ClearClimbBools();
                elevatorDir = -1;
            }
            ReleaseCarried();
            wayPoint = Math.Max(0, points - 1);
            a = (s - 0.5f) * 2;
        }
        else
        {
            if (elev == null)
            {
                ladder = 1;
                animator?.SetBool("ClimbDown", false);
                animator?.SetBool("ClimbUp", true);
            }
            else
            {
                ClearClimbBools();
                elevatorDir = 1;
            }
            wayPoint = 1;
            CollectVirtualNuggets(maxNuggets);
            a = 1 - 2 * s;
        }
        Stop();
        animator?.SetBool("Dig", false);

        // In the elevator the ride's clock is set to the height, so the eased ride goes on from there.
        if (elev != null)
        {
            RideFrom(elev, elevatorDir, t.depth, -a * pitHeight);
            return;
        }
        var foot = t.ladder != null ? t.ladder.bottomDetector : null;
        var reference = foot != null ? foot.position : t.portPosition;
        if (foot != null) trans.rotation = Angles.LookRotation(foot.forward, Vector3.UnitY);
        ladderAlignment = foot != null ? foot.forward : Vector3.UnitZ;
        if (animator != null) animator.speed = climbAnimSpeed;
        climb = true;
        climbPointUp = (t.ladder != null ? t.ladder.floorLevel : 0) + detectorRadius;
        climbPointDown = climbPointUp - MapTile.layerDistance * (t.layerCount - 1);
        if (body != null) body.isKinematic = true;
        if (collider != null) collider.enabled = false;
        trans.position = new Vector3(reference.X, -a * pitHeight, reference.Z);
    }

    private void WakeDigging()
    {
        if (body != null)
        {
            body.isKinematic = true;
            body.velocity = Vector3.Zero;
        }
        if (collider != null) collider.enabled = true;
        climb = false;
        if (animator != null) animator.speed = normalAnimSpeed;
        ladder = 0;
        way = 1;
        SetPath(PointsOf(mine));
        float f = mineTime > 0 ? Mathf.Clamp01(simulationStep / mineTime) : 0f;
        wayPoint = (int)MathF.Ceiling(f * simulationPoints);
        CollectVirtualNuggets((int)MathF.Ceiling(f * maxNuggets));
        ClearClimbBools();
        Walk();
    }

    private void ClearClimbBools()
    {
        animator?.SetBool("ClimbDown", false);
        animator?.SetBool("ClimbUp", false);
        animator?.SetBool("Walk", false);
        walking = false;
    }

    /// <summary>Fills the basket up to <paramref name="ct"/> balls of the tile, made from the nugget pool.</summary>
    private void CollectVirtualNuggets(int ct)
    {
        ct -= collected;
        var level = World.level;
        var t = tile;
        if (ct <= 0 || level == null || t == null) return;
        if (!hideBasket) basket?.SetActive(true);
        var color = t.mapData != null ? t.mapData.nuggetColor : Color.white;
        for (int i = 0; i < ct; i++)
        {
            var n = level.CreateNugget(position, false, NuggetType.Ball, false);
            n?.VirtualCollect(this, color, t.nuggetValue);
        }
    }

    // Workers wake many times a session: one kept routine and handle per worker does the landing,
    // made with the worker.
    private readonly Landing landing;
    private readonly Coroutine landRoutine;

    public AIUnit()
    {
        landing = new Landing(this);
        landRoutine = RoutineHandle();
    }

    private void Land(Vector3 target)
    {
        if (Physics.Raycast(new Vector3(target.X, 1f, target.Z), -Vector3.UnitY, out var hit, float.PositiveInfinity, groundMask))
            trans.position = hit.point;
    }

    /// <summary>One frame after waking, the worker stands on the ground under the point it walks to next.</summary>
    private sealed class Landing : System.Collections.IEnumerator
    {
        private readonly AIUnit unit;
        private Vector3 target;
        private bool waited;

        public Landing(AIUnit owner) => unit = owner;

        public void Aim(Vector3 point)
        {
            target = point;
            waited = false;
        }

        public object? Current => null;

        public bool MoveNext()
        {
            if (!waited)
            {
                waited = true;
                return true;
            }
            unit.Land(target);
            return false;
        }

        public void Reset() => waited = false;
    }
}
