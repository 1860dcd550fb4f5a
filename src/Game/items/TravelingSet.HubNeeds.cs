namespace Delve.Game.Items;

// What the level hub calls on a vendor set; the traveling sets complete this class.
public partial class TravelingSet : Behaviour
{
    public virtual void Initialize(MapTile tile, UnlockableItemInfo merchantInfo, bool restored) { }
    public virtual void Teleport(MapTile tile, UnlockableItemInfo merchantInfo, bool sneakyEnabled) { }
    public virtual void PopSneakyVendor() { }
    public virtual void EnableSneakyVendor() { }
    public virtual void HideSneakyVendor() { }
}
