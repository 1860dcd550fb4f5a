namespace Delve.Game.Lifecycle;

// The player crossing into another tile: everything that follows "the tile the player is in".
public partial class Level
{
    /// <summary>The player has entered <paramref name="tile"/> through one of its entrances.</summary>
    public void TileAwoke(MapTile tile)
    {
        if (playerTile != null && playerTile.sequence < tile.sequence) tile.MoreValueSpeech();
        playerTile = tile;
        currentSet = tile.sequence % 2;
        if (player == null) return;
        player.currentTile = tile;
        player.EnteredTile();
    }
}
