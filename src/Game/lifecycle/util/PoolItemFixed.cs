namespace Delve.Game.Lifecycle.Utilities;

/// <summary>A member of a fixed pool; deactivating its object makes it free again. Overrides of OnDisable call the base.</summary>
public partial class PoolItemFixed : Behaviour
{
    public GameObject? obj;
    public List<PoolItemFixed>? list;
    public int index;

    public virtual void Initialize(List<PoolItemFixed> list, GameObject obj, int index)
    {
        this.list = list;
        this.obj = obj;
        this.index = index;
    }

    /// <summary>Activates the object and returns its index in the pool.</summary>
    public virtual int Enable()
    {
        obj?.SetActive(true);
        return index;
    }

    protected override void OnDisable() => list?.Add(this);
}
