using Delve.Game.Tests.Purchase;

namespace Delve.Game.Tests.Vendors;

/// <summary>The two vendor sets travel with the player along the row, one on the player's tile and the other ahead.</summary>
public class TravelingSetTests
{
    private const float Reach = 120f;

    private static void BuyTile(WorldFixture w, int k)
    {
        var tile = Level.tiles[k];
        w.level.earnedCoins = tile.debt;
        PurchaseTestKit.StepOn(w, tile.purchaseable!.transform);
        PurchaseTestKit.StepOff(w);
        w.StepSeconds(Purchasable.updateTime + UnlockableTile.emergeTime + tile.bridge!.buildDuration + 0.3f);
    }

    /// <summary>Steers the player with the pad to <paramref name="target"/> on the surface.</summary>
    private static void WalkTo(WorldFixture w, Vector3 target)
    {
        var player = PurchaseTestKit.Player(w);
        var events = EventSystem.current;
        var press = new Vector2(Screen.width * 0.5f, Screen.height * 0.4f);
        var start = press + new Vector2(0, 20f);
        events.PointerDown(0, press);
        events.PointerMove(0, start);
        w.Step(1);
        for (int guard = 0; guard < 3000; guard++)
        {
            var to = target - player.transform.position;
            var flat = new Vector2(to.X, to.Z);
            if (flat.Length() < 0.3f) break;
            events.PointerMove(0, start + Vector2.Normalize(flat) * Reach);
            w.Step(1);
        }
        events.PointerUp(0, start);
        w.Step(2);
    }

    /// <summary>The own set stands on the player's tile; the other stands elsewhere, ahead when there is a bought tile ahead.</summary>
    private static void AssertSets(WorldFixture w, int playerTile, int otherTile)
    {
        var level = w.level;
        Assert.Equal(playerTile, level.playerTile!.sequence);
        var own = level.travelingSets[level.currentSet]!;
        var other = level.travelingSets[1 - level.currentSet]!;
        Assert.Equal(playerTile, own.currentTile!.sequence);
        Assert.Equal(otherTile, other.currentTile!.sequence);
        Assert.NotSame(own.currentTile, other.currentTile);
    }

    [Fact]
    public void TheSetsFollowThePlayerAcrossThreeTilesAndBackNeverBothOnOneTile()
    {
        using var w = new WorldFixture();
        for (int k = 1; k <= 3; k++) BuyTile(w, k);
        Assert.Equal(5, Level.tileCount);
        float z = TileTemplate.BridgeZ;
        var player = PurchaseTestKit.Player(w);
        player.transform.position = new Vector3(Level.tiles[0].transform.position.X + 3.3f, 0f, z);
        w.Step(2);
        // Each purchase sent the idle set to the tile just bought.
        AssertSets(w, 0, 3);

        // Forward: each bridge's zone sends the idle set to the tile being walked to; the last tile
        // bought has no bought tile ahead, so the idle set stays behind.
        int[] aheadOnArrival = { 2, 3, 2 };
        for (int k = 1; k <= 3; k++)
        {
            float x = Level.tiles[k].transform.position.X;
            WalkTo(w, new Vector3(x - 4.5f, 0, z));
            WalkTo(w, new Vector3(x + 3.3f, 0, z));
            AssertSets(w, k, aheadOnArrival[k - 1]);
        }

        // Back: the idle set goes to the tile behind.
        for (int k = 2; k >= 0; k--)
        {
            float x = Level.tiles[k].transform.position.X;
            WalkTo(w, new Vector3(x + 3.3f, 0, z));
            WalkTo(w, new Vector3(x - 4.5f, 0, z));
            AssertSets(w, k, k == 0 ? 1 : k - 1);
        }
    }
}
