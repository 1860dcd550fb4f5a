namespace Delve.Game.Lifecycle;

public partial class Level
{
    /// <summary>The level record of a save file as read and checked, before any of it is applied.</summary>
    private sealed class SavedLevel
    {
        public DateTime lastSaved;
        public int levelIndex, playerLevel, nuggetCount, coins, gems, playerTile, pets, rate;
        public bool music, haptics, unitShop, petShop, monument;
        public int[]? paid, selected;
        public UnlockableItemInfo? upgrades;

        /// <summary>Reads every member, so a record of another shape fails here, not half-way through applying.</summary>
        public static SavedLevel Read(SaveRecord rec) => new()
        {
            lastSaved = rec.GetDateTime("lastSaved"),
            levelIndex = rec.GetInt32("levelIndex"),
            playerLevel = rec.GetInt32("playerLevel"),
            nuggetCount = rec.GetInt32("nuggetCount"),
            coins = rec.GetInt32("earnedCoins"),
            gems = rec.GetInt32("earnedGems"),
            playerTile = rec.GetInt32("playerTile"),
            pets = rec.GetInt32("ownedPets"),
            music = rec.GetBoolean("music"),
            haptics = rec.GetBoolean("haptics"),
            unitShop = rec.GetBoolean("unitShopVisited"),
            petShop = rec.GetBoolean("petShopVisited"),
            monument = rec.GetBoolean("startedMonument"),
            rate = rec.GetEnum("rated"),
            paid = rec.GetInt32Array("petUnlockPayed"),
            selected = rec.GetInt32Array("petSelected"),
            upgrades = SaveRecords.ItemInfo(rec.GetRecord("playerUpgradeInfo")),
        };

        /// <summary>Refuses values no game writes; <paramref name="templates"/> is the number of level templates.</summary>
        public void Check(SaveLimits limits, int templates)
        {
            const string at = "level record";
            SaveCheck.Range(at, "levelIndex", levelIndex, 0, Math.Max(templates - 1, 0));
            SaveCheck.Range(at, "playerLevel", playerLevel, 0, SaveLimits.maxUnitLevel + 1);
            SaveCheck.Range(at, "nuggetCount", nuggetCount, 0, SaveLimits.maxNuggets);
            SaveCheck.Range(at, "earnedCoins", coins, 0, int.MaxValue);
            SaveCheck.Range(at, "earnedGems", gems, 0, int.MaxValue);
            SaveCheck.NoneOrRange(at, "playerTile", playerTile, 1, limits.maxTileId);
            SaveCheck.Range(at, "ownedPets", pets, 0, SaveLimits.maxSmallList);
            SaveCheck.Range(at, "rated", rate, (int)RateState.FirstAttempt, (int)RateState.Rated);
            SaveCheck.Length(at, "petUnlockPayed", paid, 3, 3);
            SaveCheck.Entries(at, "petUnlockPayed", paid, 0, int.MaxValue);
            SaveCheck.Length(at, "petSelected", selected, 3, 3);
            // A slot holds 0 (empty) or the pet's tile id in the upper 16 bits and its index in the egg below.
            if (selected != null)
                for (int i = 0; i < selected.Length; i++)
                {
                    if (selected[i] == 0) continue;
                    int index = Level.Split32Int(selected[i], out int tile);
                    // Tile 0 names no tile: the slot is read as empty, as the game does.
                    SaveCheck.Range(at, "petSelected[" + i + "] tile", tile, 0, limits.maxTileId);
                    SaveCheck.Range(at, "petSelected[" + i + "] pet", index, 0, SaveLimits.maxSmallList);
                }
            SaveCheck.ItemInfo(at, "playerUpgradeInfo", upgrades);
        }
    }
}
