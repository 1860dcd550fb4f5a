namespace Delve.Game.Units;

/// <summary>
/// Base of every unit that walks in the world: the player and the hired workers. It steers one physics
/// step at a time with a wall and ledge test, moves its body, plays the dig cadence, dresses the shovel,
/// carries nuggets, travels by ladder, elevator and portal, and saves its record. Every unit's collider
/// carries the tag "Player"; ladders, stalls, drop zones and blocks find the unit through it.
/// </summary>
public partial class UnitController : Unlockable
{
    /// <summary>Deepest step down the player may walk, world units.</summary>
    public const float playerFallDistance = 0.91f;
    /// <summary>Animator playback rates while climbing and otherwise.</summary>
    public const float climbAnimSpeed = 4f, normalAnimSpeed = 1f;
    /// <summary>Seconds.</summary>
    public const float ladderEngageTime = 0.2f, collectTime = 0.2f, collectTimeMagnet = 0.5f, walkShovelTime = 0.25f;
    /// <summary>Cosines between the unit's forward and a ladder's direction needed to start a climb.</summary>
    public const float minLadderUpAngle = 0.9f, minLadderDnAngle = 0.25f;
    /// <summary>
    /// Cosines between the steering and the way onto the ladder needed to get on: at the foot,
    /// towards the wall (60°); at the top, into the shaft (about 30°).
    /// </summary>
    public const float minLadderFootSteer = 0.5f, minLadderTopSteer = 0.85f;
    /// <summary>Seconds.</summary>
    public const float climbStopTime = 0.5f, turnTime = 0.05f;
    /// <summary>World units from the end of an elevator ride where it starts braking.</summary>
    public const float elevatorBrakeDist = 10f;
    /// <summary>Text scale of the sold-nuggets message.</summary>
    public const float soldNuggetMsgScale = 0.2f;
    /// <summary>Extra flight delay per sold ball, seconds.</summary>
    public const float sellExtraDelay = 0.02f;

    /// <summary>Physics layers: 6 the pit floor, 7 the surface ground and walls; 192 is both.</summary>
    public const int pitFloorLayer = 6, groundLayer = 7, groundMask = 192, wallMask = 1 << groundLayer, pitFloorMask = 1 << pitFloorLayer;

    /// <summary>Coin multiplier of every sale of every unit; written only by the pets' boost.</summary>
    public static float boostValue { get; private set; } = 1f;

    // Editor values of the unit template.
    /// <summary>Identity in saved records: registry position + 1 after a load, −1 for none.</summary>
    public int id;
    public bool keepShovelVisible;
    public bool hideBasket;
    /// <summary>The unit destroys every nugget it would collect instead of carrying it.</summary>
    public bool dropNuggets;
    /// <summary>World units per second.</summary>
    public float walkSpeed = 2f;
    /// <summary>World units per second.</summary>
    public float climbSpeed = 2f;
    public int maxNuggets = 20;
    /// <summary>Balls a unit's basket list and its list of flights hold before they grow.</summary>
    public const int BasketRoom = 64;
    /// <summary>Unlimited capacity: the unit keeps collecting when full.</summary>
    public bool keepDigging;
    /// <summary>Point, in the local space of <see cref="detectorBase"/>, where the wall test looks.</summary>
    public Vector3 detectorPosition;
    public float detectorRadius;
    /// <summary>Basket stacking grid.</summary>
    public int collectorGridX = 3, collectorGridZ = 2;
    public ShovelLevelsSO? shovelLevels;
    public Animator? animator;
    /// <summary>Child transform turned to face the tested direction.</summary>
    public Transform? detectorBase;
    /// <summary>Parent of the carried nuggets, the basket's stacking origin.</summary>
    public Transform? collector;
    /// <summary>Point above the basket where collected nuggets first fly to.</summary>
    public Transform? collectPoint;
    public GameObject? shovel, basket;
    public MapTileLayersSO? layerControl;

    /// <summary>Shovel power, <see cref="shovelLevel"/> + 1, refreshed whenever the shovel is prepared.</summary>
    public float digPower { get; set; } = 1f;
    /// <summary>Blocks compare their hardness level with it.</summary>
    public int shovelLevel { get; set; }
    /// <summary>Number of carried nuggets.</summary>
    public int collected { get; set; }
    /// <summary>The unit is visible: its actions play animations, tweens and particles; when false they complete at once.</summary>
    public bool effects { get; set; } = true;
    /// <summary>The unit delivers to its tile's monument instead of selling.</summary>
    public bool workOnMonument { get; set; }
    public bool isPlayer { get; set; }
    /// <summary>The unit is on a pit floor digging.</summary>
    public bool isDigging { get; set; }
    public bool hasNuggets => collected > 0;
    public Vector3 forward => trans != null ? trans.forward : transform.forward;
    public Vector3 position => trans != null ? trans.position : transform.position;

