namespace Delve.Game.Lifecycle;

// The player-upgrade shop: its lock by the home pit's depth, and the gems of its first lesson.
public partial class Level
{
    /// <summary>
    /// A tile's pit went one layer deeper during play. The player-upgrade shop opens the moment the
    /// home pit reaches <see cref="unlockUpgradeLayer"/>, not only when the next game starts.
    /// </summary>
    public void TileDeepened(MapTile tile)
    {
        if (!isReady || tileCount == 0 || tile != firstTile || !playerUpgradeInfo.locked) return;
        if (tile.layerCount - 2 < unlockUpgradeLayer) return;
        if (playerUpgrades != null) playerUpgrades.Unlock();
        else playerUpgradeInfo.locked = false;
        // The guidance leads the player to the shop that just opened.
        if (playerUpgrades != null && player != null && player.isFirstUpgrade) player.OnboardingUpgradeUnlocked(tile, UpgradePoint());
    }

    /// <summary>The first upgrade lesson: the gems reach at least the first upgrade's price.</summary>
    public void RewardGemsForFirstUpgrade() => SetGemsMinCount(player != null ? player.firstUpgradePrice : 0);

    /// <summary>Raises the gems to <paramref name="count"/> when below, counting the display up; never lowers them.</summary>
    public void SetGemsMinCount(int count)
    {
        if (earnedGems >= count) return;
        int old = earnedGems;
        earnedGems = count;
        MainUI.current?.UpdateGems(old, earnedGems);
        currentUpgrader?.Refresh();
    }

    /// <summary>Where the guide points for the player-upgrade shop.</summary>
    public Vector3 UpgradePoint() => playerUpgrades != null ? playerUpgrades.targetPoint : Vector3.Zero;
}
