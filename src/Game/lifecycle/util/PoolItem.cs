namespace Delve.Game.Lifecycle.Utilities;

/// <summary>
/// The component a pooled object carries: deactivating the object puts it back in its pool's queue.
/// Subclasses that override OnDisable must call base.OnDisable().
/// </summary>
public partial class PoolItem : Behaviour
{
    public GameObject? obj;
    public Queue<PoolItem>? queue;
    public int qindex;

    /// <summary>Stores the owning pool's queue, the object and its index in the pool.</summary>
    public virtual void Initialize(Queue<PoolItem> queue, GameObject obj, int index)
    {
        this.queue = queue;
        this.obj = obj;
        qindex = index;
    }

    /// <summary>Activates the object and returns its index in the pool.</summary>
    public virtual int Enable()
    {
        obj?.SetActive(true);
        return qindex;
    }

    public int GetIx() => qindex;

    protected override void OnDisable()
    {
        if (queue == null) return;
        if (obj != null && obj.activeInHierarchy) Log.Break("Enabled object entered pool");
        queue.Enqueue(this);
    }
}
