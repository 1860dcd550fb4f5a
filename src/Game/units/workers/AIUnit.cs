namespace Delve.Game.Units.Workers;

/// <summary>
/// A hired worker: a unit that belongs to one map tile and, once hired, loops on its own. It walks
/// its enter path into the pit, digs and collects along its mine loop until the basket is full,
/// carries the load up by the ladder (or elevator) along its sell path to the stall, or along its
/// monument path, or straight to the portal once the tile has one, sells, and goes back to digging.
/// Until hired (<see cref="UnitController.working"/> false) it stays registered and does nothing.
/// </summary>
public partial class AIUnit : UnitController
{
    /// <summary>World units: a path point counts as reached within this distance.</summary>
    public const float turnDistance = 0.25f;
    /// <summary>Balls a sleeping worker is taken to find per world unit walked.</summary>
    public const float nuggetsPerMeter = 0.46f;
    /// <summary>Seconds between the set-off of the workers of one tile.</summary>
    public const float awakeTime = 2f;
    public const float interferenceProbability = 0.5f;
    /// <summary>Seconds.</summary>
    public const float interferenceAmount = 5f;
    /// <summary>Successful steps a worker needs after a blocked one before it takes up a delivery again.</summary>
    public const int stuckSteps = 50;

    // Editor values of the worker template.
    /// <summary>The worker's name, shown on its label and by the worker shop.</summary>
    public new string name = "";
    /// <summary>Description shown by the worker shop.</summary>
    public string descrip = "";
    /// <summary>From the spawn point to work, the digging loop, the delivery to the stall and to the monument.</summary>
    public Way? enter, mine, sell, monument;
    /// <summary>Percent of speed added per upgrade level.</summary>
    public int speedBoostPerLevel = 2;
    /// <summary>Capacity added per upgrade level.</summary>
    public int extraNuggetsPerLevel = 1;
    /// <summary>The body the visibility test looks at.</summary>
    public Renderer? renderer;
    /// <summary>The name label above the worker.</summary>
    public Canvas? canvas;
    public Text? nameInfo;
    /// <summary>Shown while the worker's speed is doubled.</summary>
    public TrailRenderer? trail;
    /// <summary>The figure, shown once the worker is hired.</summary>
    public GameObject? model;

    // Run-time state.
    private MapTile? tileValue;
    /// <summary>The path being followed and its number of points.</summary>
    public Vector3[] path = Array.Empty<Vector3>();
    public int points;
    /// <summary>The point being walked to (y 0).</summary>
    public Vector3 targetPoint;
    /// <summary>The portal's position with y 0; the delivery target while <see cref="goToPortal"/>.</summary>
    public Vector3 portalPosition;
    public bool goToPortal;
    /// <summary>Countdown of successful steps after a blocked one; 0 when free.</summary>
    public int stuck;
    /// <summary>A pending switch between the two delivery paths, taken at <see cref="turnPoint"/>.</summary>
    public bool deliverPathChanged;
    public int turnPoint;
    public Vector3[] turnPath = Array.Empty<Vector3>();
    /// <summary>Walking speed held back during the staggered start.</summary>
    public float tspeed;
    /// <summary>The worker's base speeds at hiring.</summary>
    public float refWalkSpeed, refClimbSpeed;
    public Transform? camTrans, canvasTr;

    // Sleeping simulation state; the sleeping tiles drive it.
    public bool sleeping;
    public float pitHeight, ladderTime, mineTime, simulationTime, simulationStep;
    public int simulationPoints;
    public float gemProbability;

    /// <summary>The worker's tile; set by <see cref="SetTile"/>.</summary>
    public MapTile? tile => tileValue;

    /// <summary>Assigns the worker to <paramref name="tl"/>; its saved records name the tile by sequence.</summary>
    public void SetTile(MapTile tl)
    {
        tileValue = tl;
        tileId = tl.sequence;
    }

    /// <summary>The level shown by the worker shop: empty while not hired, else the level + 1.</summary>
    public string Level() => payed < cost ? "" : NumberTexts.Of(level + 1);

    /// <summary>Hired: paid in full and at work.</summary>
    public bool hired => working && payed >= cost;
}
