namespace Delve.Game.Lifecycle;

public partial class Level
{
    /// <summary>Applies the tiles, shops and registries of a save file that read whole.</summary>
    private void RestoreWorld(SavedWorld saved, int playerTileId)
    {
        // Only the last tile of the row can ever be for sale: every tile before it was bought, even
        // if tile prices have been retuned since the file was written. The last keeps its payment,
        // up to its price today; paid in full it is bought too, and a new tile goes on sale.
        int partial = 0;
        for (int p = 0; p < saved.tiles.Count; p++)
        {
            var data = saved.tiles[p];
            int price = tilePriceModel.GetPrice(p).tilePrice;
            if (p < saved.tiles.Count - 1 || data.payed > price) data.payed = price;
            if (data.payed < price)
            {
                partial = data.payed;
                break;
            }
            AddTile(data.id)?.RestoreFromData(data);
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

        RestoreMonuments(saved.monuments);
        RestoreUnits(saved.units);

        // Carried nuggets come back only with their carriers' poses.
        for (int i = 0; i < saved.nuggets.Count; i++)
        {
            var data = saved.nuggets[i];
            if (data.tileId == -1 && data.collected && !restorePositions) continue;
            CreateNugget(data.worldPosition, false, NuggetType.Ball, false)?.RestoreFromData(data, data.color);
        }

        for (int j = 0; j < unitCount; j++) units[j].id = j + 1;

        // The tiles took their layers' and baskets' nuggets after each topped the pools up, so a
        // long game comes back with none free: the pools and the physics' room are topped up again
        // now, or the first layer dug would build its nuggets mid-frame.
        ReservePools();
        PhysicsWorld.current?.ReserveRoom();

        // Only the player's tile plays in full; every other tile starts asleep.
        for (int i = 0; i < tileCount; i++)
            if (tiles[i] != playerTile) tiles[i].GoToSleep(true);

        isNewGame = tileCount > 0 && tiles[0].layerCount == 2;
        if (isNewGame) player?.NewGame();
        // A file without the player's record leaves it in its fresh state, which is a started one.
        else if (player != null && player.CanRestore()) player.NewGame();
        restoreFault?.Invoke();
    }

    /// <summary>Lets a test fail a restore at its very end, after every record has been applied.</summary>
    internal static Action? restoreFault;

    /// <summary>
    /// The player takes the record of tile −1; a worker's record goes to the first unrestored
    /// worker of its tile, else to the first unrestored unit at all; records beyond the registry,
    /// or without a taker, are dropped.
    /// </summary>
    private static void RestoreUnits(List<UnitController.DataFile> records)
    {
        int count = unitCount;
        for (int i = 0; i < records.Count && i < count; i++)
        {
            var data = records[i];
            UnitController? taker = null;
            if (data.tileId == -1) taker = units[0];
            else
            {
                for (int j = 0; j < count && taker == null; j++)
                    if (units[j].CanRestore(data.tileId)) taker = units[j];
                for (int j = 0; j < count && taker == null; j++)
                    if (units[j].CanRestore()) taker = units[j];
            }
            taker?.RestoreFromData(data);
        }
    }
}
