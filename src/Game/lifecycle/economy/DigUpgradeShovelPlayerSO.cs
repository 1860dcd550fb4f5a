/*
 * Shovel upgrade held by the player, so changing tiles leaves its level alone.
 */
namespace Delve.Game.Lifecycle.Economy;

public partial class DigUpgradeShovelPlayerSO : DigUpgradeSO
{
    public override int GetLevel(out int price) => PlayerLevels.Get(Player, Player?.shovelLevel ?? 0, out price);

    public override void Upgrade()
    {
        var p = Player;
        // Without a running level there is no player to upgrade.
        if (p == null) return;
        p.UpgradeEffect();
        p.UpgradeShovelPower();
    }
}
