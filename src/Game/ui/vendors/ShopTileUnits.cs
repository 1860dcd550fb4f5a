namespace Delve.Game.UI.Vendors;

/// <summary>A tile's worker shop: its vendor window lists the tile's four workers.</summary>
public partial class ShopTileUnits : ShopTile
{
    public VendorWindowUnits? vendor;

    /// <summary>The tile's worker prices and names; worker ids start at <paramref name="id"/>.</summary>
    public virtual void SetPrices(int buy, int upgrade, NameSetSO? nam, int id) => vendor?.SetPrices(buy, upgrade, nam, id);
}
