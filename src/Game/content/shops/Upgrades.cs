namespace Delve.Game.Content.Shops;

/// <summary>
/// The upgrades each window sells, with the names, descriptions and icons its rows show. The player's
/// shop sells the digger's own four; a pit's hole shop sells what digs that pit.
/// </summary>
public static class Upgrades
{
    public static DigUpgradeSO[] Player() => new DigUpgradeSO[]
    {
        new DigUpgradePlayerSpeedSO
        {
            name = "PlayerSpeed", upgradeName = "SPEED", upgradeDescription = "Walk and climb faster",
            icon = UpgradeIcons.Get(UpgradeIcons.Speed), rvLocation = "freeUpgradeSpeed",
        },
        new DigUpgradePlayerPickupSO
        {
            name = "PlayerPickup", upgradeName = "PICKUP", upgradeDescription = "Collect balls from farther away",
            icon = UpgradeIcons.Get(UpgradeIcons.Pickup), rvLocation = "freeUpgradePickup",
        },
        new DigUpgradePlayerLuckSO
        {
            name = "PlayerLuck", upgradeName = "LUCK", upgradeDescription = "Blocks you dig hold more balls",
            icon = UpgradeIcons.Get(UpgradeIcons.Luck), rvLocation = "freeUpgradeLuck",
        },
        new DigUpgradeShovelPlayerSO
        {
            name = "PlayerShovel", upgradeName = "SHOVEL", upgradeDescription = "A better shovel for your digger",
            icon = UpgradeIcons.Get(UpgradeIcons.Shovel), rvLocation = "freeUpgradeShovel",
        },
    };

    /// <summary>The gem curve of a pit's own upgrades: dearer than the digger's, as they serve its workers too.</summary>
    public static PriceModelSO HolePrices() => new() { name = "HoleUpgrades", basePrice = 20, increment = 0.4f };

    public static DigUpgradeSO[] Hole() => new DigUpgradeSO[]
    {
        new DigUpgradeShovelHoleSO
        {
            name = "HoleShovel", upgradeName = "PIT SHOVELS", upgradeDescription = "Better shovels for this pit's workers",
            icon = UpgradeIcons.Get(UpgradeIcons.HoleShovel), rvLocation = "freeUpgradeHoleShovel",
        },
        new DigUpgradeHoleBallCountSO
        {
            name = "HoleBallCount", upgradeName = "MORE BALLS", upgradeDescription = "Every new layer here holds more balls",
            icon = UpgradeIcons.Get(UpgradeIcons.BallCount), rvLocation = "freeUpgradeBallCount",
        },
        new DigUpgradeHoleSpecialLayerSO
        {
            name = "HoleSpecialLayer", upgradeName = "SPECIAL LAYERS", upgradeDescription = "Special layers come more often here",
            icon = UpgradeIcons.Get(UpgradeIcons.SpecialLayer), rvLocation = "freeUpgradeSpecialLayer",
        },
    };
}
