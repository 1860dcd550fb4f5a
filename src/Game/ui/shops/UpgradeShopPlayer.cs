namespace Delve.Game.UI.Shops;

/// <summary>
/// The digger's own upgrades. The first visit is a lesson: the gems are topped up to the first price,
/// the close button stays away and every row points at itself until one is bought; then a free row is offered.
/// </summary>
public class UpgradeShopPlayer : UpgradeShop
{
    public GameObject? closeButton;

    /// <summary>The first-upgrade lesson is running (the close button is away).</summary>
    public bool tutorial => closeButton != null && !closeButton.activeSelf;

    public override void Initialized() => World.level?.player?.ShowShovel(true);

    public override void CleanUp()
    {
        var p = World.level?.player;
        if (p != null && !p.keepShovelVisible) p.ShowShovel(false);
    }

    public override bool AllowFreeUpgrades()
    {
        var level = World.level;
        var p = level?.player;
        if (level == null || p == null) return true;
        bool firstTile = p.currentTile == null || p.currentTile.sequence == 0;
        if (!firstTile || !p.isFirstUpgrade) return true;
        level.RewardGemsForFirstUpgrade();
        closeButton?.SetActive(false);
        for (int i = 0; i < rows.Length; i++) rows[i]?.EnableFinger();
        return false;
    }

    public override void ItemBought()
    {
        if (!tutorial) return;
        for (int i = 0; i < rows.Length; i++) rows[i]?.DisableFinger();
        closeButton?.SetActive(true);
        World.level?.player?.UpgradeBought();
        freeItem = rows.Length > 0 ? Random.Range(0, rows.Length) : -1;
        Refresh();
    }
}
