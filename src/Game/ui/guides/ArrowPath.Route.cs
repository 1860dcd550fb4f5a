namespace Delve.Game.UI.Guides;

// The route: from the player, through the ports (the tops of the ways into the pits) and their
// feet, to the goal, or to the sell point while the basket holds balls.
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
        if (waypointCount < waypoints.Length) waypoints[waypointCount++] = point;
    }
}
