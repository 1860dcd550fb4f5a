namespace Delve.Game.Tests.Save;

/// <summary>Writes save files with chosen records through our own formatter.</summary>
internal static class SaveFileBuilder
{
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

    public static void Write(string path, SaveRecord level, params SaveRecord[] tiles)
    {
        var bf = new NrbfFormatter();
        using var file = File.Create(path);
        bf.Serialize(file, new SaveData().ToRecord());
        bf.Serialize(file, level);
        bf.SerializeCount(file, tiles.Length);
        foreach (var t in tiles) bf.Serialize(file, t);
        for (int i = 0; i < 4; i++) bf.SerializeCount(file, 0);
    }
}
