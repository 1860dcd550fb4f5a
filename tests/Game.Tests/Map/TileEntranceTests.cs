using Delve.Game.Tests.Purchase;

namespace Delve.Game.Tests.Map;

/// <summary>The tile the player is in follows the player across the bridges.</summary>
public class TileEntranceTests
{
    private const float Reach = 120f;

    /// <summary>Buys the tile for sale and waits until its bridge can be walked on.</summary>
    private static MapTile BuySecondTile(WorldFixture w)
    {
        var tile = Level.tiles[1];
        w.level.earnedCoins = tile.cost;
        PurchaseTestKit.StepOn(w, tile.purchaseable!.transform);
        PurchaseTestKit.StepOff(w);
        w.StepSeconds(Purchasable.updateTime + UnlockableTile.emergeTime + tile.bridge!.buildDuration + 0.3f);
        Assert.True(tile.bridge.collider!.enabled);
        return tile;
    }

    /// <summary>Steers the player with the pad towards each point in turn, on the surface.</summary>
    private static void WalkThrough(WorldFixture w, params Vector3[] points)
    {
        var player = PurchaseTestKit.Player(w);
        var events = EventSystem.current;
        var press = new Vector2(Screen.width * 0.5f, Screen.height * 0.4f);
        var start = press + new Vector2(0, 20f);
        events.PointerDown(0, press);
        events.PointerMove(0, start);
        w.Step(1);
        foreach (var target in points)
        {
            for (int guard = 0; guard < 1200; guard++)
            {
                var to = target - player.transform.position;
                var flat = new Vector2(to.X, to.Z);
                if (flat.Length() < 0.3f) break;
                events.PointerMove(0, start + Vector2.Normalize(flat) * Reach);
                w.Step(1);
            }
        }
        events.PointerUp(0, start);
        w.Step(2);
    }

    [Fact]
    public void CrossingTheBridgeMakesTheNextTileThePlayersAndWalkingBackReturnsIt()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var level = w.level;
        var home = Level.tiles[0];
        var player = PurchaseTestKit.Player(w);
        var tile = BuySecondTile(w);
        // The home pit is deeper than the new one, so the camera blend shows which floor it uses.
        home.SetMineDepth(4);
        var bridgeZ = TileTemplate.BridgeZ;
        float homeX = home.transform.position.X, x = tile.transform.position.X;
        player.transform.position = new Vector3(homeX + 3.3f, 0f, bridgeZ);
        w.Step(2);

        WalkThrough(w, new Vector3(x - 4.5f, 0, bridgeZ));

        Assert.Same(tile, level.playerTile);
        Assert.Same(tile, player.currentTile);
        Assert.Equal(1, level.currentSet);
        Assert.True(tile.speechDone);
        Assert.Equal(tile.vendor!.moreValue, tile.vendor.speechBubble!.lastText);
        Assert.Equal("洞 #2 ", MainUI.current!.holeName!.text);
        Assert.False(tile.ladder!.gameObject.activeSelf);

        // Into the new pit: the first block opens its ladder, and at its floor the camera is fully down.
        WalkThrough(w, new Vector3(x - 1.5f, 0, 1.5f), new Vector3(x, 0, 0));
        Assert.True(player.transform.position.Y < tile.depth + 0.25f, "the player is down on the new floor");
        Assert.True(tile.ladder.gameObject.activeSelf);
        Assert.Equal(1f, player.DepthBlend(), 2);

        // Back across to the home tile: it is the player's again, and its vendor says nothing.
        player.transform.position = new Vector3(x - 4.5f, 0f, bridgeZ);
        w.Step(2);
        WalkThrough(w, new Vector3(homeX + 3.3f, 0, bridgeZ));
        Assert.Same(home, level.playerTile);
        Assert.Same(home, player.currentTile);
        Assert.Equal(0, level.currentSet);
        Assert.False(home.speechDone);
        Assert.Equal("洞 #1 ", MainUI.current.holeName.text);
    }
}
