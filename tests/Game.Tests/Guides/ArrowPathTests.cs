/*
 * Drives the guide arrow in a running world and reads back its waypoints, ribbon mesh, texture
 * offset and goal marker. Each test gets its world, player and arrow from World, then places the
 * player or changes its state. SetDestination sets the tile and goal, Trace works out the route
 * again from where the player now stands, and Tick advances the scrolling and the marker.
 * Waypoints count only up to waypointCount. The tiles are reached through static Level members, so
 * the world has to exist before they are read.
 */
namespace Delve.Game.Tests.Guides;

/// <summary>The guide arrow in the real world: its route for each kind of goal, its ribbon, its scroll.</summary>
public class ArrowPathTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it, which each test does with a
    /// discard-named using. The seed is fixed so that runs start alike.
    /// </summary>
    private static (WorldFixture w, PlayerController p, ArrowPath arrow) World()
    {
        var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var p = w.level.player!;
        return (w, p, p.arrowPath!);
    }

    [Fact]
    public void ANewGameGuidesIntoThePitThenToTheSellPointWhenFullAndNotWhileDigging()
    {
        var (w, p, arrow) = World();
        using var _ = w;
        w.StepSeconds(1f);
        var home = Level.tiles[0];
        Assert.Equal(Onboarding.Pit, p.onboarding);
        // The digger starts on the new pit's top layer: digging, so no arrow.
        Assert.Equal(Status.Mining, p.status);
        Assert.False(p.hasDestination);
        Assert.False(arrow.gameObject.activeSelf);

        // With nothing to carry and off the blocks, the arrow leads straight to the middle of the new pit.
        p.transform.position = home.transform.position + new Vector3(-3.5f, 0, -1f);
        p.status = Status.Empty;
        // Writing the status field does not choose a destination here; StatusChanged has to be
        // called afterwards, once position and status are both set.
        p.StatusChanged();
        Assert.True(p.hasDestination);
        Assert.True(arrow.gameObject.activeSelf);
        Assert.Equal(home.pitPosition, arrow.waypoints[arrow.waypointCount - 1]);

        p.status = Status.Full;
        // The load is raised to the maximum together with the status, so the two agree when the
        // destination is chosen.
        p.collected = p.maxNuggets;
        p.StatusChanged();
        Assert.True(p.hasDestination);
        Assert.Equal(home.onboardingSellPoint, arrow.waypoints[arrow.waypointCount - 1]);
    }

    [Fact]
    public void FromThePitFloorTheRouteClimbsThePortBeforeHeadingToTheGoal()
    {
        var (w, p, arrow) = World();
        using var _ = w;
        var home = Level.tiles[0];
        home.SetMineDepth(3);
        w.Step(3);
        p.transform.position = new Vector3(home.transform.position.X, home.pitFloor, 0);
        p.onPitFloor = true;
        p.collected = 3;
        var goal = new[] { home.buyPosition };
        arrow.SetDestination(home, goal, onPitFloor: true, hasBasket: true, ignoreBasket: false, show: true);
        // The four points are the start, the foot of the port, its top and the sell point.
        Assert.Equal(4, arrow.waypointCount);
        Assert.Equal(home.PortBottom(), arrow.waypoints[1]);
        Assert.Equal(home.portPosition, arrow.waypoints[2]);
        // Carrying balls and not told to ignore them: the sell point, not the goal.
        Assert.Equal(w.level.TargetSellTile().onboardingSellPoint, arrow.waypoints[3]);

        // Down into another tile's pit from the surface: over the bridge, not the water, then through that tile's port.
        Assert.True(Level.tileCount > 1);
        var other = Level.tiles[1];
        p.transform.position = home.transform.position + new Vector3(0, 0, -2.8f);
        arrow.SetDestination(other, new[] { other.transform.position + new Vector3(0, -1, 0) }, false, false, false, true);
        // The five points are the start, the near and far ends of the bridge crossing, the other
        // tile's port and the goal in its pit.
        Assert.Equal(5, arrow.waypointCount);
        var leave = arrow.waypoints[1];
        var land = arrow.waypoints[2];
        Assert.Equal(home.transform.position.Z + TileTemplate.BridgeZ, leave.Z, 3);
        Assert.Equal(leave.Z, land.Z, 3);
        // Each end of the crossing must lie on its own island, no more than one unit in from the
        // border.
        Assert.InRange(leave.X, home.transform.position.X + home.pitProfile.rightBorder - 1f, home.transform.position.X + home.pitProfile.rightBorder);
        Assert.InRange(land.X, other.transform.position.X + other.pitProfile.leftBorder, other.transform.position.X + other.pitProfile.leftBorder + 1f);
        Assert.Equal(other.portPosition, arrow.waypoints[3]);

        // Standing on the bridge: along it to the island's end, then to the port.
        p.transform.position = new Vector3((leave.X + land.X) * 0.5f, 0, leave.Z);
        // Trace keeps the goal of the last SetDestination. Starting midway between the two
        // crossing points drops the near one, so five points become four.
        arrow.Trace(false, false, false);
        Assert.Equal(4, arrow.waypointCount);
        Assert.Equal(land, arrow.waypoints[1]);
        Assert.Equal(other.portPosition, arrow.waypoints[2]);
    }

    [Fact]
    public void TheRibbonKeepsItsWidthUpALadderAndItsTextureCrawlsTowardsTheGoal()
    {
        var (w, p, arrow) = World();
        using var _ = w;
        var home = Level.tiles[0];
        p.transform.position = new Vector3(0, -3, 0);
        // The two goal points sit one above the other, from -3 to 0, which forces a vertical leg.
        // There a side direction worked out from horizontal travel alone would have no length.
        arrow.SetDestination(home, new[] { new Vector3(0, -3, 0), new Vector3(0, 0, 0) }, true, false, false, true);
        var mesh = arrow.filter!.sharedMesh!;
        // The vertical leg's side runs along x: both edges at the same height, half a width apart each way.
        var v = mesh.vertices;
        int legs = arrow.waypointCount - 1;
        Assert.True(legs >= 1);
        bool found = false;
        for (int k = 0; k < legs; k++)
        {
            var a = arrow.waypoints[k];
            var b = arrow.waypoints[k + 1];
            // Only legs that move in neither X nor Z are vertical; the others are skipped.
            if (MathF.Abs(a.X - b.X) > 1e-3f || MathF.Abs(a.Z - b.Z) > 1e-3f) continue;
            found = true;
            // Leg k owns four vertices from 4k, and the first two are the left and right edges at
            // one end.
            Assert.Equal(arrow.width, MathF.Abs(v[k * 4 + 1].X - v[k * 4].X), 3);
            Assert.Equal(v[k * 4].Y, v[k * 4 + 1].Y, 3);
        }
        // Without this the loop could pass having checked no leg at all.
        Assert.True(found, "no vertical leg in the route");

        var mat = arrow.renderer!.sharedMaterial!;
        arrow.Tick(0.5f);
        Assert.Equal(new Vector2(arrow.center, -0.5f * arrow.speed), mat.mainTextureOffset);
        arrow.Tick(0.5f);
        // Two half-second ticks add up to one second of scrolling, so the offset accumulates and
        // does not restart with each Tick.
        Assert.Equal(-1f * arrow.speed, mat.mainTextureOffset.Y, 4);
    }

    [Fact]
    public void ShowAfterDisableKeepsTheArrowHiddenUntilTheNextDestination()
    {
        var (w, p, arrow) = World();
        using var _ = w;
        arrow.Disable();
        // Show alone must not undo Disable; only the new destination below brings the arrow back.
        arrow.Show(true);
        Assert.False(arrow.gameObject.activeSelf);
        arrow.SetDestination(Level.tiles[0], new[] { Vector3.Zero }, false, false, false, true);
        Assert.True(arrow.gameObject.activeSelf);
    }

    [Fact]
    public void TheGoalMarkerBobsOverTheGoalAndMovesWithANewGoalAndHidesWithTheArrow()
    {
        var (w, p, arrow) = World();
        using var _ = w;
        var marker = arrow.goalMarker!;
        p.transform.position = new Vector3(0, 0, -2f);
        // The second goal is set while the arrow is still showing, so the marker has to move
        // across without being hidden first.
        foreach (var goal in new[] { Level.tiles[0].buyPosition, Level.tiles[0].UnitShopDestination() })
        {
            arrow.SetDestination(Level.tiles[0], new[] { goal }, false, false, false, true);
            float low = float.MaxValue, high = float.MinValue;
            for (int i = 0; i < 60; i++)
            {
                arrow.Tick(1f / 60f);
                var at = marker.position;
                Assert.Equal(goal.X, at.X, 3);
                Assert.Equal(goal.Z, at.Z, 3);
                // Heights are taken relative to the goal, so goals at different levels can use the
                // same limits.
                low = MathF.Min(low, at.Y - goal.Y);
                high = MathF.Max(high, at.Y - goal.Y);
            }
            // Clear of the ground it points at, and moving.
            Assert.True(low >= arrow.markerHeight - 1e-3f, $"marker dips to {low}");
            // Sixty ticks cover one second. Asking for half of markerBob proves movement without
            // needing a sample at either extreme.
            Assert.True(high - low > arrow.markerBob * 0.5f, $"marker bobs only {high - low}");
        }
        arrow.Disable();
        // activeInHierarchy also counts a hidden parent, so the marker need not be switched off
        // itself.
        Assert.False(marker.gameObject.activeInHierarchy);
    }

    [Fact]
    public void FollowingAWalkingPlayerAllocatesNothing()
    {
        var (w, p, arrow) = World();
        using var _ = w;
        var goal = new[] { Level.tiles[0].buyPosition };
        arrow.SetDestination(Level.tiles[0], goal, false, false, false, true);
        // These rounds let one-time costs, such as compiling methods and growing buffers, happen
        // before the count starts.
        for (int i = 0; i < 50; i++)
        {
            p.transform.position = new Vector3(i * 0.01f, 0, -2f);
            arrow.Trace(false, false, false);
            arrow.Tick(0.02f);
        }
        // The counter covers this thread only, so work on other threads cannot disturb the exact
        // zero expected below. The goal array is created earlier for the same reason.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            p.transform.position = new Vector3(i * 0.01f, 0, -2f);
            arrow.Trace(false, false, false);
            arrow.Tick(0.02f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
