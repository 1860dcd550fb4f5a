/*
 * Ties the pickup upgrade to the player, not the tile.
 */
namespace Delve.Game.Lifecycle.Economy;

public partial class DigUpgradePlayerPickupSO : DigUpgradeSO
{
    public override int GetLevel(out int price) => PlayerLevels.Get(Player, Player?.pickupLevel ?? 0, out price);

    public override void Upgrade()
    {
        // Read once, so the null check covers both calls below.
        var p = Player;
        if (p == null) return;
        p.UpgradeEffect();
        p.UpGradePickupRadius();
    }
}
