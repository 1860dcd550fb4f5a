namespace Delve.Game.Map;

public partial class MapTile
{
    /// <summary>
    /// Shows each shop and the monument as bought or for sale, from what is paid: new ones the same
    /// way as restored ones, so a reload never changes what stands on a tile.
    /// </summary>
    public void ReadyPurchasables()
    {
        unitShop?.GetReady();
        petShop?.GetReady();
        monument?.GetReady();
    }
}
