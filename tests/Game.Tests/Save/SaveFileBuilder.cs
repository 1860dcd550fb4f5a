/*
 * Builds save files from hand-picked records, so that a test can load a given state without
 * playing up to it. LevelRecord, Tile, Unit and Nugget make the records, and the longer Write puts
 * them in the file in a fixed sequence: SaveData, the level, then five counted groups. The shorter
 * Write serves tests that need tiles alone.
 */
namespace Delve.Game.Tests.Save;

/// <summary>Writes save files with chosen records through our own formatter.</summary>
internal static class SaveFileBuilder
{
    /// <summary>
    /// A test picks the date, coins and player's tile; the other fields get plain starting values.
    /// nuggetCount stays 0 even when Write is given nuggets, whose number stands in the count
    /// before their group.
    /// </summary>
    public static SaveRecord LevelRecord(DateTime lastSaved, int coins = 0, int playerTile = 1) =>
        new SaveRecord(SaveLayouts.Level)
            .Set("lastSaved", lastSaved).Set("levelIndex", 0).Set("playerLevel", 1).Set("nuggetCount", 0)
            .Set("earnedCoins", coins).Set("earnedGems", 0).Set("playerTile", playerTile).Set("ownedPets", 0)
            .Set("music", true).Set("haptics", true).Set("unitShopVisited", false).Set("petShopVisited", false)
            .Set("startedMonument", false).SetEnum("rated", 0)
            .Set("petUnlockPayed", new int[3]).Set("petSelected", new int[3])
            .Set("playerUpgradeInfo", SaveLayouts.ItemInfo(0, 0, true));

    public static SaveRecord Tile(int id, int layerCount, int payed) => SaveRecords.From(new MapTile.DataFile
    {
        id = id,
        layerCount = layerCount,
        payed = payed,
        specialLayerIndex = -1,
    });

    /// <summary>
    /// Passes empty unit and nugget groups on, so their zero counts are still written.
    /// </summary>
    public static void Write(string path, SaveRecord level, params SaveRecord[] tiles) =>
        Write(path, level, tiles, Array.Empty<SaveRecord>(), Array.Empty<SaveRecord>());

    public static void Write(string path, SaveRecord level, SaveRecord[] tiles, SaveRecord[] units, SaveRecord[] nuggets)
    {
        var bf = new NrbfFormatter();
        // Replaces a file already at the path, such as one saved earlier in the same test.
        using var file = File.Create(path);
        bf.Serialize(file, new SaveData().ToRecord());
        bf.Serialize(file, level);
        // Groups are told apart by position: tiles, shops, monuments, units, nuggets. Shops and
        // monuments are empty here but still need their count of 0, or the units would be read as
        // shops.
        foreach (var group in new[] { tiles, Array.Empty<SaveRecord>(), Array.Empty<SaveRecord>(), units, nuggets })
        {
            // The count goes first because it tells the reader how many records to take.
            bf.SerializeCount(file, group.Length);
            foreach (var r in group) bf.Serialize(file, r);
        }
    }

    /// <summary>A unit's record; <paramref name="level"/> marks which unit took it.</summary>
    public static SaveRecord Unit(int id, int tileId, Vector3 at, int level = 0) => new UnitController.DataFile
    {
        id = id,
        tileId = tileId,
        location = new[] { at.X, at.Y, at.Z, 0f, 90f, 0f },
        working = tileId == -1,
        effects = true,
        level = level,
        // A worker not yet hired: its record is taken without starting it.
        payed = tileId == -1 ? 0 : 5,
    }.ToRecord();

    /// <summary>A nugget lying loose on the home tile's floor, or carried by <paramref name="unitId"/>.</summary>
    public static SaveRecord Nugget(int unitId, bool collected, Vector3 at) => new Nugget.DataFile
    {
        tileId = -1,
        unitId = unitId,
        collected = collected,
        collectable = true,
        value = 1,
        position = new[] { at.X, at.Y, at.Z, 1f, 0.8f, 0.2f, 1f },
    }.ToRecord();
}
