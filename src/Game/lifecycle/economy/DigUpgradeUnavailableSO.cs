namespace Delve.Game.Lifecycle.Economy;

/// <summary>Placeholder row: level 0, free, does nothing.</summary>
public partial class DigUpgradeUnavailableSO : DigUpgradeSO
{
    public override int GetLevel(out int price)
    {
        price = 0;
        return 0;
    }

    public override void Upgrade() { }
}
