namespace Delve.Game.Demo;

/// <summary>
/// The demo player: plays the core loop by itself — into the pit, dig until the basket is full, up
/// the ladder, sell at the stall, buy the next tile on its spot, cross the bridge and dig there. It
/// reads the world to decide where to go but acts only through the pointer events a finger makes on
/// the pad (<see cref="EventSystem.current"/>). When it makes no progress for
/// <see cref="stuckSeconds"/> it tries another way and says so in the log.
/// </summary>
public partial class DemoPlayer : Behaviour
{
    /// <summary>Seconds without progress before the demo changes its approach.</summary>
    public const float stuckSeconds = 3f;
    /// <summary>Distance to a route point that counts as reached, world units.</summary>
    public const float arriveDistance = 0.3f;
    /// <summary>Seconds of a detour walk.</summary>
    public const float detourSeconds = 0.8f;

    public DemoState state { get; private set; }
    /// <summary>The tile the demo digs and sells at; the newest tile it has walked to.</summary>
    public MapTile? workTile { get; private set; }
    /// <summary>How often the demo had to try another way.</summary>
    public int detours { get; private set; }

    private PlayerController player = null!;
    private Level level = null!;
    private readonly DemoRoute route = new();
    private int routeIndex;
    private float stateTime, idleTime, frozenTime;
    private float bestMetric, stillTime;
    private int stuckCount;
    private DemoState resumeState;
    private Vector2 detourDir;
    private Vector3 goFrom;
    private float goTime, nudgeLeft, nudgeSign = 1f;
    private int stillWindows;

    /// <summary>Starts a demo player in the active scene.</summary>
    public static DemoPlayer Launch() => new GameObject("DemoPlayer").AddComponent<DemoPlayer>();

    protected override void Update()
    {
        var lv = World.level;
        var pl = lv != null ? lv.player : null;
        if (lv == null || pl == null || !lv.isReady || pl.inputPad == null) return;
        level = lv;
        player = pl;
        float dt = Time.deltaTime;
        if (AdvertStep(dt)) return;
        if (guided && PressUnderFinger(dt)) return;
        WatchRide();
        if (player.frozen)
        {
            Lift();
            if (PetWindows(dt)) return;
            if (Level.currentVendor is VendorWindowUnits shopWindow)
            {
                ShopWindow(shopWindow, dt);
                return;
            }
            frozenTime += dt;
            // Windows and popups take the controls; one that stays up is closed as a person would.
            // An elevator ride holds the controls too, and needs no button.
            if (frozenTime > 2f && player.elevator == null)
            {
                frozenTime = 0;
                PressTopButton();
            }
            return;
        }
        frozenTime = 0;
        workTile ??= player.currentTile ?? (Level.tileCount > 0 ? Level.tiles[0] : null);
        if (workTile == null) return;
        if (fingerDown)
        {
            fingerTime += dt;
            // A press the player never took (the pad was switched off under the finger): lift and press
            // again — on the rungs only after a longer wait, as a climb holds the pad for a moment.
            if (!player.touch && fingerTime > (player.ladder == 0 ? 0.3f : 1.5f)) Lift();
        }
        stateTime += dt;
        Step(dt);
        if (trace) Trace(dt);
    }

    private void Step(float dt)
    {
        switch (state)
        {
            case DemoState.Idle:
                Lift();
                idleTime += dt;
                if (idleTime > 0.2f) Decide();
                break;
            case DemoState.WalkToPit:
                if (Walk(dt)) Enter(workTile!.isNew ? DemoState.Dig : DemoState.ClimbDown);
                break;
            case DemoState.ClimbDown:
                ClimbDown(dt);
                break;
            case DemoState.Dig:
                Dig(dt);
                break;
            case DemoState.WalkToLadder:
                WalkToLadder(dt);
                break;
            case DemoState.ClimbUp:
                ClimbUp(dt);
                break;
            case DemoState.WalkToStall:
                if (Walk(dt)) Enter(DemoState.Sell);
                break;
            case DemoState.Sell:
                Sell(dt);
                break;
            case DemoState.WalkToBuySpot:
                if (Walk(dt)) Enter(DemoState.Buy);
                break;
            case DemoState.Buy:
                Buy(dt);
                break;
            case DemoState.CrossBridge:
                if (Walk(dt)) Arrived();
                break;
            case DemoState.WalkToShop:
                if (Walk(dt)) Enter(DemoState.Shop);
                break;
            case DemoState.Shop:
                AtShop();
                break;
            case DemoState.WalkToScooter:
                if (Walk(dt)) Enter(DemoState.Idle);
                break;
            case DemoState.WalkToSneakyVendor:
                if (Walk(dt)) Enter(DemoState.SellToSneakyVendor);
                break;
            case DemoState.SellToSneakyVendor:
                WaitAtSneakyVendor(dt);
                break;
            case DemoState.WalkToPortal:
                WalkToPortal(dt);
                break;
            case DemoState.Detour:
                Steer(player, detourDir.X, detourDir.Y);
                if (stateTime > detourSeconds) Enter(resumeState);
                break;
        }
    }

    /// <summary>Follows the planned route; true once its last point is reached.</summary>
    private bool Walk(float dt)
    {
        if (routeIndex >= route.count) return true;
        var p = player.position;
        var target = route.points[routeIndex];
        float dx = target.X - p.X, dz = target.Z - p.Z;
        float d = MathF.Sqrt(dx * dx + dz * dz);
        if (d < arriveDistance)
        {
            routeIndex++;
            ResetProgress();
            if (routeIndex >= route.count) return true;
            return false;
        }
        Go(dx, dz, dt);
        Progress(d, dt);
        return false;
    }

