namespace Delve.Game.Items;

// What a completed monument and a deep pit ask of the vendor sets; the traveling sets complete this.
public partial class TravelingSet
{
    /// <summary>The set's sneaky vendor now pays the tile's raised ball price.</summary>
    public virtual void MonumentCompleted() { }

    /// <summary>Opens the hole upgrade shop when the set stands on <paramref name="tile"/>; false when it stands elsewhere.</summary>
    public virtual bool UnlockHoleUpgrades(MapTile tile) => false;
}
