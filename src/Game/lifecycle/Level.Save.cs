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
        bf.Serialize(file, LevelRecord(bf));

        bf.SerializeCount(file, tileCount);
        for (int i = 0; i < tileCount; i++) tiles[i].SaveToFile(bf, file);

        int shops = unlockable.Count;
        bf.SerializeCount(file, shops);
        for (int i = 0; i < shops; i++) unlockable[i].SaveShopToFile(bf, file);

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
        var box = WorldBox();
        bf.SerializeCount(file, SavedNuggetCount(box));
        for (int i = 0; i < n; i++)
            if (Saves(nuggets[i], box)) nuggets[i].SaveToFile(bf, file);
    }

    /// <summary>The box a load accepts positions in, worked out from the tiles as the loader does.</summary>
    private static SaveLimits WorldBox()
    {
        int deepest = 0;
        for (int i = 0; i < tileCount; i++) deepest = Math.Max(deepest, tiles[i].layerCount);
        return new SaveLimits(tileCount, Math.Min(deepest, SaveLimits.maxLayerCount), TileLength());
    }

    /// <summary>
    /// Every registered nugget is written but the sold balls still in flight and a ball that left the
    /// world: one that slipped through the blocks falls for seconds on its way to the kill zone, and
    /// a file holding it would be refused whole on the next start.
    /// </summary>
    private static bool Saves(Nugget n, SaveLimits box)
    {
        if (n.sold) return false;
        var p = n.transform.position;
        return box.Contains(p.X, p.Y, p.Z);
    }

    private static int SavedNuggetCount(SaveLimits box)
    {
        int count = 0;
        for (int i = 0; i < nuggets.Count; i++)
            if (Saves(nuggets[i], box)) count++;
        return count;
    }

    private SaveRecord LevelRecord(NrbfFormatter bf)
    {
        var now = DataManager.clock();
        return bf.Scratch(SaveLayouts.Level)
            .Set("lastSaved", new DateTime(now.Year, now.Month, now.Day))
            .Set("levelIndex", World.levelIndex)
            .Set("playerLevel", World.playerLevel)
            .Set("nuggetCount", SavedNuggetCount(WorldBox()))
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
            .Set("playerUpgradeInfo", SaveRecords.From(playerUpgradeInfo, bf.Scratch(SaveLayouts.UnlockableItemInfo)));
    }

    /// <summary>
    /// True when the welcome-back popup is due: the save was made on an earlier calendar day than
    /// <paramref name="now"/> (a few minutes across midnight count; the time of day does not).
    /// </summary>
    public static bool IsWelcomeBack(DateTime lastSaved, DateTime now) =>
        new DateTime(now.Year, now.Month, now.Day) - lastSaved >= TimeSpan.FromDays(1);
}
