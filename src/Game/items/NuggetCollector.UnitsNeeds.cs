namespace Delve.Game.Items;

// The player's pickup trigger as the upgrades reach it; the carrying code completes this class.
public partial class NuggetCollector : Behaviour
{
    /// <summary>Pickup radius level; the trigger's radius follows it once the collector is built.</summary>
    public int radiusLevel;

    public virtual void SetRadius(int level) => radiusLevel = level;
}
