namespace Delve.Game.Tests.Purchase;

public class HireAndDropTests
{
    /// <summary>
    /// Replaces the worker's unlocking with a log, so an empty list means no hire and the list
    /// length is the number of hires.
    /// </summary>
    private sealed class RecordingWorker : AIUnit
    {
        public readonly List<int> unlocks = new();
        public override void Unlock(int coinsBefore) => unlocks.Add(coinsBefore);
    }

    /// <summary>A monument stand-in with room for a few balls that takes them at once.</summary>
    private sealed class RoomyMonument : MonumentZone
    {
        /// <summary>
        /// Tests may lower this before the visit; 0 makes the monument full from the start.
        /// </summary>
        public int room = 5;
        public readonly List<Nugget> placed = new();
        /// <summary>
        /// Derived from the balls already placed, so it shrinks by itself as they arrive: room 5
        /// with 3 placed leaves 2.
        /// </summary>
        public override int missing => room - placed.Count;
        public override void DirectFill(List<Nugget> list)
        {
            // The remaining room is read again on each pass because each Add reduces it. Seven
            // balls offered to an empty monument with room 5 leave the last two in the list.
            for (int i = 0; i < list.Count && missing > 0; i++) placed.Add(list[i]);
        }

        public override DropNugget? Drop(Nugget nug, float atm)
        {
            // Null tells the caller that the ball was refused; nothing is recorded in that case.
            if (missing <= 0) return null;
            placed.Add(nug);
            // The ball is added first, so placed.Count - 1 is its own index: 0 for the first ball,
            // 1 for the second.
            return new DropNugget(nug, 1, atm, transform.position, placed.Count - 1, null);
        }
    }

    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    [InlineData(820, true)]
    public void AHireButtonTakesTheWholeCostOrNothing(int coins, bool hires)
    {
        using var w = new WorldFixture();
        using var log = new Items.LogCatcher();
        var worker = new GameObject("Hired").AddComponent<RecordingWorker>();
        var anchor = new GameObject("HireSpot");
        anchor.transform.position = PurchaseTestKit.Free;
        var button = PurchaseSpot.BuildHireButton(anchor.transform, worker, 500);
        Assert.Equal("<sprite=0>500", anchor.GetComponentInChildren<Text>()!.text);
        w.level.earnedCoins = coins;

        PurchaseTestKit.StepOn(w, anchor.transform);
        // With a price of 500, 499 coins stay 499, 500 become 0 and 820 become 320. A partial
        // payment would show up in the first case.
        Assert.Equal(hires ? coins - 500 : coins, w.level.earnedCoins);
        // Exactly one entry is expected although the player stays on the button for several
        // frames, so one visit must not hire twice.
        Assert.Equal(hires ? new[] { 0 } : Array.Empty<int>(), worker.unlocks);
        Assert.Equal(!hires, button.gameObject.activeSelf);
        Assert.Equal(hires, log.Has("hirebutton 6"));
    }

    [Fact]
    public void AWorkerDropsItsBallsIntoTheMonumentWithoutACheer()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        var (zone, monument, vendor) = Zone(tile);
        var worker = Items.ItemsTestKit.QuietWorker();
        worker.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        worker.gameObject.AddComponent<CapsuleCollider>().radius = 0.2f;
        // The worker is loaded away from the zone, so its visit begins with all three balls in
        // hand.
        worker.transform.position = PurchaseTestKit.Aside;
        w.Step(1);
        Items.ItemsTestKit.Carry(w.level, worker, 3, tile.nuggetValue);

        worker.transform.position = zone.transform.position;
        w.Step(3);
        Assert.Equal(3, monument.placed.Count);
        Assert.Equal(0, worker.collected);
        Assert.Equal("", vendor.stateName);
    }

    [Fact]
    public void ThePlayersDropMakesTheVendorCheerAndLeavingStopsIt()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        var (zone, monument, vendor) = Zone(tile);
        var player = PurchaseTestKit.Player(w);
        // With effects off, both balls must be in the monument within the three frames of StepOn;
        // the paced drop below is given another 0.6 seconds.
        player.effects = false;
        Items.ItemsTestKit.Carry(w.level, player, 2, tile.nuggetValue);

        PurchaseTestKit.StepOn(w, zone.transform);
        Assert.Equal(2, monument.placed.Count);
        Assert.Equal("Cheer", vendor.stateName);

        // Set by hand so that the check after stepping off proves that leaving cleared the flag,
        // not that it was false all along.
        player.keepSelling = true;
        PurchaseTestKit.StepOff(w);
        Assert.False(player.keepSelling);
    }

    [Fact]
    public void ThePlayersPacedDropCheersFromTheStartAndPlaysTheParticles()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        var (zone, monument, vendor) = Zone(tile);
        var player = PurchaseTestKit.Player(w);
        Assert.True(player.effects);
        Items.ItemsTestKit.Carry(w.level, player, 4, tile.nuggetValue);

        PurchaseTestKit.StepOn(w, zone.transform);
        // Checked before the pacing time has run, so the cheer must come with the start of the
        // drop and not with its last ball.
        Assert.Equal("Cheer", vendor.stateName);
        Assert.True(zone.particles!.isPlaying);
        w.StepSeconds(0.6f);
        Assert.Equal(4, monument.placed.Count);
        Assert.Equal(0, player.collected);
    }

    [Fact]
    public void AFullMonumentTakesNothing()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        var (zone, monument, vendor) = Zone(tile);
        // No room from the outset, so the player must keep both balls.
        monument.room = 0;
        var player = PurchaseTestKit.Player(w);
        player.effects = false;
        Items.ItemsTestKit.Carry(w.level, player, 2, tile.nuggetValue);
        PurchaseTestKit.StepOn(w, zone.transform);
        Assert.Equal(2, player.collected);
        Assert.Equal("", vendor.stateName);
    }

    // A bought stand-in monument of the home tile with its drop zone beside the stall.
    private static (DropZone zone, RoomyMonument monument, Animator vendor) Zone(MapTile tile)
    {
        // The monument gets its tile and content before the drop zone is built on it. The vendor
        // is attached to the zone afterwards, and must be there before a unit steps on.
        var holder = new GameObject("TestMonument");
        var monument = holder.AddComponent<RoomyMonument>();
        monument.parent = tile;
        monument.content = new GameObject("TestMonumentContent");
        monument.content.transform.SetParent(holder.transform, false);
        var anchor = new GameObject("TestDropAnchor");
        anchor.transform.position = PurchaseTestKit.Free;
        var zone = PurchaseSpot.BuildDropZone(monument, anchor.transform);
        var vendor = new GameObject("TestVendor").AddComponent<Animator>();
        zone.vendorMan = vendor;
        return (zone, monument, vendor);
    }
}
