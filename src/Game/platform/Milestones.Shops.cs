namespace Delve.Game.Platform;

// Upgrades bought in the upgrade shops.
public static partial class Milestones
{
    public const string UpgradeBoughtName = "upgradeBought", Purchase = "purchase";
    public const string PlayerUpgrade = "playerUpgrade", HoleUpgrade = "holeUpgrade";

    /// <summary>An upgrade row was bought (for gems or a video): an <c>upgradeBought</c> and a <c>purchase</c> entry.</summary>
    public static void UpgradeBought(DigUpgradeSO upgrade)
    {
        string what = upgrade is DigUpgradeShovelHoleSO or DigUpgradeHoleBallCountSO or DigUpgradeHoleSpecialLayerSO ? HoleUpgrade : PlayerUpgrade;
        var level = World.level;
        int tile = level != null && level.playerTile != null ? level.playerTile.sequence : -1;
        Add(UpgradeBoughtName, tile, what: what);
        Add(Purchase, tile, what: what);
    }
}
