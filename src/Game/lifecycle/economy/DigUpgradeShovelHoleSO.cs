/*
 * Digging power bought for the player's current tile; with no tile, Upgrade does nothing.
 */
namespace Delve.Game.Lifecycle.Economy;

public partial class DigUpgradeShovelHoleSO : DigUpgradeSO
{
    public override int GetLevel(out int price) => HoleLevels.Get(PlayerTile, PlayerTile?.shovelLevel ?? 0, out price);

    public override void Upgrade() => PlayerTile?.UpgradeShovelPower();
}
