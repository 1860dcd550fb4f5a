namespace Delve.Game.Demo;

// What to do next, and where the surface destinations are.
public partial class DemoPlayer
{
    /// <summary>Clearance kept from purchase spots and drop zones the demo does not mean to use, world units.</summary>
    public const float spotClearance = 0.8f;

    /// <summary>
    /// The basket holds balls this tile's stall takes. A stray ball of another tile (picked up on the
    /// way, or over a bridge) is carried along rather than offered at a stall that does not buy it.
    /// </summary>
    private bool sellableHere => player.collected > 0 && workTile != null && player.HasNuggetsOfValue(workTile.nuggetValue);

    /// <summary>The tile whose purchase spot stands on the work tile, while it is owed; else null.</summary>
    private MapTile? nextTile;

    private void Decide()
    {
        var tile = workTile!;
        stuckCount = 0;
        if (guided && FollowGuidance(tile)) return;
        if (InPit(tile))
        {
            // A full basket leaves from the dig: up the shaft, or into the portal.
            Enter(DemoState.Dig);
            return;
        }
        if (tile.isNew && OverPit(tile, player.position) && !basketFull)
        {
            Enter(DemoState.Dig);
            return;
        }
        if (FetchScooter()) return;
        if (SellToSneakyVendor()) return;
        if (DecideMonument(tile)) return;
        if (sellableHere)
        {
            Enter(DemoState.WalkToStall);
            return;
        }
        nextTile = TileToBuy(tile);
        if (DecideVisit(tile)) return;
        if (GoUpgrading()) return;
        if (DecidePets(tile)) return;
        if (HireWanted(tile))
        {
            Enter(DemoState.WalkToShop);
            return;
        }
        if (nextTile != null && level.earnedCoins >= nextTile.debt)
        {
            if (Log.Heard()) Log.Info("Demo: buying " + nextTile.name + " for " + nextTile.debt + " coins");
            Enter(DemoState.WalkToBuySpot);
            return;
        }
        if (UpgradeWanted(tile))
        {
            Enter(DemoState.WalkToShop);
            return;
        }
        if (BoughtNext(tile) != null && visitTile != tile)
        {
            crossingBack = false;
            Enter(DemoState.CrossBridge);
            return;
        }
        Enter(DemoState.WalkToPit);
    }

    /// <summary>The tile after <paramref name="tile"/> while it still has a debt (its spot stands on <paramref name="tile"/>).</summary>
    private static MapTile? TileToBuy(MapTile tile)
    {
        for (int i = 0; i < Level.tileCount; i++)
        {
            var t = Level.tiles[i];
            if (t.sequence == tile.sequence + 1 && t.debt > 0 && (t.parent == null || t.parent.debt == 0)) return t;
        }
        return null;
    }

    /// <summary>The tile after <paramref name="tile"/> once it is bought.</summary>
    private static MapTile? BoughtNext(MapTile tile)
    {
        for (int i = 0; i < Level.tileCount; i++)
        {
            var t = Level.tiles[i];
            if (t.sequence == tile.sequence + 1 && t.Available()) return t;
        }
        return null;
    }

    private void Arrived()
    {
        var next = CrossedTo(workTile!);
        if (next != null)
        {
            workTile = next;
            if (Log.Heard()) Log.Info("Demo: crossed over to " + next.name);
        }
        Enter(DemoState.Idle);
    }

    private void Sell(float dt)
    {
        if (!sellableHere)
        {
            stuckCount = 0;
            Enter(DemoState.Idle);
            return;
        }
        Progress(player.collected, dt);
    }

    private void Buy(float dt)
    {
        var t = nextTile;
        // The spot takes the coins on entry and finishes its count-up a second later.
        if (t == null || stateTime > 1.5f)
        {
            stuckCount = 0;
            Enter(DemoState.Idle);
        }
    }

    /// <summary>Where a new pit is stepped onto, or where the top of the ladder (or the open elevator) is approached from behind.</summary>
    private Vector3 PitEntry()
    {
        var tile = workTile!;
        float half = tile.pitProfile != null ? tile.pitProfile.pitSize : 2.5f;
        if (tile.isNew) return tile.pitPosition + new Vector3(-(half + DemoRoute.pitMargin + 0.2f), 0, 0);
        var top = TopOfShaft(tile);
        var at = top != null ? top.position : tile.pitPosition + new Vector3(-1.4f, 0, half + 0.6f);
        // Close enough behind the top that the digger stays off the spots in the row beyond it.
        return new Vector3(at.X, 0, at.Z + 0.4f);
    }

    private Vector3 StallPoint()
    {
        var tile = workTile!;
        return tile.sellTrans != null ? tile.sellTrans.position : tile.pitPosition + new Vector3(-4.25f, 0, -0.6f);
    }

    private void PlanTo(Vector3 goal)
    {
        AvoidSpots(goal);
        route.Plan(TileUnder(player.position), player.position, goal);
        routeIndex = 0;
    }

    // Over the bridge: to its near end on this tile, along its planks, onto the next tile's ground.
    private void PlanBridge()
    {
        var tile = workTile!;
        var next = BoughtNext(tile) ?? tile;
        var profile = tile.pitProfile;
        float right = profile != null ? profile.rightBorder : 4.5f;
        float left = profile != null ? profile.leftBorder : -6f;
        const float z = 4.3f;
        var start = tile.pitPosition + new Vector3(right - 0.5f, 0, z);
        AvoidSpots(start);
        route.Plan(tile, player.position, start);
        route.Append(next.pitPosition + new Vector3(left + 0.6f, 0, z));
        route.Append(next.pitPosition + new Vector3(left + 1.2f, 0, z - 0.4f));
        routeIndex = 0;
    }

    /// <summary>Every active purchase spot and drop zone except the one at <paramref name="goal"/>.</summary>
    private void AvoidSpots(Vector3 goal)
    {
        route.ClearAvoid();
        for (int i = 0; i < Level.tileCount; i++)
        {
            var t = Level.tiles[i];
            AvoidSpot(t.purchaseable, goal);
            AvoidSpot(t.unitShop != null ? t.unitShop.purchaseable : null, goal);
            AvoidSpot(t.petShop != null ? t.petShop.purchaseable : null, goal);
            AvoidSpot(t.monument != null ? t.monument.purchaseable : null, goal);
            AvoidShopZone(t, goal);
            AvoidPetShopZone(t, goal);
            var drop = t.monument != null ? t.monument.dropZone : null;
            if (drop != null && drop.gameObject.activeInHierarchy && !Near(drop.position, goal)) route.Avoid(drop.position, spotClearance);
        }
    }

    private void AvoidSpot(Behaviour? spot, Vector3 goal)
    {
        if (spot == null || !spot.gameObject.activeInHierarchy) return;
        var p = spot.transform.position;
        if (!Near(p, goal)) route.Avoid(p, spotClearance);
    }

    private static bool Near(Vector3 a, Vector3 b) => (a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z) < 0.25f;

    /// <summary>The tile whose ground is under <paramref name="p"/> (nearest along the row).</summary>
    private MapTile TileUnder(Vector3 p)
    {
        MapTile best = workTile!;
        float bd = float.PositiveInfinity;
        for (int i = 0; i < Level.tileCount; i++)
        {
            var t = Level.tiles[i];
            float d = MathF.Abs(t.pitPosition.X - p.X);
            if (d < bd)
            {
                bd = d;
                best = t;
            }
        }
        return best;
    }
}
