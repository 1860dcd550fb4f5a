namespace Delve.Game.Items.Vendors;

// The set's hole-upgrade shop: it shows the lock and price of the pit it stands at.
public sealed partial class TravelingSet
{
    partial void UnlockShop(ShopWindowTrigger? shop) => shop?.Unlock();

    private void ResetHoleShop(MapTile tile)
    {
        if (holeUpgrades == null || tile.holeUpgradeInfo == null) return;
        holeUpgrades.Enable(!hidden);
        holeUpgrades.ResetPurchasable(tile.holeUpgradeInfo, tile.upgradeLockName);
    }
}
