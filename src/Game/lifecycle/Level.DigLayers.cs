namespace Delve.Game.Lifecycle;

// The development panel's digging aid.
public partial class Level
{
    /// <summary>Digs the player's pit down by <paramref name="layers"/>, through every milestone on the way.</summary>
    public void DigLayers(int layers)
    {
        var tile = playerTile;
        if (tile == null) return;
        tile.SetMineDepth(tile.layerCount - 2 + layers);
    }
}
