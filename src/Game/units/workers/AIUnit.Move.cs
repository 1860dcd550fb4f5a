namespace Delve.Game.Units.Workers;

// The work step: the worker walks from point to point of its path, switches from digging to
// delivering when full, and deals with a blocked step by moving on rather than stopping.
public partial class AIUnit
{
    /// <summary>One physics step of the worker; <paramref name="planes"/> are the camera's frustum planes for the visibility test.</summary>
    public override void Move(float deltaTime, Plane[]? planes)
    {
        if (!working) return;
        if (sleeping)
        {
            SleepStep(deltaTime);
            return;
        }
        UpdateVisibility(planes);
        if (elevator != null)
        {
            if (elevatorReady) ElevatorMove(deltaTime);
            AdjustCanvas();
            return;
        }
        if (effects) Tick(deltaTime);

        if (way == 1 && !keepDigging && stuck == 0 && collected >= maxNuggets) StartDelivery();

        var p = position;
        var v = new Vector3(targetPoint.X - p.X, targetPoint.Y, targetPoint.Z - p.Z);
        float m = v.Length();
        if (m < turnDistance)
        {
            if (keepSelling)
            {
                if (walking) Stop();
                AdjustCanvas();
                return;
            }
            NextPoint();
            v = new Vector3(targetPoint.X - p.X, targetPoint.Y, targetPoint.Z - p.Z);
            m = v.Length();
        }
        direction = m > 1e-5f ? v / m : Vector3.Zero;

        if (Move(deltaTime, false))
        {
            if (stuck > 0) stuck--;
        }
        else Blocked();
        CheckLadder();
        AdjustCanvas();
    }

    // The invisible worker still digs, collects and sells, without animation or effects.
    private void UpdateVisibility(Plane[]? planes)
    {
        if (planes == null || renderer == null) return;
        bool visible = Camera.TestPlanesAABB(planes, renderer.bounds);
        if (visible == effects) return;
        effects = visible;
        if (animator != null) animator.enabled = visible;
    }

    // Full: off to the portal if the tile has one, else up along the chosen delivery path.
    private void StartDelivery()
    {
        way = 2;
        wayPoint = 0;
        if (goToPortal)
        {
            targetPoint = portalPosition;
            return;
        }
        SetPath(PointsOf(workOnMonument ? monument : sell));
        targetPoint = points > 0 ? path[0] : position with { Y = 0 };
    }

    // The point was reached: on to the next one, taking a pending path switch, and from the end of the
    // enter path or a delivery into the digging loop, which repeats.
    private void NextPoint()
    {
        wayPoint += 1;
        if (deliverPathChanged && wayPoint == turnPoint)
        {
            deliverPathChanged = false;
            if (collected > 0)
            {
                SetPath(turnPath);
                wayPoint = 2;
            }
        }
        if (wayPoint >= points)
        {
            wayPoint = 0;
            if (way != 1)
            {
                way = 1;
                SetPath(PointsOf(mine));
            }
        }
        if (points > 0 && !(goToPortal && way == 2)) targetPoint = path[wayPoint];
    }

    // A blocked step never stops a worker: a digger skips to its loop's next point, a carrier gives
    // the delivery up for the digging loop and takes it up again once it has walked free a while.
    private void Blocked()
    {
        stuck = stuckSteps;
        if (way == 1)
        {
            if (points == 0) return;
            wayPoint = wayPoint + 1 >= points ? 0 : wayPoint + 1;
            targetPoint = path[wayPoint];
            return;
        }
        if (way == 2)
        {
            way = 1;
            wayPoint = 0;
            SetPath(PointsOf(mine));
            if (points > 0) targetPoint = path[0];
        }
    }
}
