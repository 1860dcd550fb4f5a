namespace Delve.Game.Lifecycle;

public partial class Level
{
    /// <summary>Radius of a nugget, read from the nugget template at creation.</summary>
    public static float nuggetRadius;
    /// <summary>The world is a fresh game (first tile still at its starting depth).</summary>
    public static bool isNewGame;
    public static int tileCount;
    /// <summary>Sequence of the last tile the player owns; the mission number of the adverts' analytics.</summary>
    public static int lastUnlockedTile;
    public static VendorWindow? currentVendor;
    public static UpgradeShop? currentUpgrader;
    /// <summary>Counter for fragment names.</summary>
    public static int fragmentId;

    /// <summary>Tiles in row order; index = sequence. Added only by <see cref="AddTile"/>.</summary>
    public static List<MapTile> tiles = new();
    /// <summary>Every enabled shop tile, in enable order.</summary>
    public static List<UnlockableTile> unlockable = new();
    public static List<Nugget> nuggets = new();
    /// <summary>Every enabled unit; the player is the first entry.</summary>
    public static List<UnitController> units = new();
    public static List<MonumentZone> monuments = new();
    public static List<Pet> pets = new();
    public static int unitCount, petCount, monumentCount;
    /// <summary>Selected pet per slot.</summary>
    public static int[] petSelected = new int[3];

    /// <summary>Appends without a duplicate check (nuggets register exactly once per enable).</summary>
    public static void RegisterNugget(Nugget n) => nuggets.Add(n);
    public static void UnregisterNugget(Nugget n) => nuggets.Remove(n);

    public static void RegisterUnit(UnitController u)
    {
        if (!units.Contains(u)) units.Add(u);
        unitCount = units.Count;
    }

    public static void UnregisterUnit(UnitController u)
    {
        units.Remove(u);
        unitCount = units.Count;
    }

    public static void RegisterMonument(MonumentZone m)
    {
        if (!monuments.Contains(m)) monuments.Add(m);
        monumentCount = monuments.Count;
    }

    public static void UnregisterMonument(MonumentZone m)
    {
        monuments.Remove(m);
        monumentCount = monuments.Count;
    }

    /// <summary>Shop tiles only: map tiles and monuments keep out of this registry.</summary>
    public static void RegisterUnlockableTile(UnlockableTile t)
    {
        if (t is MapTile || t is MonumentZone) return;
        if (!unlockable.Contains(t)) unlockable.Add(t);
    }

    public static void UnregisterUnlockableTile(UnlockableTile t) => unlockable.Remove(t);

    /// <summary>The game adds tiles through <see cref="AddTile"/>; this is for tools and tests.</summary>
    public static void RegisterTile(MapTile t)
    {
        if (!tiles.Contains(t)) tiles.Add(t);
        tileCount = tiles.Count;
    }

    public static void UnregisterTile(MapTile t)
    {
        tiles.Remove(t);
        tileCount = tiles.Count;
    }

    public static MapTile? FindTile(int id)
    {
        for (int i = 0; i < tileCount && i < tiles.Count; i++)
            if (tiles[i].id == id) return tiles[i];
        return null;
    }

    public static MonumentZone? FindMonument(int id)
    {
        for (int i = 0; i < monumentCount && i < monuments.Count; i++)
            if (monuments[i].id == id) return monuments[i];
        return null;
    }

    public static UnitController? FindUnit(int id)
    {
        for (int i = 0; i < unitCount && i < units.Count; i++)
            if (units[i].id == id) return units[i];
        return null;
    }
}
