namespace Delve.Game.Content;

/// <summary>
/// The kill zone: a thick slab far under every island and pit. A nugget that leaves the world (off
/// an island's edge, through the water) falls into it and goes back to its pool.
/// </summary>
public static class KillZoneTemplate
{
    /// <summary>Centre height of the slab; deep below any pit a game reaches.</summary>
    public const float Depth = -2000f;
    /// <summary>Thick enough that a nugget falling at full speed cannot step over it in one physics step.</summary>
    public const float Thickness = 1000f;
    /// <summary>Along X the slab covers the row from before the home tile to thousands of tiles on.</summary>
    public const float MinX = -1000f, MaxX = 100000f, HalfWidthZ = 2000f;

    public static NuggetLimit Build(Transform parent)
    {
        var go = new GameObject("KillZone");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3((MinX + MaxX) * 0.5f, Depth, 0);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(MaxX - MinX, Thickness, 2f * HalfWidthZ);
        return go.AddComponent<NuggetLimit>();
    }
}
