namespace Delve.Game.Lifecycle.Save;

/// <summary>
/// Every record class of the save file with its members in field order. A persistent class's
/// <c>DataFile</c> fills a <see cref="SaveRecord"/> of its layout (<c>new SaveRecord(SaveLayouts.UnitController)</c>,
/// then <c>Set</c> per field) and reads one back with the typed getters; <see cref="NrbfFormatter"/>
/// writes and reads it. Changing a layout changes the file: old saves then fail to load.
/// </summary>
public static class SaveLayouts
{
    private static SaveMember I(string n) => new(n, SaveType.Int32);
    private static SaveMember B(string n) => new(n, SaveType.Boolean);
    private static SaveMember F(string n) => new(n, SaveType.Single);

    /// <summary>A count between the groups of records: a boxed <c>System.Int32</c>.</summary>
    public static readonly SaveLayout Count = new("System.Int32", true, new[] { I("m_value") });

    public static readonly SaveLayout SaveData = new("SaveData",
        new("gold", SaveType.Int64), I("gems"), I("currentLevel"), new("activeLanguage", SaveType.String),
        I("languageSet"), B("audioEnabled"), B("removedAds"), B("firstOpen"), B("haptics"));

    /// <summary>The lock-and-payment record nested in the level and tile records; <c>notify</c> is always null.</summary>
    public static readonly SaveLayout UnlockableItemInfo = new("UnlockableItemInfo",
        I("cost"), I("payed"), B("locked"), new("notify", SaveType.Record, "System.Action", systemClass: true));

    public const string RateStateClass = "RateState";
    public const string NuggetTypeClass = "NuggetType";

    public static readonly SaveLayout Level = new("Level+DataFile",
        new("lastSaved", SaveType.DateTime), I("levelIndex"), I("playerLevel"), I("nuggetCount"),
        I("earnedCoins"), I("earnedGems"), I("playerTile"), I("ownedPets"),
        B("music"), B("haptics"), B("unitShopVisited"), B("petShopVisited"), B("startedMonument"),
        new("rated", SaveType.Enum, RateStateClass),
        new("petUnlockPayed", SaveType.Int32Array), new("petSelected", SaveType.Int32Array),
        new("playerUpgradeInfo", SaveType.Record, UnlockableItemInfo.className));

    public static readonly SaveLayout MapTile = new("MapTile+DataFile",
        I("id"), I("layerCount"), new("removedTiles", SaveType.Int32Array), I("payed"),
        new("petsBoughtInfo", SaveType.BooleanArray), I("petsBoughtCount"), I("specialLayerIndex"),
        I("remainingSpecialLayers"), I("shovelLevel"), I("ballCountLevel"), I("specialLayerLevel"),
        B("travelingMerchant"), B("speechDone"),
        new("holeUpgradeInfo", SaveType.Record, UnlockableItemInfo.className));

    public static readonly SaveLayout UnlockableTile = new("UnlockableTile+DataFile", I("id"), I("payed"));

    public static readonly SaveLayout MonumentZone = new("MonumentZone+DataFile",
        I("id"), I("payed"), I("filled"), I("layer"));

    /// <summary><c>location</c>: 6 floats, world position x, y, z then Euler angles x, y, z in degrees.</summary>
    public static readonly SaveLayout UnitController = new("UnitController+DataFile",
        I("id"), new("location", SaveType.SingleArray), I("payed"), I("ladder"), B("climb"), B("climbStoped"),
        F("climbPointUp"), F("climbPointDown"), F("exitDistance"), B("working"), I("way"), I("wayPoint"),
        B("effects"), I("level"), I("levelProgress"), B("workOnMonument"), new("flags", SaveType.UInt32),
        I("tileId"), I("shovelLevel"), I("speedLevel"), I("pickupLevel"), I("luckLevel"));

    /// <summary><c>position</c>: 7 floats, world position x, y, z then the base colour r, g, b, a.</summary>
    public static readonly SaveLayout Nugget = new("Nugget+DataFile",
        I("tileId"), I("unitId"), I("monumentId"), I("voxelNo"), I("destructableId"),
        B("currentLayer"), B("collectable"), B("collected"), new("type", SaveType.Enum, NuggetTypeClass),
        I("value"), new("position", SaveType.SingleArray));

    /// <summary>Every layout, for tools and tests that walk them all.</summary>
    public static readonly SaveLayout[] all =
        { Count, SaveData, UnlockableItemInfo, Level, MapTile, UnlockableTile, MonumentZone, UnitController, Nugget };

    /// <summary>The lock-and-payment record of a shop as it is nested in the level and tile records.</summary>
    public static SaveRecord ItemInfo(int cost, int payed, bool locked) =>
        new SaveRecord(UnlockableItemInfo).Set("cost", cost).Set("payed", payed).Set("locked", locked);
}
