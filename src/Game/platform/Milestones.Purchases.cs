namespace Delve.Game.Platform;

// Purchases and the first broken block, for the pacing of a run: every purchase is a "purchase"
// entry whose "what" says what was bought.
public static partial class Milestones
{
    public const string FirstBlock = "firstBlock";
    public const string Tile = "tile", Shop = "shop", Monument = "monument", Worker = "worker", WorkerUpgrade = "workerUpgrade";

    private static bool blockBroken;

    /// <summary>A block broke; the first of the run is recorded.</summary>
    public static void BlockBroken(int tile)
    {
        if (blockBroken) return;
        blockBroken = true;
        Add(FirstBlock, tile);
    }

    /// <summary>A purchase spot completed: a tile, a shop or a monument.</summary>
    public static void Bought(UnlockableTile bought)
    {
        string what = bought is MapTile ? Tile : bought is MonumentZone ? Monument : Shop;
        var home = bought as MapTile ?? bought.parent as MapTile;
        Add(Purchase, home != null ? home.sequence : -1, what: what);
    }

    /// <summary>A worker hired (<paramref name="hire"/>) or upgraded at the worker shop.</summary>
    public static void BoughtWorker(UnitController unit, bool hire) =>
        Add(Purchase, TileOf(unit), unit: unit.id, what: hire ? Worker : WorkerUpgrade);

    /// <summary>Forgets the first block (a new run in the same process).</summary>
    public static void ResetPurchases() => blockBroken = false;
}
