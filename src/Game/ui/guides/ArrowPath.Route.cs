namespace Delve.Game.UI.Guides;

// The route: from the player, through the ports (the tops of the ways into the pits) and their
// feet, to the goal, or to the sell point while the basket holds balls. A leg from one island to
// another goes by the bridges between them, not straight over the water.
public partial class ArrowPath
{
    private void Waypoints(bool onPitFloor, bool hasBasket, bool ignoreBasket)
    {
        waypointCount = 0;
        var level = World.level;
        var p = level != null && level.playerTile != null ? level.playerTile : tile!;
        var t = tile!;
        var from = start!.position;
        Add(from);
        bool carriesNothing = !hasBasket;
        bool lastBelow = endPoints.Length > 0 && endPoints[^1].Y < belowGround;
        if (lastBelow && (carriesNothing || (ignoreBasket && p == t)))
        {
            if (onPitFloor)
            {
                if (p == t) AddEnds();
                else
                {
                    Add(p.PortBottom());
                    Add(p.portPosition);
                    Add(t.portPosition);
                }
                return;
            }
            if (from.Y >= belowGround) Add(t.portPosition);
            else if (p != t)
            {
                Add(p.portPosition);
                Add(t.portPosition);
            }
            AddEnds();
            return;
        }
        if (onPitFloor)
        {
            Add(p.PortBottom());
            Add(p.portPosition);
        }
        else if (from.Y < belowGround) Add(p.portPosition);
        if (carriesNothing || ignoreBasket) AddEnds();
        else Add(SellPoint(level, t));
    }

    private static Vector3 SellPoint(Level? level, MapTile fallback) =>
        level != null && Level.tileCount > 0 ? level.TargetSellTile().onboardingSellPoint : fallback.onboardingSellPoint;

    private void AddEnds()
    {
        for (int i = 0; i < endPoints.Length; i++) Add(endPoints[i]);
    }

    private void Add(Vector3 point)
    {
        if (waypointCount > 0) AddCrossing(waypoints[waypointCount - 1], point);
        Put(point);
    }

    private void Put(Vector3 point)
    {
        if (waypointCount < waypoints.Length) waypoints[waypointCount++] = point;
    }

    /// <summary>How far in from an island's edge the route leaves it for the bridge, metres.</summary>
    public const float bridgeInset = 0.4f;

    /// <summary>Between points on two islands: where the row's bridge line leaves the first and lands on the second.</summary>
    private void AddCrossing(Vector3 a, Vector3 b)
    {
        var from = IslandAt(a.X);
        var to = IslandAt(b.X);
        if (from == to) return;
        // A point on a bridge itself walks along it to the island's end first.
        if (from == null)
        {
            if (to != null && OnBridge(a)) Put(BridgeEnd(to, a.X > to.transform.position.X));
            return;
        }
        if (to == null)
        {
            if (OnBridge(b)) Put(BridgeEnd(from, b.X > from.transform.position.X));
            return;
        }
        bool right = to.transform.position.X > from.transform.position.X;
        Put(BridgeEnd(from, right));
        Put(BridgeEnd(to, !right));
    }

    /// <summary>Off every island, between two of them and along the bridge line.</summary>
    private static bool OnBridge(Vector3 p)
    {
        for (int i = 0; i + 1 < Level.tileCount; i++)
        {
            var a = Level.tiles[i];
            var b = Level.tiles[i + 1];
            if (a?.pitProfile == null || b?.pitProfile == null) continue;
            float gap0 = a.transform.position.X + a.pitProfile.rightBorder, gap1 = b.transform.position.X + b.pitProfile.leftBorder;
            if (p.X > gap0 && p.X < gap1)
                return MathF.Abs(p.Z - (b.transform.position.Z + TileTemplate.BridgeZ)) < TileTemplate.BridgeWidth;
        }
        return false;
    }

    /// <summary>The bridge line at the right (or left) edge of <paramref name="tile"/>'s island, just inside it.</summary>
    private static Vector3 BridgeEnd(MapTile tile, bool right)
    {
        var at = tile.transform.position;
        var profile = tile.pitProfile;
        float x = right ? profile.rightBorder - bridgeInset : profile.leftBorder + bridgeInset;
        return at + new Vector3(x, 0f, TileTemplate.BridgeZ);
    }

    /// <summary>The tile whose island (its ground, without the water strip) spans <paramref name="x"/>, or nothing.</summary>
    private static MapTile? IslandAt(float x)
    {
        for (int i = 0; i < Level.tileCount; i++)
        {
            var t = Level.tiles[i];
            if (t == null || t.pitProfile == null) continue;
            float cx = t.transform.position.X;
            if (x >= cx + t.pitProfile.leftBorder && x <= cx + t.pitProfile.rightBorder) return t;
        }
        return null;
    }
}
