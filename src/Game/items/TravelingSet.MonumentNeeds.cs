namespace Delve.Game.Items;

// What a completed monument asks of the vendor set on the player's side; the traveling sets complete this.
public partial class TravelingSet
{
    /// <summary>The set's sneaky vendor now pays the tile's raised ball price.</summary>
    public virtual void MonumentCompleted() { }
}
