/*
 * Reads and raises the ball-count level of whichever tile the player is on at the call.
 */
namespace Delve.Game.Lifecycle.Economy;

public partial class DigUpgradeHoleBallCountSO : DigUpgradeSO
{
    public override int GetLevel(out int price) => HoleLevels.Get(PlayerTile, PlayerTile?.ballCountLevel ?? 0, out price);

    public override void Upgrade() => PlayerTile?.UpgradeBallCountLevel();
}
