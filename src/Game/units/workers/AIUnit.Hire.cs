namespace Delve.Game.Units.Workers;

// Hiring, the staggered start, levels, the double-speed boost and the choice of delivery.
public partial class AIUnit
{
    private bool restoring;

    /// <summary>Hires the worker and sets it to work on its current path (the shop pays first).</summary>
    public override void Unlock(int coinsBefore)
    {
        var cam = gv.core?.mainCamera;
        camTrans = cam?.transform;
        if (canvas != null)
        {
            canvas.gameObject.SetActive(true);
            canvas.worldCamera = cam;
            canvasTr = canvas.transform;
        }
        if (nameInfo != null) nameInfo.text = name;
        refWalkSpeed = walkSpeed;
        refClimbSpeed = climbSpeed;
        if (collider != null) collider.enabled = true;
        if (body != null) body.isKinematic = true;
        touch = true;
        working = true;
        var t = tile;
        if (t != null)
        {
            UpgradeShovelPower(t.shovelLevel);
            t.UnitUnlocked(this);
        }
        model?.SetActive(true);
        // Hired now (not restored from the save): the worker climbs out of the ground.
        if (!restoring) gameObject.GetComponent<DiggerPose>()?.RiseFromGround();
        CheckLadder();
        ChoosePath();
        simulationPoints = mine != null ? mine.points.Length : 0;
        var level = World.level;
        if (level != null)
        {
            level.player?.AllowDoubleSpeed();
            if (level.doubleSpeed) DoubleSpeed(true);
        }
    }

    /// <summary>Starts a worker restored from the save file, held back until its turn to set off.</summary>
    public override void StartWorking()
    {
        base.StartWorking();
        restoring = true;
        Unlock(0);
        restoring = false;
        LevelSpeedBoost();
        maxNuggets += extraNuggetsPerLevel * level;
        if (resumeRideDir != 0) TakeUpRide();
        bool positions = World.current != null && World.current.restoreUnitPositions;
        var t = tile;
        if (positions || sleeping || t == null) return;
        tspeed = walkSpeed;
        walkSpeed = 0;
        effects = true;
        if (animator != null) animator.enabled = true;
        Walk();
        Invoke(nameof(StartWorkingDelayed), t.unitAwakeTime);
        t.unitAwakeTime += awakeTime;
    }

    /// <summary>The held-back worker sets off.</summary>
    public void StartWorkingDelayed() => walkSpeed = tspeed;

    /// <summary>One upgrade level: a little faster and one ball more in the basket.</summary>
    public override void Upgrade()
    {
        level += 1;
        LevelSpeedBoost();
        maxNuggets += extraNuggetsPerLevel;
        if (sleeping) CalcSimulationTime(tile != null ? tile.depth : 0);
        World.level?.UnitUpgraded();
    }

    /// <summary>Speeds from the base speeds at hiring, <see cref="speedBoostPerLevel"/> percent more per level.</summary>
    public void LevelSpeedBoost()
    {
        float f = 1f + speedBoostPerLevel * level / 100f;
        originalWalkSpeed = refWalkSpeed * f;
        originalClimbSpeed = refClimbSpeed * f;
        bool twice = World.level != null && World.level.doubleSpeed;
        walkSpeed = twice ? originalWalkSpeed * 2 : originalWalkSpeed;
        climbSpeed = twice ? originalClimbSpeed * 2 : originalClimbSpeed;
    }

    /// <summary>The tile's double-speed boost on or off: both speeds ×2 and the trail shown while on.</summary>
    public void DoubleSpeed(bool enable)
    {
        walkSpeed = enable ? originalWalkSpeed * 2 : originalWalkSpeed;
        climbSpeed = enable ? originalClimbSpeed * 2 : originalClimbSpeed;
        if (trail != null) trail.enabled = enable;
        if (sleeping) CalcSimulationTime(tile != null ? tile.depth : 0);
    }

    /// <summary>
    /// Delivers to the monument (<paramref name="sw"/>) or to the stall from now on. A loaded worker on
    /// its way switches paths at point 2, or at the third point from the end when it is further along;
    /// past that it finishes the delivery it is on.
    /// </summary>
    public void WorkOnMonument(bool sw)
    {
        workOnMonument = sw;
        if (sleeping)
        {
            CalcSimulationTime(tile != null ? tile.depth : 0);
            return;
        }
        if (way != 2 || collected == 0) return;
        turnPoint = wayPoint > 1 ? points - 3 : 2;
        bool onMonument = monument != null && path == monument.points;
        turnPath = onMonument ? PointsOf(sell) : PointsOf(monument);
        deliverPathChanged = wayPoint < turnPoint;
    }

    /// <summary>From now on the worker delivers to the portal at <paramref name="pos"/> instead of walking up.</summary>
    public void GoToPortal(Vector3 pos)
    {
        portalPosition = new Vector3(pos.X, 0, pos.Z);
        goToPortal = true;
    }

    /// <summary>Restarts the digging loop: the mine path from its first point (after a portal sale).</summary>
    public virtual void GoBackToWork()
    {
        way = 1;
        wayPoint = 0;
        SetPath(PointsOf(mine));
        targetPoint = points > 0 ? path[0] : position with { Y = 0 };
    }

    /// <summary>Resumes the walk after standing at the stall.</summary>
    public override void SaleFinished() => Walk();

    /// <summary>Keeps the name label facing the way the camera looks.</summary>
    public override void AdjustCanvas()
    {
        if (!effects || canvasTr == null || camTrans == null) return;
        canvasTr.rotation = Angles.LookRotation(camTrans.forward, Vector3.UnitY);
    }

    // The path of the current way: the enter path, the mine loop, or the chosen delivery.
    private void ChoosePath()
    {
        var chosen = way == 0 ? enter : way == 1 ? mine : workOnMonument ? monument : sell;
        SetPath(PointsOf(chosen));
        if (wayPoint < 0 || wayPoint >= points) wayPoint = 0;
        targetPoint = points > 0 ? path[wayPoint] : position with { Y = 0 };
        // A delivery to the portal walks straight to it (a worker restored on its way there).
        if (way == 2 && goToPortal) targetPoint = portalPosition;
    }

    private void SetPath(Vector3[] p)
    {
        path = p;
        points = p.Length;
    }

    private static Vector3[] PointsOf(Way? w) => w != null ? w.points : Array.Empty<Vector3>();

    // A mining worker never climbs out: on a ladder it always goes down and starts its loop again.
    private void CheckLadder()
    {
        if (way != 1 || ladder == 0) return;
        if (ladder == 1) ladder = -1;
        wayPoint = 0;
        if (points > 0) targetPoint = path[0];
    }
}
