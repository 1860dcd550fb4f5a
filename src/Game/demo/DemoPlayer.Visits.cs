namespace Delve.Game.Demo;

// Going back: the demo works on its newest tile, but now and then walks back over the bridges to an
// older one, as a player returns to the tiles left to the workers: home when the gems buy player
// upgrades, a tile with an unfinished monument, a tile whose workers have dug alone for a while and
// whose shop has an upgrade the savings leave room for. It stays a few loads, uses what is there,
// and walks back to the newest tile. Passing the entrances wakes and sleeps the tiles on the way.
public partial class DemoPlayer
{
    /// <summary>Seconds a tile's workers dig alone before the demo looks in on them.</summary>
    public const float awayLong = 360f;
    /// <summary>Seconds between the starts of two visits.</summary>
    public const float visitPause = 180f;
    /// <summary>Seconds the demo stays on a visited tile, unless the next tile can be bought sooner.</summary>
    public const float visitStay = 90f;

    /// <summary>The older tile the demo is walking to or staying on; null while it works on the newest.</summary>
    public MapTile? visitTile { get; private set; }
    /// <summary>Visits made, for the trace and the tests.</summary>
    public int visits { get; private set; }

    private float visitAgain = visitPause, visitUntil;
    private bool crossingBack;
    private readonly float[] leftAt = new float[64];

    /// <summary>From a decision on the surface with an empty basket: true when a visit chose the walk.</summary>
    private bool DecideVisit(MapTile tile)
    {
        if (visitTile != null)
        {
            // The savings reached the next tile: back to buy it.
            if (TileAffordable()) return EndVisit("the next tile can be bought");
            if (tile != visitTile) return CrossTowards(tile, visitTile);
            if (Time.time < visitUntil) return false;
            return EndVisit(Log.heard ? "stayed " + (int)visitStay + " s" : "");
        }
        if (Time.time < visitAgain || TileAffordable()) return false;
        var pick = PickVisit(tile, out string why);
        if (pick == null) return false;
        visitTile = pick;
        visits++;
        visitAgain = Time.time + visitPause;
        visitUntil = float.PositiveInfinity;
        if (Log.Heard()) Log.Info("Demo: going back to " + pick.name + " (" + why + ")");
        return CrossTowards(tile, pick);
    }

    /// <summary>The tile most worth a visit now, by what it gives back soonest; null when none is.</summary>
    private MapTile? PickVisit(MapTile here, out string why)
    {
        why = "";
        var home = Level.tileCount > 0 ? Level.tiles[0] : null;
        if (home != null && home != here && UpgradeShopWorthIt())
        {
            why = Log.heard ? "the upgrade shop, " + level.earnedGems + " gems" : "";
            return home;
        }
        MapTile? best = null;
        float bestAway = 0;
        for (int i = 0; i < Level.tileCount; i++)
        {
            var t = Level.tiles[i];
            if (t == here || !t.Available() || t.sequence >= here.sequence) continue;
            var m = t.monument;
            if (t.sequence > 0 && m != null && m.available && m.filled > 0)
            {
                why = Log.heard ? "its monument is " + m.progressText : "";
                return t;
            }
            float away = Time.time - leftAt[Math.Min(t.sequence, leftAt.Length - 1)];
            if (t.units.Count == 0 || away < awayLong || !WorkerUpgradeAffordable(t)) continue;
            if (away > bestAway)
            {
                bestAway = away;
                best = t;
            }
        }
        // The reasons are only for the log: nobody reading it, nothing is made.
        if (best != null && Log.heard) why = "its workers dug alone for " + (int)(bestAway / 60f) + " min";
        return best;
    }

    private bool WorkerUpgradeAffordable(MapTile t)
    {
        var v = t.unitShop != null && t.unitShop.debt == 0 ? t.unitShop.vendor : null;
        if (v == null) return false;
        int up = CheapestUpgrade(v);
        return up > 0 && Spare(up);
    }

    /// <summary>The upgrade shop is open and the gems buy at least three of its cheapest upgrades.</summary>
    private bool UpgradeShopWorthIt()
    {
        var shop = level.playerUpgrades;
        if (shop == null || shop.trigger == null || !shop.trigger.enabled) return false;
        return player.isFirstUpgrade || level.earnedGems >= 3 * CheapestPlayerUpgrade();
    }

    private bool EndVisit(string why)
    {
        if (Log.Heard()) Log.Info("Demo: leaving " + visitTile!.name + " for the newest tile (" + why + ")");
        visitTile = null;
        crossingBack = false;
        return false;
    }

    /// <summary>Over the next bridge towards <paramref name="to"/>, one tile at a time.</summary>
    private bool CrossTowards(MapTile from, MapTile to)
    {
        if (to.sequence > from.sequence) return false;
        crossingBack = true;
        Enter(DemoState.CrossBridge);
        return true;
    }

    /// <summary>The newest tile's next one is owed and the coins pay it.</summary>
    private bool TileAffordable()
    {
        var next = NextOwedTile();
        return next != null && level.earnedCoins >= next.debt;
    }

    /// <summary>The tile whose purchase is being saved for: owed, with its parent paid.</summary>
    private static MapTile? NextOwedTile()
    {
        for (int i = 0; i < Level.tileCount; i++)
        {
            var t = Level.tiles[i];
            if (t.debt > 0 && (t.parent == null || t.parent.debt == 0)) return t;
        }
        return null;
    }

    /// <summary>The tile before <paramref name="tile"/> along the row.</summary>
    private static MapTile? Previous(MapTile tile)
    {
        for (int i = 0; i < Level.tileCount; i++)
            if (Level.tiles[i].sequence == tile.sequence - 1) return Level.tiles[i];
        return null;
    }

    // Back over the bridge at the tile's left end: the reverse of the walk forward.
    private void PlanBridgeBack()
    {
        var tile = workTile!;
        var prev = Previous(tile) ?? tile;
        var profile = tile.pitProfile;
        float right = prev.pitProfile != null ? prev.pitProfile.rightBorder : 4.5f;
        float left = profile != null ? profile.leftBorder : -6f;
        const float z = 4.3f;
        var start = tile.pitPosition + new Vector3(left + 0.6f, 0, z);
        AvoidSpots(start);
        route.Plan(tile, player.position, start);
        route.Append(prev.pitPosition + new Vector3(right - 0.5f, 0, z));
        route.Append(prev.pitPosition + new Vector3(right - 1.1f, 0, z - 0.4f));
        routeIndex = 0;
    }

    /// <summary>The crossing ended on the tile before or after: the demo works there from now on.</summary>
    private MapTile? CrossedTo(MapTile from)
    {
        leftAt[Math.Min(from.sequence, leftAt.Length - 1)] = Time.time;
        var to = crossingBack ? Previous(from) : BoughtNext(from);
        crossingBack = false;
        if (to != null && to == visitTile)
        {
            visitUntil = Time.time + visitStay;
            // The first load of a visit goes to an unfinished monument.
            monumentTurn = true;
            if (Log.Heard()) Log.Info("Demo: back on " + to.name + " (" + to.displayedDepth + " deep, " + to.units.Count + " workers)");
        }
        return to;
    }
}
