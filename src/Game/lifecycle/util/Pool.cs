namespace Delve.Game.Lifecycle.Utilities;

/// <summary>
/// Grows on demand from a template and hands back deactivated objects oldest first. Releasing an
/// object is deactivating it (its <see cref="PoolItem"/> re-queues itself).
/// </summary>
public sealed class Pool<T> where T : PoolItem
{
    public readonly List<GameObject> pool = new();
    public readonly List<T> cache = new();
    public readonly Queue<PoolItem> queue = new();
    public int size;
    public readonly string name;
    public readonly Template prefab;
    public readonly Transform? root;
    // Runs on every new item while it is still active: builds what its first use would.
    private readonly Action<T>? prepare;

    public Pool(string pname, Template pprefab, Transform? poolRoot, Action<T>? pprepare = null)
    {
        name = pname;
        prefab = pprefab;
        root = poolRoot;
        prepare = pprepare;
    }

    /// <summary>A free item (active on return), or a new one when none is free.</summary>
    public T Retrieve()
    {
        if (queue.Count > 0)
        {
            var item = queue.Dequeue();
            var own = item.obj;
            if (item.qindex < 0 || item.qindex >= pool.Count || pool[item.qindex] != own)
            {
                string expected = item.qindex >= 0 && item.qindex < pool.Count ? pool[item.qindex].name : "none";
                Log.Break(expected + "!=" + (own?.name ?? "none"));
            }
            else if (own != null && own.activeInHierarchy)
            {
                Log.Break("Active object in pool: " + own.name);
            }
            int ix = item.Enable();
            return cache[ix];
        }

        return Create();
    }

    /// <summary>
    /// Makes new items until at least <paramref name="free"/> wait in the queue, so the play that
    /// follows takes them instead of building objects mid-frame. Each new item is made exactly as
    /// <see cref="Retrieve"/> makes one, then released. Returns how many were made.
    /// </summary>
    public int Reserve(int free)
    {
        int made = 0;
        while (queue.Count < free)
        {
            int before = queue.Count;
            Create().gameObject.SetActive(false);
            made++;
            // An item that does not queue itself when released would make this loop endless.
            if (queue.Count == before) break;
        }
        return made;
    }

    private T Create()
    {
        var created = Component.Instantiate(prefab, root);
        created.SetActive(true);
        created.name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}-{1}", name, size);
        var component = created.GetComponent<T>() ?? throw new InvalidOperationException($"Template '{prefab.name}' has no {typeof(T).Name}.");
        pool.Add(created);
        cache.Add(component);
        component.Initialize(queue, created, size);
        size++;
        // The queue can come to hold every item: it grows with the pool, not when a whole pit's
        // worth of items returns at once in play.
        queue.EnsureCapacity(size);
        prepare?.Invoke(component);
        return component;
    }

    /// <summary>Deactivates every object created so far; they return to the queue by themselves.</summary>
    public void Clear()
    {
        for (int i = 0; i < pool.Count; i++) pool[i].SetActive(false);
    }
}
