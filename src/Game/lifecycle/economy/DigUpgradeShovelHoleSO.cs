namespace Delve.Game.Lifecycle;

public partial class DigUpgradeShovelHoleSO : DigUpgradeSO
{
    public override int GetLevel(out int price) => HoleLevels.Get(PlayerTile, PlayerTile?.shovelLevel ?? 0, out price);

    public override void Upgrade() => PlayerTile?.UpgradeShovelPower();
}
