namespace Delve.Game.Lifecycle;

public partial class Level
{
    /// <summary>The world part of a save file as read, before any of it is applied.</summary>
    private sealed class SavedWorld
    {
        public SaveRecord level = null!;
        public readonly List<MapTile.DataFile> tiles = new();
        public readonly List<UnlockableTile.DataFile> shops = new();
        public readonly List<UnitController.DataFile> units = new();
        public readonly List<Nugget.DataFile> nuggets = new();
        public readonly List<MonumentZone.DataFile> monuments = new();
    }

    /// <summary>
    /// Restores the world from records 2 to 12 of the save file. Every record is read and checked
    /// first; only a file that reads whole is applied, so a broken file leaves the world untouched
    /// for the new game that the caller then builds.
    /// </summary>
    public void LoadFromFile(NrbfFormatter bf, Stream file)
    {
        var saved = new SavedWorld { level = bf.Deserialize(file, SaveLayouts.Level) };
        // Applying reads every level member, so a record of another shape fails here, not half-way.
        var rec = saved.level;
        var lastSaved = rec.GetDateTime("lastSaved");
        int levelIndex = rec.GetInt32("levelIndex"), playerLevel = rec.GetInt32("playerLevel");
        rec.GetInt32("nuggetCount");
        int coins = rec.GetInt32("earnedCoins"), gems = rec.GetInt32("earnedGems");
        int playerTileId = rec.GetInt32("playerTile"), pets = rec.GetInt32("ownedPets");
        bool music = rec.GetBoolean("music"), haptics = rec.GetBoolean("haptics");
        bool unitShop = rec.GetBoolean("unitShopVisited"), petShop = rec.GetBoolean("petShopVisited");
        bool monument = rec.GetBoolean("startedMonument");
        int rate = rec.GetEnum("rated");
        var paid = rec.GetInt32Array("petUnlockPayed");
        var selected = rec.GetInt32Array("petSelected");
        var upgrades = SaveRecords.ItemInfo(rec.GetRecord("playerUpgradeInfo"));

        if (coins < 0 || gems < 0 || pets < 0) throw new InvalidDataException("negative balance in the level record");

        int n = bf.DeserializeCount(file);
        for (int i = 0; i < n; i++) saved.tiles.Add(CheckedTile(SaveRecords.MapTileData(bf.Deserialize(file, SaveLayouts.MapTile))));
        n = bf.DeserializeCount(file);
        for (int i = 0; i < n; i++) saved.shops.Add(SaveRecords.UnlockableTileData(bf.Deserialize(file, SaveLayouts.UnlockableTile)));
        n = bf.DeserializeCount(file);
        for (int i = 0; i < n; i++) saved.monuments.Add(MonumentZone.DataFile.FromRecord(bf.Deserialize(file, SaveLayouts.MonumentZone)));
        n = bf.DeserializeCount(file);
        for (int i = 0; i < n; i++) saved.units.Add(CheckedUnit(UnitController.DataFile.FromRecord(bf.Deserialize(file, SaveLayouts.UnitController))));
        n = bf.DeserializeCount(file);
        for (int i = 0; i < n; i++) saved.nuggets.Add(Nugget.DataFile.FromRecord(bf.Deserialize(file, SaveLayouts.Nugget)));

        var before = new LevelSnapshot(this);
        try
        {
            ApplyLevelRecord();
            RestoreWorld(saved, playerTileId);
        }
        catch
        {
            // The caller builds a new game next; it must not stand on half a restored world.
            before.Undo(this);
            throw;
        }

        void ApplyLevelRecord()
        {
            World.levelIndex = levelIndex;
            World.playerLevel = playerLevel;
            earnedCoins = coins;
            earnedGems = gems;
            ownedPets = pets;
            World.music = music;
            World.haptics = haptics;
            unitShopVisited = unitShop;
            petShopVisited = petShop;
            startedMonument = monument;
            rated = (RateState)rate;
            petUnlockPayed = ThreeSlots(paid);
            petSelected = ThreeSlots(selected);
            playerUpgradeInfo = upgrades ?? new UnlockableItemInfo(0, true);
            showWellcomeBackPopup = IsWelcomeBack(lastSaved, DataManager.clock());
        }
    }

    /// <summary>Deepest layer counter accepted from a file; far beyond any game, short of meshes that exhaust memory.</summary>
    public const int maxSavedLayerCount = 100_000;

    /// <summary>A tile record whose numbers no game writes is a broken file, refused before anything is built.</summary>
    private static MapTile.DataFile CheckedTile(MapTile.DataFile d)
    {
        if (d.id < 1 || d.payed < 0 || d.layerCount < 0 || d.layerCount > maxSavedLayerCount)
            throw new InvalidDataException("tile record out of range: id " + d.id + ", payed " + d.payed + ", layerCount " + d.layerCount);
        return d;
    }

    /// <summary>A unit record whose pose is not a number (or infinite) would throw the unit out of the world.</summary>
    private static UnitController.DataFile CheckedUnit(UnitController.DataFile d)
    {
        for (int i = 0; i < d.location.Length; i++)
            if (!float.IsFinite(d.location[i])) throw new InvalidDataException("unit record with a non-finite pose");
        return d;
    }

    /// <summary>The pet slots are three; a saved array of another length keeps what fits.</summary>
    private static int[] ThreeSlots(int[]? saved)
    {
        var slots = new int[3];
        if (saved != null) Array.Copy(saved, slots, Math.Min(3, saved.Length));
        return slots;
    }
}
