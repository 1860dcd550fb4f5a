namespace Delve.Game.Content;

// The tile's four workers and the paths they walk. Every worker comes out of the worker shop, goes
// down the ladder (or drops over the rim while the ladder is not up yet), digs the pit floor row by
// row, climbs the ladder with a full basket and carries it round behind the pit to the stall, which
// it reaches from the left of the counter, or up to the monument's drop zone.
public static partial class TileTemplate
{
    public const int WorkersPerTile = 4;
    public const string Workers = "Workers", WayEnter = "Way_Enter", WayMine = "Way_Mine";
    /// <summary>Rows of the digging loop across the pit floor.</summary>
    public const int MineRows = 10;
    /// <summary>How far from the pit walls the loop's rows turn, world units.</summary>
    public const float MineInset = 0.45f;

    private static void BuildWorkers(MapTile tile, Transform content, MineshaftSO profile)
    {
        float s = profile.pitSize;
        const float ladderX = -1.4f;
        var shop = tile.unitShop!.transform;
        var door = shop.localPosition + new Vector3(0, 0, -0.7f);

        // Approach the ladder's foot square on, climb, step off behind its top; the approach and the top
        // move to the elevator's X when it opens (access points).
        var approach = new Vector3(ladderX, 0, s - 1.05f);
        var top = new Vector3(ladderX, 0, s + 0.8f);
        float aside = profile.leftBorder + 0.7f;
        var sell = BuildWay(WaySell, content, approach, top, new Vector3(aside, 0, s - 0.2f), new Vector3(aside, 0, -0.5f), new Vector3(-4.75f, 0, -0.5f));
        var monument = BuildWay(WayMonument, content, approach, top, tile.monument!.dropZone!.localPosition);
        var enter = BuildWay(WayEnter, content, door, new Vector3(ladderX, 0, s + 1.7f), new Vector3(ladderX, 0, s - 0.9f));

        var loop = MineLoop(s - MineInset);
        var root = Child(Workers, content, Vector3.Zero);
        var units = new AIUnit[WorkersPerTile];
        var ways = new Way[3 + WorkersPerTile];
        ways[0] = enter;
        ways[1] = sell;
        ways[2] = monument;
        for (int i = 0; i < WorkersPerTile; i++)
        {
            string n = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Each worker starts the loop a quarter further round, so they spread over the floor.
            var mine = BuildWay(WayMine + n, content, Rotated(loop, i * loop.Length / WorkersPerTile));
            ways[3 + i] = mine;
            var w = WorkerTemplate.Build(root, "Worker" + n, door + new Vector3((i - 1.5f) * 0.3f, 0, 0));
            w.enter = enter;
            w.mine = mine;
            w.sell = sell;
            w.monument = monument;
            units[i] = w;
        }
        tile.aiWays = ways;
        // The first worker's price is what the guidance checks before sending a player to the shop:
        // buying the shop alone would leave the first-hire lesson with nothing to hire with.
        tile.referencePrice = units[0];
        tile.accessPoints = new[] { sell.wayPoints[0], sell.wayPoints[1], monument.wayPoints[0], monument.wayPoints[1] };
        WorkerShopTemplate.Dress(tile.unitShop, tile, units);
    }

    /// <summary>
    /// Rows along X across the floor from front to back, alternating direction. The rows change only
    /// at their ends, moving back (+Z) far from the ladder's foot, except the last change at the right.
    /// </summary>
    internal static Vector3[] MineLoop(float half)
    {
        var pts = new Vector3[MineRows * 2];
        for (int k = 0; k < MineRows; k++)
        {
            float z = -half + 2 * half * k / (MineRows - 1);
            bool rightward = k % 2 == 0;
            pts[2 * k] = new Vector3(rightward ? -half : half, 0, z);
            pts[2 * k + 1] = new Vector3(rightward ? half : -half, 0, z);
        }
        return pts;
    }

    private static Vector3[] Rotated(Vector3[] pts, int by)
    {
        var r = new Vector3[pts.Length];
        for (int i = 0; i < pts.Length; i++) r[i] = pts[(i + by) % pts.Length];
        return r;
    }
}
