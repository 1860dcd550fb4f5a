/*
 * Jumps the home pit to depth 100 through the level and checks that the layer count, the depth and
 * the elevator follow while the portal stays closed.
 */
namespace Delve.Game.Tests.Map;

public sealed class MineDepthTests
{
    [Fact]
    public void TheDebugDepthDigsTheHomePitDownAndOpensTheElevator()
    {
        using var world = new WorldFixture();
        var tile = Level.tiles[0];
        world.level.SetMineDepth(100);
        world.Step(2);
        // Two layers exist before any digging, so depth 100 means layerCount 102 and tile.depth
        // -30.3.
        Assert.Equal(100, tile.layerCount - 2);
        Assert.Equal(-0.3f * (tile.layerCount - 1), tile.depth, 3);
        Assert.True(tile.elevatorEnabled);
        Assert.True(tile.elevator!.gameObject.activeInHierarchy);
        Assert.False(tile.portalEnabled);
    }
}
