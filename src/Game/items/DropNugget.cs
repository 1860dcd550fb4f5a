namespace Delve.Game.Items;

/// <summary>
/// One nugget flying on a quadratic Bézier arc from a unit's basket to a sell point (destroyed on
/// arrival) or to a monument voxel (kept there when the monument accepts it). The owning unit
/// calls <see cref="Animate"/> every frame until it reports the end.
/// </summary>
public sealed class DropNugget
{
    /// <summary>Height of the arc's control point above the start (or above the higher end for monuments).</summary>
    public const float arcTop = 3f;

    public Nugget nugget { get; private set; }
    public KeepNugget? keep;
    /// <summary>Flight duration, seconds.</summary>
    public float time;
    public Transform trans;
    public Vector3 p1, p2, top;
    /// <summary>Seconds flown.</summary>
    public float tm;
    /// <summary>Destroy the nugget on arrival.</summary>
    public bool destroy;

    // Flights that have landed, for the next sale: a basket empties ball by ball many times a minute.
    private static readonly Stack<DropNugget> spare = new();

    /// <summary>A sold ball flying to <paramref name="dest"/> in <paramref name="atm"/> seconds.</summary>
    public DropNugget(Nugget nug, Vector3 dest, float atm)
    {
        nugget = nug;
        trans = nug.trans;
        SetSold(nug, dest, atm);
    }

    /// <summary>A ball flying to voxel <paramref name="vx"/> of monument <paramref name="id"/> at <paramref name="dest"/>; <paramref name="kn"/> decides whether it stays.</summary>
    public DropNugget(Nugget nug, int id, float atm, Vector3 dest, int vx, KeepNugget? kn)
    {
        nugget = nug;
        trans = nug.trans;
        SetMonument(nug, id, atm, dest, vx, kn);
    }

    /// <summary>Flights waiting for reuse.</summary>
    public static int spareCount => spare.Count;

    /// <summary>Makes flights until at least <paramref name="free"/> wait for reuse (88 B each).</summary>
    public static void Reserve(int free)
    {
        while (spare.Count < free) spare.Push(new DropNugget());
    }

    // A spare flight, holding nothing until a sale or a drop sets it.
    private DropNugget()
    {
        nugget = null!;
        trans = null!;
    }

    /// <summary>The sold-ball flight, in a landed flight when one is free.</summary>
    public static DropNugget Sold(Nugget nug, Vector3 dest, float atm)
    {
        if (spare.Count == 0) return new DropNugget(nug, dest, atm);
        var d = spare.Pop();
        d.SetSold(nug, dest, atm);
        return d;
    }

    /// <summary>The monument flight, in a landed flight when one is free.</summary>
    public static DropNugget ToMonument(Nugget nug, int id, float atm, Vector3 dest, int vx, KeepNugget? kn)
    {
        if (spare.Count == 0) return new DropNugget(nug, id, atm, dest, vx, kn);
        var d = spare.Pop();
        d.SetMonument(nug, id, atm, dest, vx, kn);
        return d;
    }

    /// <summary>Hands a flight that ended (or was dropped) back for reuse; its owner lets go of it.</summary>
    public static void Recycle(DropNugget d)
    {
        d.keep = null;
        d.nugget = null!;
        d.trans = null!;
        spare.Push(d);
    }

    private void SetSold(Nugget nug, Vector3 dest, float atm)
    {
        nugget = nug;
        trans = nug.Drop(out p1, 0, 0);
        nug.sold = true;
        p2 = dest;
        time = atm;
        tm = 0f;
        top = new Vector3((p1.X + p2.X) * 0.5f, p1.Y + arcTop, (p1.Z + p2.Z) * 0.5f);
        keep = null;
        destroy = true;
    }

    private void SetMonument(Nugget nug, int id, float atm, Vector3 dest, int vx, KeepNugget? kn)
    {
        nugget = nug;
        trans = nug.Drop(id, out tm, out p1, vx);
        p2 = dest;
        top = new Vector3((p1.X + p2.X) * 0.5f, MathF.Max(p1.Y, dest.Y) + arcTop, (p1.Z + p2.Z) * 0.5f);
        time = atm;
        tm = 0f;
        keep = kn;
        destroy = false;
    }

    /// <summary>Advances the flight by <paramref name="deltaTime"/>; true once it has ended.</summary>
    public bool Animate(float deltaTime)
    {
        tm += deltaTime;
        if (tm >= time)
        {
            // Land exactly on the end point: a monument's voxel grid must not show frame-sized offsets.
            trans.position = p2;
            if (destroy || (keep != null && !keep(nugget))) nugget.Destroy();
            return true;
        }
        float t = Mathf.Clamp01(tm / time);
        var a = Vector3.Lerp(p1, top, t);
        var b = Vector3.Lerp(top, p2, t);
        trans.position = Vector3.Lerp(a, b, t);
        return false;
    }
}
