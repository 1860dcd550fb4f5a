using System.Globalization;

namespace Delve.Game.Lifecycle;

public partial class Level
{
    /// <summary>
    /// Builds the next tile of the row. <paramref name="id"/> 0 makes a new tile (its id follows the
    /// previous tile's, and it is prepared for sale); any other id restores a saved tile under that id.
    /// Returns none when the level has no tile template.
    /// </summary>
    public MapTile? AddTile(int id)
    {
        if (mapTilePrefab == null)
        {
            Log.Break("AddTile without a tile template");
            return null;
        }
        int n = tileCount;
        var obj = Component.Instantiate(mapTilePrefab, tileRoot);
        obj.name = string.Format(CultureInfo.InvariantCulture, "Tile{0:000}", n);
        var tile = obj.GetComponent<MapTile>();
        if (tile == null)
        {
            Log.Break("Tile template without a MapTile: " + mapTilePrefab.name);
            Component.Destroy(obj);
            return null;
        }

        var price = tilePriceModel.GetPrice(n);
        float mul = 1f;
        int eloop = 0;
        var egg = eggBoostModel.egg.Length > 0 ? eggBoostModel.GetEgg(n, out mul, out eloop) : null;

        if (n == 0)
        {
            tile.cost = 0;
            tile.id = id != 0 ? id : 1;
        }
        else
        {
            tile.cost = price.tilePrice;
            tile.id = id != 0 ? id : tiles[tiles.Count - 1].id + 1;
            // The scooter spot opens on the home tile once the player owns a second tile.
            if (n == 2) tiles[0].EnableScooter();
        }
        tile.nuggetValue = n + 1;
        tile.pitName = obj.name;

        tile.Initialize(n, id == 0, nextTilePosition, price,
            Cycle(tileProfileList, n, profileCount)!, Cycle(treeInfo, n, treeCount),
            Cycle(monumentProfiles, n, monProfCount), Cycle(nameSets, n, nameSetCount),
            egg, mul, eloop);
        if (id == 0) tile.GetReady();

        tiles.Add(tile);
        tileCount++;
        PreparePets(tile);

        nextTilePosition += tile.tileLength;
        if (environment != null) environment.position = new Vector3(nextTilePosition - bridgeLength, 0, 0);
        ReservePools();
        // The first tile comes with the level, whose own switched-off parts (the player's magnet, its
        // shops' zones) get their bodies with it.
        PhysicsWorld.current?.ReserveRoom(n == 0 ? gameObject : obj);
        return tile;
    }

    private static T? Cycle<T>(T[] list, int n, int count) where T : class =>
        count > 0 ? list[n % count] : null;

    /// <summary>Builds a new game: the home tile, where the player starts, and the first tile for sale.</summary>
    public void InitializeWithoutFile()
    {
        petUnlockPayed = new int[3];
        petSelected = new int[3];
        isNewGame = true;
        playerUpgradeInfo = new UnlockableItemInfo(0, true);
        rated = RateState.FirstAttempt;

        playerTile = AddTile(0);
        if (player != null) player.currentTile = playerTile;
        AddTile(0);

        player?.NewGame();
        playerTile?.ResetProgressBar();

        Core.MissionStarted(1, 0, 0, 0, 0);
        SneakyVendorVanished();
    }

    /// <summary>Takes a nugget from the pool and places it; <paramref name="rand"/> may promote it to <paramref name="type"/>.</summary>
    public Nugget? CreateNugget(Vector3 pos, bool rand, NuggetType type, bool force)
    {
        if (rand && !force && Random.value < gemProbability) force = true;
        if (nuggetPool == null) return null;
        var nugget = nuggetPool.Retrieve();
        nugget.Place(pos, force ? type : NuggetType.Ball);
        return nugget;
    }

    /// <summary>The first tile whose ball value matches the top nugget of the player's basket; else the first tile.</summary>
    public MapTile TargetSellTile()
    {
        int value = player != null ? player.TopNuggetValue() : 0;
        for (int i = 0; i < tileCount; i++)
            if (tiles[i].nuggetValue == value) return tiles[i];
        return tiles[0];
    }

    public bool IsPlayerDigging(MapTile tile) => player != null && player.isDigging && playerTile == tile;

    public void DoubleWorkersSpeed(bool enable)
    {
        doubleSpeed = enable;
        for (int i = 0; i < tileCount; i++) tiles[i].DoubleWorkersSpeed(enable);
    }

    /// <summary>Development aid: digs the first tile to <paramref name="dp"/>.</summary>
    public void SetMineDepth(int dp)
    {
        if (tileCount > 0) tiles[0].SetMineDepth(dp);
    }

    /// <summary>Development aid: fills the player's tile's monument to <paramref name="prog"/>.</summary>
    public void SetMonumentProgress(float prog) => playerTile?.SetMonumentProgress(prog);
}
