/*
 * Takes the home tile's monument through purchase, filling, completion and a reload. Balls reach
 * it in three ways: Drop sends one on a flight that Animate must finish, DirectFill places a list
 * at once, and FillWithVirtualNuggets only raises the count. The tests lean on zone.layers being a
 * running total, so an entry is both the voxels needed up to that level and the index of the next
 * level's first voxel. The save tests start a second world after DataManager.Save and read the
 * zone anew from Level.tiles.
 */
using Delve.Game.Tests.Save;

namespace Delve.Game.Tests.Monuments;

/// <summary>The home monument of the real headless game: bought, filled voxel by voxel, completed, saved and loaded.</summary>
public sealed class MonumentFillTests
{
    /// <summary>
    /// Sets the paid sum to the full cost by hand and then calls GetReady, so no coins and no
    /// player are involved. A world must already be running, since the zone comes from the static
    /// Level.tiles.
    /// </summary>
    private static MonumentZone BuyHomeMonument()
    {
        var zone = Level.tiles[0].monument!;
        zone.payed = zone.cost;
        zone.GetReady();
        return zone;
    }

    /// <summary>
    /// The ball is tied to the home tile by Initialize before it is handed to the zone. It starts
    /// at the tile's position, so a test must drop or place it itself.
    /// </summary>
    private static Nugget Ball(Level level)
    {
        var tile = Level.tiles[0];
        var ball = level.CreateNugget(tile.transform.position, false, NuggetType.Ball, false)!;
        ball.Initialize(tile, null, -1);
        return ball;
    }

    private static List<Nugget> Balls(Level level, int n)
    {
        var list = new List<Nugget>();
        for (int i = 0; i < n; i++) list.Add(Ball(level));
        return list;
    }

    [Fact]
    public void BallsFlyToTheVoxelsInOrderAndACompletedLevelTurnsSolid()
    {
        using var w = new WorldFixture();
        var zone = BuyHomeMonument();
        Assert.True(zone.available);
        int first = zone.layers[0];
        var flights = new List<DropNugget>();
        // Stops one ball short of the level. If layers[0] were 16, this sends 15 balls to voxels 0
        // to 14, the last ball below takes voxel 15, and the one after it takes voxel 16.
        for (int i = 0; i < first - 1; i++) flights.Add(zone.Drop(Ball(w.level), 1f)!);
        Assert.Equal(zone.position + zone.voxels[3], flights[3].p2);
        Assert.Equal(3, flights[3].nugget.voxelNo);
        Assert.Null(zone.shownLevel);
        // Animate answers true when the flight is over. The balls are counted in zone.nuggets
        // after all of them have landed.
        foreach (var f in flights) Assert.True(f.Animate(2f));
        Assert.Equal(first - 1, zone.nuggets.Count);

        // The level's last ball completes it as it leaves: level 0 turns solid and its balls go.
        var last = zone.Drop(Ball(w.level), 1f)!;
        Assert.Equal(1, zone.layer);
        Assert.Same(zone.shape!.sliced[0], zone.shownLevel);
        Assert.Empty(zone.nuggets);
        // Still flying when its level went solid: refused on landing. The next level's first voxel is kept.
        last.Animate(2f);
        Assert.False(last.nugget.gameObject.activeSelf);
        var next = zone.Drop(Ball(w.level), 1f)!;
        Assert.Equal(first, next.nugget.voxelNo);
        next.Animate(2f);
        Assert.Single(zone.nuggets);
        // The refused ball still counts for its voxel: with a first level of 16 the text starts
        // with 17, though a single ball object is left.
        Assert.Equal($"{first + 1}/{zone.voxelCount}", zone.progress!.text);
    }

    [Fact]
    public void TheLastVoxelCompletesTheMonumentAndTheTilesBallsSellForTenTimesAsMuch()
    {
        using var w = new WorldFixture();
        var zone = BuyHomeMonument();
        var tile = Level.tiles[0];
        // One voxel short of the end, every level but the last is solid and the tile's price is
        // not yet raised.
        zone.FillWithVirtualNuggets(zone.voxelCount - 1);
        Assert.Equal(zone.layerCount - 1, zone.layer);
        Assert.False(tile.monumentCompleted);
        // Completion comes with the Drop itself: the flight is never animated here, yet the zone
        // is complete on the next line. A further Drop answers null.
        Assert.NotNull(zone.Drop(Ball(w.level), 1f));
        Assert.True(zone.completed);
        Assert.Null(zone.Drop(Ball(w.level), 1f));
        Assert.Equal(0, zone.missing);
        Assert.False(zone.available);
        Assert.Equal(MonumentZone.complete, zone.progress!.text);
        Assert.False(zone.lockImage!.activeSelf);
        Assert.Equal(10, tile.nuggetSellPrice);
        Assert.Equal("10", tile.infoPriceText);
        Assert.Same(zone.shape!.sliced[^1], zone.shownLevel);
        Assert.Equal(1, Milestones.Count(Milestones.MonumentCompleted));
        Assert.Equal(1, Milestones.Count(Milestones.MonumentStarted));
        // The popup is looked for after two steps, not straight after the completing drop.
        w.Step(2);
        var popup = w.scene.Find("MonumentCompletedPopup")?.GetComponent<MonumentCompletedPopup>();
        Assert.NotNull(popup);
        Assert.Equal("Ball value went up from 1 to 10", popup!.value!.text);
        Assert.Equal("洞 #1 ", popup.title!.text);
    }

