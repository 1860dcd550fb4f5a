namespace Delve.Game.Lifecycle.Utilities;

/// <summary>A fixed set of objects already in the scene (the children of a root); hands out a random free one.</summary>
public sealed class PoolFixed<T> where T : PoolItemFixed
{
    public readonly GameObject[] pool;
    public readonly T[] cache;
    public readonly List<PoolItemFixed> list = new();
    public readonly int size;

    /// <summary>Adopts every child of <paramref name="poolRoot"/> in order.</summary>
    public PoolFixed(Transform poolRoot)
    {
        size = poolRoot.childCount;
        pool = new GameObject[size];
        cache = new T[size];
        for (int i = 0; i < size; i++)
        {
            var child = poolRoot.GetChild(i).gameObject;
            var c = child.GetComponent<T>() ?? throw new InvalidOperationException($"'{child.name}' has no {typeof(T).Name}.");
            pool[i] = child;
            cache[i] = c;
            list.Add(c);
            c.Initialize(list, child, i);
        }
    }

    /// <summary>A random free item, or null when none is free (the caller skips its effect).</summary>
    public T? Retrieve()
    {
        if (list.Count == 0) return null;
        int pick = Random.Range(0, list.Count);
        var item = list[pick];
        list.RemoveAt(pick);
        int ix = item.Enable();
        return cache[ix];
    }

    public void Clear()
    {
        for (int i = 0; i < pool.Length; i++) pool[i].SetActive(false);
    }
}
