namespace Delve.Game.Lifecycle.Economy;

/// <summary>Level and next price of a hole upgrade, from the tile's upgrade curve.</summary>
internal static class HoleLevels
{
    /// <summary>Without a tile the level is 0 and there is no price.</summary>
    public static int Get(MapTile? tile, int level, out int price)
    {
        var model = tile?.upgradePriceModel;
        price = model == null ? 0 : model.GetPrice(level);
        return level;
    }
}
