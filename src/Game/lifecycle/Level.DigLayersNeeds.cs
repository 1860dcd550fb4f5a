namespace Delve.Game.Lifecycle;

// Stand-ins the development panel calls until their systems give them.
public partial class Level
{
    /// <summary>Digs the player's pit down by <paramref name="layers"/> (the sleeping tiles' own digging will take this over).</summary>
    public void DigLayers(int layers)
    {
        var tile = playerTile;
        if (tile == null) return;
        tile.SetMineDepth(tile.layerCount - 2 + layers);
    }
}
