namespace Delve.Game.UI;

// The worker shop's prices, handed over by its tile; the shop code completes this class.
public partial class ShopTileUnits : ShopTile
{
    public int unitBuyPrice, unitUpgradePrice, firstUnitId;
    public NameSetSO? names;

    public virtual void SetPrices(int buy, int upgrade, NameSetSO? nam, int id)
    {
        unitBuyPrice = buy;
        unitUpgradePrice = upgrade;
        names = nam;
        firstUnitId = id;
    }
}
