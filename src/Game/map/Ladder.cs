namespace Delve.Game.Map;

/// <summary>
/// The pit's ladder against the far wall. Any "Player"-tagged unit inside one of its triggers is
/// offered the ladder every physics step; the unit's own travel code decides whether it climbs.
/// </summary>
public partial class Ladder : Behaviour
{
    /// <summary>Top end of the ladder, at ground level.</summary>
    public Transform? topDetector;
    /// <summary>Foot of the ladder; its forward points into the wall. The tile's port starts here.</summary>
    public Transform? bottomDetector;
    /// <summary>Trigger at the pit floor; it follows the floor down.</summary>
    public BoxCollider? bottomTrigger;
    /// <summary>Trigger on the ground behind the top end, where units step on to climb down.</summary>
    public BoxCollider? topTrigger;

    /// <summary>World Y of the ground under the top end; measured when the ladder first becomes active.</summary>
    public float floorLevel { get; protected set; }
    /// <summary>Distance from the bottom to the top detector, world units.</summary>
    public float exitDistance { get; protected set; }

    private bool measured;

    protected override void OnEnable()
    {
        if (measured || topDetector == null) return;
        measured = true;
        if (Physics.Raycast(topDetector.position, -Vector3.UnitY, out var hit))
            floorLevel = hit.point.Y;
        if (bottomDetector != null)
            exitDistance = Vector3.Distance(bottomDetector.position, topDetector.position);
    }

    protected override void OnTriggerEnter(Collider other) => Offer(other);

    protected override void OnTriggerStay(Collider other) => Offer(other);

    private void Offer(Collider other)
    {
        if (bottomDetector == null || !other.CompareTag("Player")) return;
        var unit = other.GetComponent<UnitController>();
        unit?.Ladder(floorLevel, bottomDetector, exitDistance);
    }

    /// <summary>Moves the floor trigger to the dig floor at world height <paramref name="y"/>.</summary>
    public virtual void SetBottom(float y)
    {
        if (bottomTrigger != null) bottomTrigger.center = new Vector3(0, y + 0.3f, 0);
    }

    /// <summary>Activates the ladder's object (the template starts with it inactive).</summary>
    public virtual void Enable() => gameObject.SetActive(true);
}
