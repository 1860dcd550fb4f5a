namespace Delve.Game.Lifecycle;

public partial class Level
{
    /// <summary>The world part of a save file as read, before any of it is applied.</summary>
    private sealed class SavedWorld
    {
        public readonly List<MapTile.DataFile> tiles = new();
        public readonly List<UnlockableTile.DataFile> shops = new();
        public readonly List<UnitController.DataFile> units = new();
        public readonly List<Nugget.DataFile> nuggets = new();
        public readonly List<MonumentZone.DataFile> monuments = new();
    }

    /// <summary>
    /// Restores the world from records 2 to 12 of the save file. Every record is read and checked
    /// first (values as well as shapes, see <see cref="SaveLimits"/>); only a file that passes whole
    /// is applied. A failure while applying takes back what was applied and is thrown as a
    /// <see cref="SaveApplyException"/>, so the caller knows to build the new game on a fresh level.
    /// </summary>
    public void LoadFromFile(NrbfFormatter bf, Stream file)
    {
        var saved = new SavedWorld();
        var rec = SavedLevel.Read(bf.Deserialize(file, SaveLayouts.Level));

        int n = SaveCheck.Count("tiles", bf.DeserializeCount(file), SaveLimits.maxTiles);
        int deepest = 0;
        for (int i = 0; i < n; i++)
        {
            var tile = SaveRecords.MapTileData(bf.Deserialize(file, SaveLayouts.MapTile));
            saved.tiles.Add(tile);
            deepest = Math.Max(deepest, tile.layerCount);
        }
        var limits = new SaveLimits(n, Math.Min(deepest, SaveLimits.maxLayerCount), TileLength());
        for (int i = 0; i < n; i++) saved.tiles[i].Check(i, limits);
        rec.Check(limits, World.current != null ? World.current.levelPrefabs.Length : 1);

        n = SaveCheck.Count("shops", bf.DeserializeCount(file), SaveLimits.maxShops);
        for (int i = 0; i < n; i++)
        {
            var shop = SaveRecords.UnlockableTileData(bf.Deserialize(file, SaveLayouts.UnlockableTile));
            shop.Check(i);
            saved.shops.Add(shop);
        }
        n = SaveCheck.Count("monuments", bf.DeserializeCount(file), SaveLimits.maxMonuments);
        for (int i = 0; i < n; i++)
        {
            var monument = MonumentZone.DataFile.FromRecord(bf.Deserialize(file, SaveLayouts.MonumentZone));
            monument.Check(i, limits);
            saved.monuments.Add(monument);
        }
        n = SaveCheck.Count("units", bf.DeserializeCount(file), SaveLimits.maxUnits);
        var player = unitCount > 0 ? units[0] as PlayerController : null;
        Func<int, int>? curve = player != null ? player.LevelUpBlocksAt : null;
        for (int i = 0; i < n; i++)
        {
            var unit = UnitController.DataFile.FromRecord(bf.Deserialize(file, SaveLayouts.UnitController));
            unit.Check(i, limits, unit.tileId == -1 ? curve : null);
            saved.units.Add(unit);
        }

        n = SaveCheck.Count("nuggets", bf.DeserializeCount(file), SaveLimits.maxNuggets);
        for (int i = 0; i < n; i++)
        {
            var nugget = Nugget.DataFile.FromRecord(bf.Deserialize(file, SaveLayouts.Nugget));
            nugget.Check(i, limits);
            if (nugget.InsideWorld(limits)) saved.nuggets.Add(nugget);
            else Log.Info("Load: nugget " + i + " lay outside the world and is left out");
        }

        var before = new LevelSnapshot(this);
        try
        {
            ApplyLevelRecord(rec);
            RestoreWorld(saved, rec.playerTile);
        }
        catch (Exception e)
        {
            // The caller builds a new game next; it must not stand on half a restored world.
            before.Undo(this);
            throw new SaveApplyException(e);
        }
    }

    private void ApplyLevelRecord(SavedLevel rec)
    {
        World.levelIndex = rec.levelIndex;
        World.playerLevel = rec.playerLevel;
        earnedCoins = rec.coins;
        earnedGems = rec.gems;
        ownedPets = rec.pets;
        World.music = rec.music;
        World.haptics = rec.haptics;
        unitShopVisited = rec.unitShop;
        petShopVisited = rec.petShop;
        startedMonument = rec.monument;
        rated = (RateState)rec.rate;
        petUnlockPayed = ThreeSlots(rec.paid);
        petSelected = ThreeSlots(rec.selected);
        playerUpgradeInfo = rec.upgrades ?? new UnlockableItemInfo(0, true);
        showWellcomeBackPopup = IsWelcomeBack(rec.lastSaved, DataManager.clock());
    }

    /// <summary>Spacing of the row: the tile template's, read from the first tile built.</summary>
    private static float TileLength() => tileCount > 0 ? tiles[0].tileLength : 19.5f;

    /// <summary>The pet slots are three; a saved array of another length keeps what fits.</summary>
    private static int[] ThreeSlots(int[]? saved)
    {
        var slots = new int[3];
        if (saved != null) Array.Copy(saved, slots, Math.Min(3, saved.Length));
        return slots;
    }
}
