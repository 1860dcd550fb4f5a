namespace Delve.Game.Lifecycle;

public partial class Level
{
    /// <summary>
    /// Writes the world part of the save file: the level record, then each registry as a count and
    /// its records, the counts taken from the registries as they are written. Nothing is written
    /// before play has begun.
    /// </summary>
    public void SaveToFile(NrbfFormatter bf, Stream file)
    {
        if (!isReady) return;
        saveTime = 0f;
        bf.Serialize(file, LevelRecord());

        bf.SerializeCount(file, tileCount);
        for (int i = 0; i < tileCount; i++) bf.Serialize(file, SaveRecords.From(tiles[i].CreateDataFile()));

        int shops = unlockable.Count;
        bf.SerializeCount(file, shops);
        for (int i = 0; i < shops; i++) bf.Serialize(file, SaveRecords.From(unlockable[i].ToData()));

        int mons = monumentCount;
        bf.SerializeCount(file, mons);
        for (int i = 0; i < mons; i++) monuments[i].SaveToFile(bf, file);

        // Units are numbered by registry position, the player first, as a load numbers them: new
        // workers take numbers from their tile, which can repeat a loaded unit's, and a carried
        // nugget names its carrier by number.
        int n = unitCount;
        for (int i = 0; i < n; i++) units[i].id = i + 1;
        bf.SerializeCount(file, n);
        for (int i = 0; i < n; i++) units[i].SaveToFile(bf, file);

        n = nuggets.Count;
        bf.SerializeCount(file, SavedNuggetCount());
        for (int i = 0; i < n; i++)
            if (!nuggets[i].sold) nuggets[i].SaveToFile(bf, file);
    }

    /// <summary>The nuggets a save writes: every registered one but the sold balls still in flight.</summary>
    private static int SavedNuggetCount()
    {
        int count = 0;
        for (int i = 0; i < nuggets.Count; i++)
            if (!nuggets[i].sold) count++;
        return count;
    }

    private SaveRecord LevelRecord()
    {
        var now = DataManager.clock();
        return new SaveRecord(SaveLayouts.Level)
            .Set("lastSaved", new DateTime(now.Year, now.Month, now.Day))
            .Set("levelIndex", World.levelIndex)
            .Set("playerLevel", World.playerLevel)
            .Set("nuggetCount", SavedNuggetCount())
            .Set("earnedCoins", earnedCoins)
            .Set("earnedGems", earnedGems)
            .Set("playerTile", playerTile != null ? playerTile.id : -1)
            .Set("ownedPets", ownedPets)
            .Set("music", World.music)
            .Set("haptics", World.haptics)
            .Set("unitShopVisited", unitShopVisited)
            .Set("petShopVisited", petShopVisited)
            .Set("startedMonument", startedMonument)
            .SetEnum("rated", (int)rated)
            .Set("petUnlockPayed", petUnlockPayed)
            .Set("petSelected", petSelected)
            .Set("playerUpgradeInfo", SaveRecords.From(playerUpgradeInfo));
    }

    /// <summary>
    /// True when the welcome-back popup is due: the save was made on an earlier calendar day than
    /// <paramref name="now"/> (a few minutes across midnight count; the time of day does not).
    /// </summary>
    public static bool IsWelcomeBack(DateTime lastSaved, DateTime now) =>
        new DateTime(now.Year, now.Month, now.Day) - lastSaved >= TimeSpan.FromDays(1);
}