    [Fact]
    public void ACompletedMonumentSendsItsWorkersBackToTheStall()
    {
        using var w = new WorldFixture();
        var zone = BuyHomeMonument();
        var worker = Delve.Game.Tests.Workers.WorkerKit.Hire(Level.tiles[0], 0);
        // Puts the worker on the monument first; otherwise the final check could pass without
        // anyone having been sent back.
        worker.WorkOnMonument(true);
        zone.FillWithVirtualNuggets(zone.voxelCount);
        Assert.False(worker.workOnMonument);
    }

    [Fact]
    public void PlacingMoreBallsThanMissingStopsAtCompletionAndLeavesTheRestAlone()
    {
        using var w = new WorldFixture();
        var zone = BuyHomeMonument();
        // Leaves three voxels open for five balls, so two must be left over.
        zone.FillWithVirtualNuggets(zone.voxelCount - 3);
        var balls = Balls(w.level, 5);
        zone.DirectFill(balls);
        Assert.True(zone.completed);
        // Taken from the end of the list: the last three went in (and went with the completion, the
        // solid statue shows them now); the first two were never placed.
        Assert.All(balls.Take(2), b => Assert.True(b.gameObject.activeSelf && b.monumentId == 0));
        Assert.All(balls.Skip(2), b => Assert.False(b.gameObject.activeSelf));
    }

    [Fact]
    public void ALargeCountedDeliveryBuildsEveryLevelItCompletes()
    {
        using var w = new WorldFixture();
        var zone = BuyHomeMonument();
        // Since layers[3] counts levels 0 to 3 together, one more voxel reaches into level 4. A
        // single call thus completes four levels: the open level is 4 and the solid mesh shown is
        // the one at index 3.
        zone.FillWithVirtualNuggets(zone.layers[3] + 1);
        Assert.Equal(4, zone.layer);
        Assert.Same(zone.shape!.sliced[3], zone.shownLevel);
    }

    [Fact]
    public void AHalfFilledMonumentComesBackWithItsOpenLevelStillOpenAndItsBalls()
    {
        using var w = new SaveWorld();
        var level = w.Start();
        var zone = BuyHomeMonument();
        int solid = zone.layers[1];
        // Fills levels 0 and 1 exactly, without ball objects. The four real balls then lie in
        // level 2, and they alone are expected back as objects after the load.
        zone.FillWithVirtualNuggets(solid);
        var balls = Balls(level, 4);
        zone.DirectFill(balls);
        Assert.Equal(2, zone.layer);
        DataManager.Save();

        level = w.Start();
        // The zone held so far belongs to the first world, so it must be read again before
        // anything is checked.
        zone = Level.tiles[0].monument!;
        Assert.True(zone.isActive);
        Assert.Equal(solid + 4, zone.filled);
        Assert.Equal(2, zone.layer);
        Assert.Same(zone.shape!.sliced[1], zone.shownLevel);
        // Balls on voxels of the open level come back (voxel 0 means none, so only from voxel 1 on).
        Assert.Equal(4, zone.nuggets.Count);
        Assert.Equal($"{solid + 4}/{zone.voxelCount}", zone.progress!.text);
    }

    [Fact]
    public void ACompletedMonumentComesBackCompleteWithTheRaisedPriceAndNoPopup()
    {
        using var w = new SaveWorld();
        w.Start();
        var zone = BuyHomeMonument();
        zone.FillWithVirtualNuggets(zone.voxelCount);
        Assert.Equal(10, Level.tiles[0].nuggetSellPrice);
        DataManager.Save();

        w.Start();
        zone = Level.tiles[0].monument!;
        Assert.True(zone.completed);
        Assert.Equal(10, Level.tiles[0].nuggetSellPrice);
        Assert.Equal(MonumentZone.complete, zone.progress!.text);
        Assert.False(zone.lockImage!.activeSelf);
        // Runs a frame before looking, so that a popup opened by the load would have had a chance
        // to appear.
        Scene.Active.RunFrame(1f / 60f);
        Assert.Null(Scene.Active.Find("MonumentCompletedPopup"));
    }
}
