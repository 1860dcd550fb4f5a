namespace Delve.Game.Map;

/// <summary>
/// The portal of a very deep pit, standing on its floor. A unit that walks in fills the tile's monument
/// if it works on it, sells the rest of its basket at once, and a worker goes back to digging.
/// </summary>
public partial class Portal : Behaviour
{
    /// <summary>Seconds sold nuggets take to fly into the portal.</summary>
    public float deliverTime = 1f;
    /// <summary>The portal's model, moved down to the floor.</summary>
    public Transform? root;
    /// <summary>Where units walk to use the portal.</summary>
    public Transform? targetPoint;
    /// <summary>Where sold nuggets fly to.</summary>
    public Transform? vanishPoint;
    public MapTile? tile;
    /// <summary>Trigger on the portal's own object; it follows the model down.</summary>
    public BoxCollider? trigger;
    public Transform trans = null!;

    /// <summary>Where the trigger sits relative to the model: in front of the ring, floor to head height.</summary>
    public static readonly Vector3 triggerOffset = new(0, 0.6f, -0.35f);

    /// <summary>World position of <see cref="targetPoint"/>.</summary>
    public Vector3 position => targetPoint != null ? targetPoint.position : transform.position;

    protected override void Awake() => trans = transform;

    /// <summary>Puts the model on the dig floor at world height <paramref name="y"/>.</summary>
    public virtual void SetBottom(float y)
    {
        var at = new Vector3(1, y, 2.5f);
        if (root != null) root.localPosition = at;
        if (trigger != null) trigger.center = at + triggerOffset;
    }

    public virtual void Enable() => gameObject.SetActive(true);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var unit = other.GetComponent<UnitController>();
        if (unit == null || !unit.Portal(trans ?? transform, true)) return;
        var t = tile;
        if (t == null) return;
        bool sell = true;
        if (unit.workOnMonument)
        {
            var given = unit.GetSellableNuggets(t.MonumentMissingNuggets(), t.nuggetValue);
            if (given != null) t.MonumentFill(given);
            sell = unit.collected > 0;
        }
        if (sell)
        {
            var point = vanishPoint != null ? vanishPoint.position : position;
            unit.SellNuggets(point, 0f, deliverTime, t.nuggetValue, t.nuggetSellPrice, false);
        }
        if (!unit.isPlayer && unit is AIUnit worker) worker.GoBackToWork();
    }
}