    /// <summary>
    /// Steers along (<paramref name="dx"/>, <paramref name="dz"/>). When the unit has not got on in
    /// that direction for a moment (it slid sideways or stood still), the finger swings 50° to one
    /// side for a moment, the way a person wiggles past a snag; when it does not move at all, the
    /// finger lifts and touches again.
    /// </summary>
    private void Go(float dx, float dz, float dt)
    {
        float len = MathF.Sqrt(dx * dx + dz * dz);
        if (len < 1e-4f) return;
        dx /= len;
        dz /= len;
        var p = player.position;
        goTime += dt;
        if (nudgeLeft > 0)
        {
            nudgeLeft -= dt;
            const float c = 0.6428f, sn = 0.7660f;
            float s = nudgeSign * sn;
            float rx = dx * c - dz * s, rz = dx * s + dz * c;
            dx = rx;
            dz = rz;
            goFrom = p;
            goTime = 0;
        }
        else if (goTime > 0.35f)
        {
            float along = (p.X - goFrom.X) * dx + (p.Z - goFrom.Z) * dz;
            bool still = Vector3.DistanceSquared(p, goFrom) < 1e-4f;
            goFrom = p;
            goTime = 0;
            stillWindows = still ? stillWindows + 1 : 0;
            if (stillWindows >= 2 && player.ladder == 0)
            {
                // Not moving at all, whichever way the finger swings: lift it and touch again.
                stillWindows = 0;
                Lift();
                return;
            }
            if (along < 0.1f && player.ladder == 0)
            {
                nudgeLeft = 0.3f;
                nudgeSign = -nudgeSign;
            }
        }
        Steer(player, dx, dz);
    }

    /// <summary>Starts a state; walking states plan their route here.</summary>
    private void Enter(DemoState next)
    {
        state = next;
        stateTime = 0;
        idleTime = 0;
        ResetProgress();
        switch (next)
        {
            case DemoState.WalkToPit: PlanTo(PitEntry()); break;
            case DemoState.ClimbDown: offLadder = 0; break;
            case DemoState.WalkToStall: PlanTo(DeliveryGoal()); break;
            case DemoState.WalkToBuySpot: PlanTo(BuyGoal()); break;
            case DemoState.CrossBridge: if (crossingBack) PlanBridgeBack(); else PlanBridge(); break;
            case DemoState.WalkToShop: if (petShopWalk) PlanPetShop(); else PlanTo(ShopPoint(workTile!)); break;
            case DemoState.Sell:
            case DemoState.SellToSneakyVendor:
            case DemoState.Buy:
            case DemoState.Shop:
            case DemoState.Idle:
                Lift();
                break;
        }
    }

    private void ResetProgress()
    {
        bestMetric = float.PositiveInfinity;
        stillTime = 0;
    }

    /// <summary>Counts time while <paramref name="metric"/> (smaller is better) does not improve; too long and the demo tries another way.</summary>
    private void Progress(float metric, float dt)
    {
        if (metric < bestMetric - 0.02f)
        {
            bestMetric = metric;
            stillTime = 0;
            return;
        }
        stillTime += dt;
        if (stillTime > stuckSeconds) Stuck();
    }

    private void Stuck()
    {
        detours++;
        stuckCount++;
        var what = state;
        Lift();
        ResetProgress();
        // A monument takes only what it still lacks: the rest of a big basket goes to the stall.
        if (what == DemoState.Sell && deliverToMonument)
        {
            deliverToMonument = false;
            Log.InfoKept("Demo: the monument takes no more of this basket; the rest goes to the stall");
            Enter(DemoState.WalkToStall);
            return;
        }
        if (stuckCount >= 3)
        {
            stuckCount = 0;
            if (Log.Heard()) Log.Info("Demo: no progress for " + stuckSeconds + " s while in " + what + "; stepping aside and deciding afresh");
            StartDetour(DemoState.Idle);
            return;
        }
        if (Log.Heard()) Log.Info("Demo: no progress for " + stuckSeconds + " s while in " + what + "; stepping aside and trying again");
        StartDetour(Retry(what));
    }

    /// <summary>The state that starts <paramref name="s"/> over from its approach.</summary>
    private static DemoState Retry(DemoState s) => s switch
    {
        DemoState.Sell => DemoState.WalkToStall,
        DemoState.Buy => DemoState.WalkToBuySpot,
        DemoState.Shop => DemoState.Idle,
        DemoState.ClimbUp => DemoState.WalkToLadder,
        DemoState.ClimbDown => DemoState.WalkToPit,
        DemoState.Detour => DemoState.Idle,
        _ => s,
    };

    /// <summary>A short walk to one side (random), then <paramref name="resume"/> starts over.</summary>
    private void StartDetour(DemoState resume)
    {
        resumeState = resume;
        float a = Random.Range(0f, MathF.PI * 2f);
        detourDir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // In the pit, away from the walls and the ladder: toward the middle, give or take 60°.
        var tile = workTile;
        if (tile != null && InPit(tile))
        {
            var c = tile.pitPosition - player.position;
            float b = MathF.Atan2(c.Z, c.X) + Random.Range(-1.05f, 1.05f);
            detourDir = new Vector2(MathF.Cos(b), MathF.Sin(b));
        }
        state = DemoState.Detour;
        stateTime = 0;
    }
}
