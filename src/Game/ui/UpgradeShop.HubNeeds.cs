namespace Delve.Game.UI;

// What the level hub calls on an open upgrade shop; the shop windows complete this class.
public partial class UpgradeShop : Behaviour
{
    public virtual void Refresh() { }
}
