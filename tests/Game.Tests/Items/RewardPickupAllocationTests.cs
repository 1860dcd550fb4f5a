using static Delve.Game.Tests.Items.ItemsTestKit;

namespace Delve.Game.Tests.Items;

public class RewardPickupAllocationTests
{
    /// <summary>
    /// The game's first gems and coins fly to the counters on the display's canvas, and its first
    /// magnet brings the magnet offer up: the canvas, the flights and the offer were made ready with
    /// the level, so picking them up, several at once, allocates nothing.
    /// </summary>
    [Fact]
    public void TheFirstGemsCoinsAndMagnetOfAGameAllocateNothing()
    {
        // Adverts ready, as in play: the offer's button is live at once.
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "ready" });
        var level = w.level;
        var tile = Level.tiles[0];
        var player = level.player!;
        // Past the first save and the sneaky vendor's first visit, which are not what is measured here.
        w.StepSeconds(65f);
        var rewards = new List<Nugget>();
        for (int i = 0; i < 10; i++) rewards.Add(Loose(level, tile, i % 2 == 0 ? NuggetType.Gem : NuggetType.Coin));
        var magnet = Loose(level, tile, NuggetType.Magnet);
        int gems = level.earnedGems, coins = level.earnedCoins;

        // Every byte is charged to the site it was made in (the probe's own tables apart).
        AllocationProbe.enabled = true;
        AllocationProbe.Clear();
        foreach (var n in rewards) n.PickedUp(player);
        magnet.PickedUp(player);
        w.StepSeconds(0.5f);
        AllocationProbe.Settle();
        var sites = AllocationProbe.Take();
        AllocationProbe.enabled = false;

        sites.RemoveAll(s => s.bytes == 0);
        Assert.True(sites.Count == 0, string.Join(", ", sites.ConvertAll(s => s.site + " " + s.bytes + " B")));
        Assert.Equal(gems + 5, level.earnedGems);
        Assert.True(level.earnedCoins > coins);
        Assert.True(player.magnetWindow != null && player.magnetWindow.gameObject.activeInHierarchy);
    }
}
