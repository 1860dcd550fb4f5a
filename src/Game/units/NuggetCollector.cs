namespace Delve.Game.Units;

/// <summary>
/// A unit's pickup sphere (a trigger on a child of the unit): a collectable nugget that is in it
/// is taken, balls only while the unit has room, gems, coins and magnets always.
/// </summary>
public partial class NuggetCollector : Behaviour
{
    public float baseRadius = 0.7f;
    /// <summary>Radius added per pickup upgrade level.</summary>
    public float extraRadius = 0.01f;
    public SphereCollider? trigger;
    public UnitController? unit;

    protected override void OnTriggerEnter(Collider other) => Take(other);

    // A ball released next to a unit that stands still becomes collectable inside the sphere; the
    // next contact step takes it instead of waiting for it to leave and come back.
    protected override void OnTriggerStay(Collider other) => Take(other);

    private void Take(Collider other)
    {
        if (unit == null) return;
        var nugget = other.GetComponent<Nugget>();
        if (nugget == null || !nugget.collectable) return;
        if (!unit.CanCollectNugget() && !nugget.hasShell) return;
        nugget.PickedUp(unit);
    }

    /// <summary>The pickup upgrade: radius = base + extra × <paramref name="level"/>.</summary>
    public void SetRadius(int level)
    {
        if (trigger != null) trigger.radius = baseRadius + extraRadius * level;
    }

    /// <summary>Gives <paramref name="owner"/> a pickup sphere on a child object (for unit templates).</summary>
    public static NuggetCollector AddTo(UnitController owner, Vector3 localCenter)
    {
        var go = new GameObject("NuggetCollector");
        go.transform.SetParent(owner.transform, false);
        go.transform.localPosition = localCenter;
        var collector = go.AddComponent<NuggetCollector>();
        var sphere = go.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = collector.baseRadius;
        collector.trigger = sphere;
        collector.unit = owner;
        return collector;
    }
}
