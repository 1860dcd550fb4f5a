namespace Delve.Game.Map;

// The remaining small questions other parts ask of a tile: the sleeping simulation's extra digging
// time, and the three hole upgrades' levels with their prices.
public partial class MapTile
{
    /// <summary>Extra seconds a sleeping worker needs for the layer being filled, given the tile's shovel.</summary>
    public float VirtualDigExtraTime() => currentLayer != null ? currentLayer.VirtualDigExtraTime(shovelLevel) : 0f;

    public int GetShovelLevel(out int price) => LevelWithPrice(shovelLevel, out price);

    public int GetBallCountLevel(out int price) => LevelWithPrice(ballCountLevel, out price);

    public int GetSpecialLayerLevel(out int price) => LevelWithPrice(specialLayerLevel, out price);

    private int LevelWithPrice(int level, out int price)
    {
        price = upgradePriceModel != null ? upgradePriceModel.GetPrice(level) : 0;
        return level;
    }
}
