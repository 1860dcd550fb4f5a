namespace Delve.Game.Units;

/// <summary>
/// The player's unit: steered by a finger on the on-screen pad, it moves the camera rig every physics
/// step, keeps the carrying status and the player level, and owns the freeze protocol that windows,
/// popups and focus shots use to take the controls away and give them back.
/// </summary>
public partial class PlayerController : UnitController
{
    /// <summary>Below this height the unit counts as in the pit.</summary>
    public const float belowGround = -0.1f;
    /// <summary>Seconds.</summary>
    public const float pivotShiftTime = 0f, scooterMountTime = 0.2f, focusOnMoveTime = 0.5f, focusOnTime = 3f;
    public const float minTurnDistance = 0f;
    /// <summary>World units.</summary>
    public const float elevatorZoomDist = 60f, zoomDistance = 5f;
    /// <summary>Seconds.</summary>
    public const float elevatorDisableTime = 2f, magnetLifeTime = 10f, rotateTime = 0.2f;
    /// <summary>Cosine between the unit's forward and a ladder needed to enter it.</summary>
    public const float ladderEnterAngle = 0.5f;

    // Editor values.
    /// <summary>Blocks to break for the next player level.</summary>
    public int levelUpBlocks = 250;
    /// <summary>Growth of <see cref="levelUpBlocks"/> per level.</summary>
    public float levelUpBlockIncrease = 0.1f;
    /// <summary>Capacity added per level, live and when the level is rebuilt at start.</summary>
    public int levelUpBalls = 3;
    /// <summary>Percent of walking and climbing speed added per speed level.</summary>
    public int speedBoostPerLevel = 2;
    /// <summary>Camera offsets from the pivot (right, up, forward) on the surface and at the pit floor.</summary>
    public Vector3 followOffsetSurface, followOffsetPit;
    /// <summary>Where the camera looks, from the pivot (right, up, forward), on the surface and at the pit floor.</summary>
    public Vector3 followAimSurface, followAimPit;
    /// <summary>How much closer the camera comes in a landscape window, whose wide view would otherwise show mostly sea.</summary>
    public float landscapeCloseness = 1f;
    /// <summary>Share of the digger's distance across the row from its tile's centre line that the camera does not follow (0 follows fully).</summary>
    public float rowCentering;
    /// <summary>The camera's target; a child of the unit.</summary>
    public Transform? pivot;
    public GameObject? magnet;
    public TrailRenderer? trail;
    public PlayerUI? playerUI;
    public PlayerPopups? playerPopups;
    public PlayerInputPad? inputPad;
    public ParticleSystem? particles, upgradeParticles;
    public NuggetCollector? nuggetCollector;
    public Template? arrowPathPrefab;
    public Template? magnetPopup;
    public PriceModelSO? upgradePriceModel;

    // Run-time state.
    public bool ballsIntoGemsEnabled { get; set; }
    public bool spawnMagnet { get; set; }
    /// <summary>The tile the player is in; set by the level hub at load and on entering a tile.</summary>
    public MapTile? currentTile;
    public CameraFollow? camFollower;
    public Camera? mainCamera;
    /// <summary>Nesting count of freezes; frozen while above 0.</summary>
    public int freeze;
    /// <summary>Latest finger position, screen pixels (y up).</summary>
    public Vector2 screenPosition;
    /// <summary>Finger position at the first step of the current drag; (−1, −1) when none.</summary>
    public Vector2 anchor = new(-1, -1);
    public Status status;
    public Onboarding onboarding;
    public MapTile? pitTile;
    public bool hasDestination;
    public ArrowPath? arrowPath;
    /// <summary>Popups waiting for the player to be unfrozen.</summary>
    public List<PopupInfo> popupQueue = new();
    /// <summary>Real time since start when the player last left an elevator.</summary>
    public float elevatorExited;
    public TimerIcon? scooterIcon, magnetIcon, doubleSpeed, ballsIntoGems, unlimitedCapacity;
    public ScooterContainer? scooter;
    public float scooterSpeed, normalSpeed;
    public bool canUseDoubleSpeed, waitingForMagnet;
    public MagnetPopup? magnetWindow;
    public float magnetTime;
    /// <summary>The player has come down into the pit and not yet climbed out.</summary>
    public bool onPitFloor;

    public bool unlimited => keepDigging;
    public bool hasScooter => scooter != null;
    public float speed => walkSpeed;
    public bool frozen => freeze > 0;
    public bool isBelowGround => position.Y < belowGround;
    public bool isFirstUpgrade => shovelLevel == 0 && speedLevel == 0 && pickupLevel == 0 && luckLevel == 0;
    public int firstUpgradePrice => upgradePriceModel != null ? upgradePriceModel.basePrice : 0;

    /// <summary>The last special layer struck; the floating message shows it.</summary>
    public string lastSpecialLayer = "";

    protected override void Awake()
    {
        base.Awake();
        camFollower = GetComponent<CameraFollow>();
        if (camFollower != null && pivot != null) camFollower.Prepare(pivot, followOffsetSurface);
        working = true;
        anchor = new Vector2(-1, -1);
        popupQueue = new List<PopupInfo>(8);
        mainCamera = gv.core != null ? gv.core.mainCamera : null;
        var camTr = mainCamera != null ? mainCamera.transform : null;
        playerUI?.Initialize(mainCamera, camTr);
        playerPopups?.Initialize(mainCamera, camTr);
    }

    /// <summary>The player is never bought.</summary>
    public override void Unlock(int coinsBefore) { }

    /// <summary>The level hub after loading a fresh game.</summary>
    public void NewGame() => StartWorking();
}
