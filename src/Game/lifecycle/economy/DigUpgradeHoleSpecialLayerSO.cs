/*
 * Works on the current tile's special-layer level; without a tile, level 0 is looked up.
 */
namespace Delve.Game.Lifecycle.Economy;

public partial class DigUpgradeHoleSpecialLayerSO : DigUpgradeSO
{
    public override int GetLevel(out int price) => HoleLevels.Get(PlayerTile, PlayerTile?.specialLayerLevel ?? 0, out price);

    public override void Upgrade() => PlayerTile?.UpgradeSpecialLayerLevel();
}
