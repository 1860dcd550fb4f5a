namespace Delve.Game.Map;

// What carrying units and restored nuggets ask of a monument; the monument code (voxels, slices)
// completes this class and replaces these bodies. Until then a monument has no voxels: it misses
// nothing, takes no flight and refuses every restored nugget.
public partial class MonumentZone
{
    /// <summary>Voxels still empty.</summary>
    public virtual int missing => 0;

    /// <summary>One carried nugget flies to the next voxel; null when the monument is full (no voxels yet).</summary>
    public virtual DropNugget? Drop(Nugget nug, float atm) => null;

    /// <summary>Places carried nuggets at once; with no voxels there is no place for any.</summary>
    public virtual void DirectFill(List<Nugget> list) { }

    /// <summary>A restored nugget shown on voxel <paramref name="vx"/>; false while the monument has no voxels.</summary>
    public virtual bool AddNugget(Nugget nugget, int vx) => false;
}
