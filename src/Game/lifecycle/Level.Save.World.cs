namespace Delve.Game.Lifecycle;

public partial class Level
{
    /// <summary>Applies the tiles, shops and registries of a save file that read whole.</summary>
    private void RestoreWorld(SavedWorld saved, int playerTileId)
    {
        // Tiles come back in row order while each one is paid in full; the first one that is not
        // ends the restoring, and what was paid towards the last unpaid one carries over.
        bool restoring = true;
        int partial = 0;
        for (int p = 0; p < saved.tiles.Count; p++)
        {
            var data = saved.tiles[p];
            int price = tilePriceModel.GetPrice(p).tilePrice;
            if (data.payed < price)
            {
                restoring = false;
                partial = data.payed;
                continue;
            }
            if (!restoring) continue;
            var tile = AddTile(data.id);
            tile?.RestoreFromData(data);
        }
        AddTile(0)?.InitializePayed(partial);

        bool restorePositions = World.current != null && World.current.restoreUnitPositions;
        var start = restorePositions ? FindTile(playerTileId) : null;
        if (start == null && tileCount > 0) start = tiles[0];
        playerTile = start;
        if (player != null) player.currentTile = start;
        start?.ResetProgressBar();

        // Shops match their records by registry position; surplus records are dropped and shops
        // without a record keep their fresh state.
        int shops = unlockable.Count;
        for (int i = 0; i < saved.shops.Count && i < shops; i++) unlockable[i].RestoreFromData(saved.shops[i]);

        for (int j = 0; j < unitCount; j++) units[j].id = j + 1;

        isNewGame = tileCount > 0 && tiles[0].layerCount == 2;
        if (isNewGame) player?.NewGame();
    }
}
