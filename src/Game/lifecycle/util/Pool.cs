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

    public Pool(string pname, Template pprefab, Transform? poolRoot)
    {
        name = pname;
        prefab = pprefab;
        root = poolRoot;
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

        var created = Component.Instantiate(prefab, root);
        created.SetActive(true);
        created.name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}-{1}", name, size);
        var component = created.GetComponent<T>() ?? throw new InvalidOperationException($"Template '{prefab.name}' has no {typeof(T).Name}.");
        pool.Add(created);
        cache.Add(component);
        component.Initialize(queue, created, size);
        size++;
        return component;
    }

    /// <summary>Deactivates every object created so far; they return to the queue by themselves.</summary>
    public void Clear()
    {
        for (int i = 0; i < pool.Count; i++) pool[i].SetActive(false);
    }
}
