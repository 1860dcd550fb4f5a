/*
 * Checks how a tile's stall is set up and how it reacts to a collider entering and leaving its
 * trigger. The trigger callbacks are invoked by reflection, then the world is stepped so that
 * selling can run over time. Results are read from the balls still carried, the coins earned and
 * the vendor's speech, so each selling test notes the coin total before the first contact.
 */
using System.Reflection;
using static Delve.Game.Tests.Items.ItemsTestKit;

namespace Delve.Game.Tests.Items;

public class VendorStallTests
{
    // Without the physics engine in the tree the contacts are delivered by hand.
    private static void Contact(VendorStall stall, string callback, Collider other) =>
        typeof(VendorStall).GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(stall, new object[] { other });

    [Fact]
    public void EveryTileHasAStallThatSellsItsOwnBallsTenASecondWithChineseLines()
    {
        using var w = new WorldFixture();
        foreach (var tile in Level.tiles)
        {
            var stall = tile.vendor!;
            Assert.Same(tile, stall.tile);
            Assert.Equal(10f, stall.nuggetsPerSecond);
            Assert.Equal(1f, stall.deliverTime);
            Assert.NotNull(stall.vanishPoint);
            Assert.NotNull(stall.coins);
            Assert.NotNull(stall.vendorMan);
            Assert.True(stall.GetComponent<BoxCollider>()!.isTrigger);
            // The lines may hold only Chinese characters and the four listed punctuation marks;
            // the + also rejects an empty line.
            Assert.Matches("^[\u4e00-\u9fff，！、～]+$", stall.wrongBalls);
            Assert.Matches("^[\u4e00-\u9fff，！、～]+$", stall.moreValue);
            AssertInFont(stall.wrongBalls);
            AssertInFont(stall.moreValue);
        }
    }

    /// <summary>
    /// The compiler fills in the path of the calling source file, so callers pass only the line and
    /// the font list is found whatever the working directory is.
    /// </summary>
    private static void AssertInFont(string line, [System.Runtime.CompilerServices.CallerFilePath] string here = "")
    {
        // The repository root, three folders above this source file's folder.
        var root = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));
        var font = File.ReadAllText(Path.Combine(root, "assets", "fonts", "codepoints.txt"));
        foreach (char c in line) Assert.True(font.Contains(c), "the interface font has no " + c);
    }

    [Fact]
    public void BallsOfAnotherTileSellNothingAndTheVendorSaysSo()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var stall = Level.tiles[0].vendor!;
        var worker = Worker();
        var body = worker.gameObject.AddComponent<BoxCollider>();
        // The balls carry the value of tile 1 while the stall belongs to tile 0, which is what
        // makes the stall refuse them.
        Carry(level, worker, 4, Level.tiles[1].nuggetValue);
        int coins = level.earnedCoins;

        // The refusal is immediate: no step is run between the contact and the checks.
        Contact(stall, "OnTriggerEnter", body);
        Assert.Equal(4, worker.collected);
        Assert.Equal(coins, level.earnedCoins);
        Assert.Equal(stall.wrongBalls, stall.speechBubble!.lastText);
        Assert.Equal(stall.wrongBalls, stall.speechBubble.speech!.text);
    }

    [Fact]
    public void ThePlayerSellsBallByBallWhileInTheStallAndStopsOnLeaving()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var tile = Level.tiles[0];
        var stall = tile.vendor!;
        var player = level.player!;
        var body = player.GetComponent<Collider>()!;
        Carry(level, player, 12, tile.nuggetValue);
        int pulses = Haptics.pulseCount;
        int coins = level.earnedCoins;

        Contact(stall, "OnTriggerEnter", body);
        Assert.True(player.keepSelling);
        Assert.Equal("Cheer", stall.vendorMan!.stateName);
        Assert.True(stall.coins!.isPlaying);
        Assert.Equal(pulses + 1, Haptics.pulseCount);
        // An accepted seller gets the cheer, the coins and one haptic pulse, but no spoken line.
        Assert.Equal("", stall.speechBubble!.lastText);

        w.StepSeconds(0.5f);
        int left = player.collected;
        // At 10 balls a second, half a second sells about 5 of 12 and leaves 7; the range allows
        // for where the frames fall.
        Assert.InRange(left, 5, 8);
        Contact(stall, "OnTriggerExit", body);
        // Two more frames would show a sale still running after the exit.
        w.Step(2);
        Assert.False(player.keepSelling);
        Assert.Equal(left, player.collected);
        // Payment is per ball: with 7 left, the total must have grown by 5 sell prices.
        Assert.Equal(coins + (12 - left) * tile.nuggetSellPrice, level.earnedCoins);
    }
}
