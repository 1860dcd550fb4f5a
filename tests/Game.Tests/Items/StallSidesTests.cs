using Delve.Game.Tests.Units;
using static Delve.Game.Tests.Items.ItemsTestKit;

namespace Delve.Game.Tests.Items;

/// <summary>The stall sells to a digger that walks up to it from any side it can reach.</summary>
public class StallSidesTests
{
    [Theory]
    [InlineData(0f, -1.6f)]   // the front, at the sell point
    [InlineData(-1.5f, 0f)]   // from the left
    [InlineData(1.5f, 0f)]    // from the right, the pit side
    [InlineData(0f, 1.5f)]    // from behind
    public void ADiggerWalkingUpToTheCounterSellsItsBalls(float dx, float dz)
    {
        using var w = new WorldFixture();
        var level = w.level;
        var tile = Level.tiles[0];
        var counter = tile.vendor!.transform.parent!.position;
        var pad = new PadDriver(w);
        var player = pad.player;
        pad.Place(counter + new Vector3(dx, 0, dz) * 1.3f);
        Carry(level, player, 6, tile.nuggetValue);
        int coins = level.earnedCoins;

        var toward = Vector2.Normalize(new Vector2(-dx, -dz));
        pad.Drag(toward);
        pad.Steps(60);
        pad.Release();
        pad.Steps(120);

        Assert.True(player.collected < 6, $"nothing sold from ({dx}, {dz}); the digger stands at {player.transform.position}");
        Assert.True(level.earnedCoins > coins);
    }
}