    // Run-time state.
    protected GameObject obj = null!;
    protected Transform trans = null!;
    protected Rigidbody? body;
    protected Collider? collider;
    /// <summary>Reusable result buffer of the wall test.</summary>
    protected Collider[] overlapped = new Collider[1];
    /// <summary>Reusable result of the ledge test.</summary>
    protected RaycastHit groundHit;
    /// <summary>Steering direction set by the subclass each step: unit length, or zero.</summary>
    public Vector3 direction;
    /// <summary>The "Walk" animation is on.</summary>
    public bool walking;
    /// <summary>Starts walking; <see cref="DoWalk"/> unless the player swaps in its scooter ride.</summary>
    public Action Walk = null!;
    /// <summary>The unit is being driven (player: finger down; worker: always after hiring).</summary>
    public bool touch;
    /// <summary>The unit is active; a worker does nothing until it is set.</summary>
    public bool working;
    /// <summary>0 off a ladder, 1 climbing up, −1 climbing down.</summary>
    public int ladder;
    public bool climb, climbStoped;
    public float climbPointUp, climbPointDown, exitDistance;
    public Vector3 ladderAlignment;
    public Elevator? elevator;
    public ElevatorPlatform? elevatorPlatform;
    /// <summary>1 up, −1 down, 0 none.</summary>
    public int elevatorDir;
    public bool elevatorReady;
    public float elevatorTime, elevatorProgress, elevatorDistance;
    /// <summary>A worker's current path and point on it.</summary>
    public int way, wayPoint;
    /// <summary>Carried nuggets, bottom of the stack first.</summary>
    public List<Nugget> nuggets = null!;
    /// <summary>Nuggets flying from this unit to a sell point or a monument.</summary>
    public List<DropNugget> drops = null!;
    /// <summary>A paced sale or drop is running.</summary>
    public bool keepSelling;
    /// <summary>Local y and z of <see cref="collectPoint"/>, read at creation.</summary>
    public float collectY, collectZ;
    /// <summary>Nuggets per stack level of the basket.</summary>
    public int collectorLevelBalls;
    public int speedLevel, pickupLevel, luckLevel;
    public float originalWalkSpeed, originalClimbSpeed;
    /// <summary>The player's blocks broken towards the next level.</summary>
    public int levelProgress;
    /// <summary><c>sequence</c> of the worker's tile; −1 for the player.</summary>
    public int tileId;
    /// <summary>Saved and restored unchanged.</summary>
    public uint flags;
    /// <summary>Seconds left of the current dig animation.</summary>
    public float digTime;
    /// <summary>Deepest step down the unit may walk: 0.91 for the player, unlimited for every other unit.</summary>
    public float fallDistance;
    /// <summary>The unit has taken its saved record.</summary>
    public bool restored;

    /// <summary>Ground height found by the last free wall test.</summary>
    protected float groundY;

    protected override void Awake()
    {
        effects = true;
        overlapped = new Collider[1];
        obj = gameObject;
        trans = transform;
        body = GetComponent<Rigidbody>();
        collider = GetComponent<Collider>();
        if (collectPoint != null)
        {
            var lp = collectPoint.localPosition;
            collectY = lp.Y;
            collectZ = lp.Z;
        }
        ladder = 0;
        digTime = 0;
        originalWalkSpeed = walkSpeed;
        originalClimbSpeed = climbSpeed;
        // Room for a full basket and its flights from the start (a basket past this grows once).
        drops = new List<DropNugget>(BasketRoom);
        nuggets = new List<Nugget>(BasketRoom);
        (collector != null ? collector : trans).ReserveChildren(BasketRoom);
        MakeTravelSteps();
        MakeShovelMaterials();
        collectorLevelBalls = collectorGridX * collectorGridZ;
        fallDistance = this is PlayerController ? playerFallDistance : float.PositiveInfinity;
        Walk = DoWalk;
    }

    protected override void OnEnable()
    {
        Level.RegisterUnit(this);
        KeepPacedTicker();
    }

    protected override void OnDisable() => Level.UnregisterUnit(this);

    // Overridable operations, in slot order after Upgrade and Unlock (from Unlockable).

    /// <summary>
    /// One physics step of the unit; <paramref name="planes"/> are the camera's frustum planes, or null
    /// when the player is alone. Every kind of unit supplies its own; a unit without one stands still.
    /// </summary>
    public virtual void Move(float deltaTime, Plane[]? planes) { }

    /// <summary>The unit stepped onto a ladder going up (1) or down (−1).</summary>
    public virtual void EnteredLadder(int ladder) { }

    public virtual void ExitedLadder(int ladder) { }

    public virtual bool CanEnterElevator() => true;

    public virtual bool CanEnterPort(bool up) => false;

    public virtual void EnteredElevator()
    {
        touch = false;
        isDigging = false;
    }

    public virtual void ExitedElevator()
    {
        touch = true;
        if (elevatorDir == -1) isDigging = true;
    }

    /// <summary>Turns the unit's labels after it moved or turned.</summary>
    public virtual void AdjustCanvas() { }

    public virtual bool CanCollectNugget() => keepDigging || collected < maxNuggets;

    public virtual void UpdateNuggetCounter() { }

    public virtual void SaleFinished() { }

    /// <summary>Takes the base speeds and dresses the shovel; the subclasses then apply their level multipliers.</summary>
    public virtual void StartWorking()
    {
        originalWalkSpeed = walkSpeed;
        originalClimbSpeed = climbSpeed;
        PrepareShovel();
    }

    /// <summary>A block broke under this visible unit.</summary>
    public virtual void BlockBroken() { }

    public virtual void EmptyBasket() { }

    /// <summary>Units are hired through the worker shop, which completes the purchase.</summary>
    public override void Unlock(int coinsBefore) { }

    /// <summary>The pets' boost: every sale of every unit is multiplied by <paramref name="boost"/>.</summary>
    public static void SetValueBoost(float boost) => boostValue = boost;

    public void DoWalk()
    {
        if (walking) return;
        walking = true;
        animator?.SetBool("Walk", true);
    }

    public void Stop()
    {
        if (!walking) return;
        walking = false;
        animator?.SetBool("Walk", false);
    }
}
