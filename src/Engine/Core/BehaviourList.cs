namespace Delve.Engine.Core;

/// <summary>
/// The behaviours of one per-step callback. Removal leaves a hole that is closed after the
/// iteration, so behaviours may enable, disable or destroy each other while the list runs.
/// </summary>
internal sealed class BehaviourList
{
    private readonly int slot;
    private readonly List<Behaviour?> items = new(256);
    private int holes;

    public BehaviourList(int slot) => this.slot = slot;

    public int Count => items.Count - holes;

    public void Add(Behaviour b)
    {
        if (b.listIndex[slot] >= 0) return;
        b.listIndex[slot] = items.Count;
        items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        int i = b.listIndex[slot];
        if (i < 0) return;
        items[i] = null;
        b.listIndex[slot] = -1;
        holes++;
    }

    /// <summary>Calls each behaviour that was in the list when the run began and is still in it.</summary>
    public void Run(int kind)
    {
        int n = items.Count;
        for (int i = 0; i < n; i++)
        {
            var b = items[i];
            if (b == null) continue;
            bool probe = AllocationProbe.Open(kind == 0 ? "FixedUpdate" : kind == 1 ? "Update" : "LateUpdate", b);
            switch (kind)
            {
                case 0: b.CallFixedUpdate(); break;
                case 1: b.CallUpdate(); break;
                default: b.CallLateUpdate(); break;
            }
            if (probe) AllocationProbe.Close();
        }
        Compact();
    }

    private void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < items.Count; r++)
        {
            var b = items[r];
            if (b == null) continue;
            items[w] = b;
            b.listIndex[slot] = w;
            w++;
        }
        items.RemoveRange(w, items.Count - w);
        holes = 0;
    }
}
