namespace Delve.Game.Platform;

/// <summary>
/// Progress moments of a run, in the order they happened, for the run summary (the "milestones" of
/// the --dump file). Recorded where the game reaches them, whoever plays: <c>firstSale</c> and then
/// <c>sale</c> for later sales (one by one at first, then folded into a count per tile and minute, see
/// Milestones.Sales.cs), <c>tileBought</c>, <c>layerCompleted</c> (the first of each tile, then every
/// 10th of its depth), <c>workerHired</c>, <c>monumentCompleted</c>.
/// </summary>
public static partial class Milestones
{
    public readonly struct Entry
    {
        public readonly string name;
        /// <summary><c>sequence</c> of the tile it happened on; −1 when none.</summary>
        public readonly int tile;
        /// <summary>Game seconds since start.</summary>
        public readonly float seconds;
        /// <summary>Id of the unit that made a sale; null for other entries.</summary>
        public readonly int? unit;
        /// <summary>What a purchase bought: shop, worker, workerUpgrade, playerUpgrade, egg, petSlot, monument, tile.</summary>
        public readonly string? what;
        /// <summary>Name of the boost taken.</summary>
        public readonly string? boost;
        /// <summary>The tile's layer count when it fell asleep or woke.</summary>
        public readonly int? layers;
        /// <summary>Name of the onboarding step.</summary>
        public readonly string? step;
        /// <summary>How many happenings the entry stands for: 1, or the sales folded into a <c>sale</c> entry.</summary>
        public readonly int count;

        public Entry(string name, int tile, float seconds, int? unit = null, string? what = null, string? boost = null,
            int? layers = null, string? step = null, int count = 1)
        {
            this.count = count;
            this.name = name;
            this.tile = tile;
            this.seconds = seconds;
            this.unit = unit;
            this.what = what;
            this.boost = boost;
            this.layers = layers;
            this.step = step;
        }
    }

    public const string FirstSale = "firstSale", Sale = "sale", TileBought = "tileBought", LayerCompleted = "layerCompleted",
        WorkerHired = "workerHired", MonumentCompleted = "monumentCompleted";

    /// <summary>Displayed depths between recorded completed layers after the first.</summary>
    public const int layerInterval = 10;

    // Room for a long session's entries from the start (about 64 KB): the log grew by doubling in
    // play, a 16 KB copy at its 129th entry, 32 KB at its 257th and so on; Reset keeps the room.
    public static readonly List<Entry> entries = new(1024);

    public static void Add(string name, int tile) => entries.Add(new Entry(name, tile, Time.time));

    /// <summary>Records an entry with its optional fields (each written to the summary only when set).</summary>
    public static void Add(string name, int tile, int? unit = null, string? what = null, string? boost = null,
        int? layers = null, string? step = null) =>
        entries.Add(new Entry(name, tile, Time.time, unit, what, boost, layers, step));

    /// <summary>A layer of <paramref name="tile"/> was dug out; kept for depth 1 and every 10th.</summary>
    public static void LayerDug(MapTile tile)
    {
        int depth = tile.displayedDepth;
        if (depth == 1 || (depth > 0 && depth % layerInterval == 0)) Add(LayerCompleted, tile.sequence);
    }

    /// <summary>A worker was hired; it belongs to the tile it stands in.</summary>
    public static void Hired(UnitController unit)
    {
        int tile = unit.tileId;
        if (tile < 0)
        {
            var t = unit.GetComponentInParent<MapTile>();
            tile = t != null ? t.sequence : -1;
        }
        Add(WorkerHired, tile);
    }

    /// <summary>How many entries carry <paramref name="name"/>.</summary>
    public static int Count(string name)
    {
        int n = 0;
        for (int i = 0; i < entries.Count; i++) if (entries[i].name == name) n++;
        return n;
    }

    /// <summary>Game seconds of the first entry named <paramref name="name"/> (on <paramref name="tile"/> unless −1), or −1.</summary>
    public static float FirstTime(string name, int tile = -1)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.name == name && (tile < 0 || e.tile == tile)) return e.seconds;
        }
        return -1f;
    }

    public static void Reset()
    {
        entries.Clear();
        ResetPurchases();
        ResetSales();
    }

    // A worker belongs to its tile; the player sells where it stands.
    private static int TileOf(UnitController unit)
    {
        if (unit is PlayerController p) return p.currentTile != null ? p.currentTile.sequence : -1;
        return unit.tileId;
    }
}
