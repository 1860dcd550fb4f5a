namespace Delve.Game.Lifecycle.Economy;

/// <summary>One tile's price set: what the tile, its shops, its monument and its workers cost, in coins (eggs in gems).</summary>
public partial class TilePriceSO
{
    public string name = "TilePrice";
    public int tilePrice;
    public int unitShopPrice;
    public int petShopPrice;
    public int monumentPrice;
    public int unitBuyPrice;
    public int unitUpgradePrice;
    public int eggPrice;
    public int holeUpgradePrice;
}
