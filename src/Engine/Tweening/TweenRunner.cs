using Delve.Engine.Core;

namespace Delve.Engine.Tweening;

/// <summary>
/// The tweens of one scene, run as its <see cref="Scene.tweens"/> frame system. Every tween lives in a
/// preallocated slot; creating one takes a free slot, so a running tween allocates nothing.
/// </summary>
internal sealed partial class TweenRunner : IFrameSystem
{
    private TweenSlot[] slots;
    private int[] free;
    private int freeCount;
    // Slot indices in creation order; −1 marks a tween that ended, closed up after each update pass.
    private int[] order;
    private int orderCount;
    private int holes;
    private bool ticking;
    private bool warnedFull;
    private Action?[] completions = new Action?[16];
    private int completionTop;
    private readonly Action<GameObject> cancelSilently;

    public readonly Scene scene;

    public TweenRunner(Scene scene, int capacity)
    {
        this.scene = scene;
        capacity = Math.Max(1, capacity);
        slots = new TweenSlot[capacity];
        free = new int[capacity];
        order = new int[capacity];
        for (int i = 0; i < capacity; i++) free[i] = capacity - 1 - i;
        freeCount = capacity;
        cancelSilently = go => Cancel(go, false);
        scene.tweenTargetDeactivated = cancelSilently;
    }

    /// <summary>Running tweens.</summary>
    public int count { get; private set; }
    public int capacity => slots.Length;

    public void EnsureCapacity(int wanted)
    {
        if (wanted > slots.Length) Grow(wanted);
    }

    private void Grow(int wanted)
    {
        int old = slots.Length;
        Array.Resize(ref slots, wanted);
        Array.Resize(ref free, wanted);
        for (int i = wanted - 1; i >= old; i--) free[freeCount++] = i;
        if (order.Length < wanted) Array.Resize(ref order, wanted);
    }

    /// <summary>Takes a slot for a new tween; its first update is the next tween update.</summary>
    public TweenHandle Create(TweenKind kind, GameObject? target, float duration)
    {
        if (freeCount == 0)
        {
            if (!warnedFull)
            {
                warnedFull = true;
                Debug.LogWarning("Tween capacity of " + slots.Length + " reached; growing (raise Tween.Init).");
            }
            Grow(slots.Length * 2);
        }
        int i = free[--freeCount];
        ref var s = ref slots[i];
        int generation = s.generation;
        s = default;
        s.generation = generation;
        s.alive = true;
        s.kind = kind;
        s.target = target;
        s.duration = duration > 0 ? duration : 0; // also turns NaN into 0
        s.loops = 1;
        s.prevOfTarget = -1;
        s.nextOfTarget = -1;
        if (target != null)
        {
            int head = target.tweenHead;
            s.nextOfTarget = head;
            if (head >= 0) slots[head].prevOfTarget = i;
            target.tweenHead = i;
        }
        if (orderCount == order.Length)
        {
            if (!ticking && holes > 0) Compact();
            else Array.Resize(ref order, order.Length * 2);
        }
        s.orderIndex = orderCount;
        order[orderCount++] = i;
        count++;
        return new TweenHandle(this, i, generation);
    }

    /// <summary>The slot of a handle, or a null reference when the handle is stale.</summary>
    public ref TweenSlot Find(int slot, int generation)
    {
        if ((uint)slot < (uint)slots.Length)
        {
            ref var s = ref slots[slot];
            if (s.alive && s.generation == generation) return ref s;
        }
        return ref System.Runtime.CompilerServices.Unsafe.NullRef<TweenSlot>();
    }

    /// <summary>Ends a tween without callbacks and frees its slot at once.</summary>
    public void Kill(int i)
    {
        ref var s = ref slots[i];
        if (!s.alive) return;
        s.alive = false;
        s.generation++;
        var target = s.target;
        if (target != null)
        {
            if (s.prevOfTarget >= 0) slots[s.prevOfTarget].nextOfTarget = s.nextOfTarget;
            else if (target.tweenHead == i) target.tweenHead = s.nextOfTarget;
            if (s.nextOfTarget >= 0) slots[s.nextOfTarget].prevOfTarget = s.prevOfTarget;
        }
        if (s.orderIndex >= 0)
        {
            order[s.orderIndex] = -1;
            holes++;
        }
        // drop references so an ended tween keeps nothing alive
        int generation = s.generation;
        s = default;
        s.generation = generation;
        s.orderIndex = -1;
        free[freeCount++] = i;
        count--;
    }

    /// <summary>Ends every tween of <paramref name="target"/>; with <paramref name="complete"/> their completion callbacks run afterwards.</summary>
    public void Cancel(GameObject target, bool complete)
    {
        if (target.tweenHead < 0) return;
        // A completion callback may cancel again: each call keeps its callbacks above those of its caller.
        int start = completionTop, n = start;
        while (target.tweenHead >= 0)
        {
            int i = target.tweenHead;
            if (complete)
            {
                ref var s = ref slots[i];
                if (n + 2 > completions.Length) Array.Resize(ref completions, completions.Length * 2);
                if (s.call != null) completions[n++] = s.call;
                if (s.onComplete != null) completions[n++] = s.onComplete;
            }
            Kill(i);
        }
        completionTop = n;
        for (int k = start; k < n; k++)
        {
            var c = completions[k]!;
            completions[k] = null;
            Run(c);
        }
        completionTop = start;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < orderCount; r++)
        {
            int i = order[r];
            if (i < 0) continue;
            order[w] = i;
            slots[i].orderIndex = w;
            w++;
        }
        orderCount = w;
        holes = 0;
    }

    private static void Run(Action a)
    {
        try { a(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    public void Dispose()
    {
        if (scene.tweenTargetDeactivated == cancelSilently) scene.tweenTargetDeactivated = null;
        for (int r = 0; r < orderCount; r++)
            if (order[r] >= 0) Kill(order[r]);
        Compact();
    }
}
