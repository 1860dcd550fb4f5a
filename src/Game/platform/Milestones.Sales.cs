namespace Delve.Game.Platform;

// Sales are by far the most frequent milestone: a long run makes thousands an hour. The first
// sales of a run are kept one entry each (the early pacing reads them); after those, the sales of a
// tile within a minute fold into one "sale" entry whose count says how many it stands for, so the
// log grows by at most one entry a tile a minute and a sale itself allocates nothing.
public static partial class Milestones
{
    /// <summary>Later sales (after the first) recorded one entry each before folding starts.</summary>
    public const int singleSales = 100;

    /// <summary>Game seconds one folded sale entry stays open for more sales of its tile.</summary>
    public const float saleFoldSeconds = 60f;

    private static bool anySale;
    private static int recordedSales;
    // Index into entries of the open folded sale entry of each tile; room for a big world's tiles
    // from the start (about 1.5 KB), so a tile's first folded sale adds no bucket.
    private static readonly Dictionary<int, int> openSale = new(64);
    /// <summary>Every sale of the run, folded ones included.</summary>
    public static int totalSales { get; private set; }

    /// <summary>A unit sold balls: the run's first sale, or a later one.</summary>
    public static void Sold(UnitController unit)
    {
        int tile = TileOf(unit);
        totalSales++;
        unit.salesThisRun++;
        if (!anySale)
        {
            anySale = true;
            Add(FirstSale, tile, unit: unit.id);
            return;
        }
        if (recordedSales < singleSales)
        {
            recordedSales++;
            Add(Sale, tile, unit: unit.id);
            return;
        }
        float now = Time.time;
        if (openSale.TryGetValue(tile, out int i) && i < entries.Count && entries[i].name == Sale
            && now - entries[i].seconds < saleFoldSeconds)
        {
            var e = entries[i];
            entries[i] = new Entry(Sale, e.tile, e.seconds, e.unit, count: e.count + 1);
            return;
        }
        openSale[tile] = entries.Count;
        Add(Sale, tile, unit: unit.id);
    }

    private static void ResetSales()
    {
        anySale = false;
        recordedSales = 0;
        totalSales = 0;
        openSale.Clear();
    }
}
