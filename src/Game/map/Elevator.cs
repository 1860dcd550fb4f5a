namespace Delve.Game.Map;

/// <summary>
/// The elevator of a deep pit. A "Player"-tagged unit inside one of its triggers is asked every physics
/// step whether it boards; a unit that does gets a riding platform from the pool, placed under it.
/// </summary>
public partial class Elevator : Behaviour
{
    /// <summary>Travel speed, world units per second.</summary>
    public float speed = 5f;
    /// <summary>Longest trip, seconds.</summary>
    public float maxTime = 4f;
    public Transform? topDetector;
    /// <summary>Foot of the shaft; its forward points into the wall.</summary>
    public Transform? bottomDetector;
    /// <summary>The platform model shown at the floor while nobody rides.</summary>
    public Transform? bottomPlatform;
    public BoxCollider? bottomTrigger;
    /// <summary>Trigger on the ground behind the top of the shaft, where units board to ride down.</summary>
    public BoxCollider? topTrigger;
    /// <summary>Parent of the pooled riding platforms, at ground level under the shaft.</summary>
    public Transform? platformRoot;
    /// <summary>Template of a riding platform (carries an <see cref="ElevatorPlatform"/>).</summary>
    public Template? platformPreab;

    /// <summary>Distance from the bottom to the top detector, world units.</summary>
    public float exitDistance { get; protected set; }
    public Transform trans = null!;
    public Pool<ElevatorPlatform>? platformPool;

    /// <summary>X of the elevator's world position.</summary>
    public float positionX => (trans ?? transform).position.X;

    /// <summary>Called by the tile at creation: caches the transform, the exit distance and the platform pool.</summary>
    public virtual void Initialize()
    {
        trans = transform;
        if (topDetector != null && bottomDetector != null)
            exitDistance = Vector3.Distance(bottomDetector.position, topDetector.position);
        if (platformPreab != null) platformPool = new Pool<ElevatorPlatform>("platform", platformPreab, platformRoot ?? trans);
    }

    /// <summary>Moves the floor trigger and the resting platform to the dig floor at world height <paramref name="y"/>.</summary>
    public virtual void SetBottom(float y)
    {
        if (bottomTrigger != null) bottomTrigger.center = new Vector3(0, y - 0.1f, -0.3f);
        if (bottomPlatform != null) bottomPlatform.localPosition = new Vector3(0, y - 0.2f, -0.25f);
    }

    /// <summary>
    /// Riding platforms made ready when the elevator opens: the player and a tile's workers ride at
    /// once (some 5 KB each, 21 KB an elevator).
    /// </summary>
    public const int PlatformReserve = 4;

    /// <summary>Opens the elevator, with its platforms made now rather than at the first rides.</summary>
    public virtual void Enable()
    {
        gameObject.SetActive(true);
        if (platformPool == null) Initialize();
        // A platform only queues itself again when it is switched off in a live hierarchy.
        if (gameObject.activeInHierarchy) platformPool?.Reserve(PlatformReserve);
    }

    /// <summary>Seconds a trip of <paramref name="dist"/> world units takes, at most <see cref="maxTime"/>.</summary>
    public float TripTime(float dist) => MathF.Min(dist / speed, maxTime);

    /// <summary>A platform from the pool, already riding on <paramref name="unit"/> (a worker waking up mid-ride).</summary>
    public ElevatorPlatform? GetPlatform(UnitController unit)
    {
        var plat = Retrieve();
        plat?.Engage(unit.transform);
        return plat;
    }

    /// <summary>Sends every platform back to the pool (the tile falls asleep).</summary>
    public void ResetPlatforms() => platformPool?.Clear();

    protected override void OnTriggerEnter(Collider other) => Offer(other);

    protected override void OnTriggerStay(Collider other) => Offer(other);

    private void Offer(Collider other)
    {
        if (bottomDetector == null || !other.CompareTag("Player")) return;
        var unit = other.GetComponent<UnitController>();
        if (unit == null || !unit.Elevator(bottomDetector, this)) return;
        var plat = Retrieve();
        if (plat == null) return;
        plat.Place(unit.position);
        unit.AssignElevator(plat, speed, maxTime);
    }

    private ElevatorPlatform? Retrieve()
    {
        if (platformPool == null) Initialize();
        return platformPool?.Retrieve();
    }
}
