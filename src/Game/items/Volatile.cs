namespace Delve.Game.Items;

/// <summary>A pooled effect that switches itself off (back to its pool) <see cref="lifeTime"/> seconds after it is switched on.</summary>
public partial class Volatile : PoolItem
{
    /// <summary>Seconds the effect stays on.</summary>
    public float lifeTime = 2.5f;
    public GameObject? gmobj;

    protected override void Awake() => gmobj = gameObject;

    protected override void OnEnable() => Invoke(nameof(Disable), lifeTime);

    public void Disable() => (gmobj ?? gameObject).SetActive(false);
}
