namespace Delve.Game.Tests.Save;

/// <summary>A reload shows every shop, monument and purchase spot just as the running game had them.</summary>
public sealed class ReloadShopStateTests
{
    private static void Frames(float seconds)
    {
        for (int i = 0; i < (int)MathF.Ceiling(seconds * 60f); i++) Scene.Active.RunFrame(1f / 60f);
    }

    /// <summary>Per tile and purchasable: is the building shown, is the spot shown, does the spot sell it, what is paid.</summary>
    private static List<string> Snapshot()
    {
        var rows = new List<string>();
        for (int i = 0; i < Level.tileCount; i++)
        {
            var tile = Level.tiles[i];
            foreach (var (name, p) in new (string, UnlockableTile?)[] { ("units", tile.unitShop), ("pets", tile.petShop), ("monument", tile.monument) })
            {
                var spot = p!.purchaseable!;
                rows.Add($"tile {tile.id} {name}: content {p.content!.activeSelf}, spot {spot.gameObject.activeSelf}, sells {spot.tile == p}, paid {p.payed}/{p.cost}");
            }
        }
        return rows;
    }

    [Fact]
    public void ShopsMonumentsAndTheirSpotsAreTheSameInTheNewGameAndAfterAReload()
    {
        using var w = new SaveWorld();
        var level = w.Start();
        var home = Level.tiles[0];
        // A brand-new home tile offers its shops and monument: spots out, buildings not yet there.
        Assert.False(home.unitShop!.content!.activeSelf);
        Assert.True(home.unitShop.purchaseable!.gameObject.activeSelf);
        Assert.Same(home.unitShop, home.unitShop.purchaseable.tile);

        // Buy the second tile the way a player does, then part-pay its worker shop.
        var second = Level.tiles[1];
        var player = level.player!;
        level.earnedCoins = second.cost;
        player.transform.position = second.purchaseable!.transform.position;
        Frames(0.1f);
        player.transform.position = new Vector3(3.5f, 0, 1.9f);
        Frames(Purchasable.updateTime + UnlockableTile.emergeTime + second.bridge!.buildDuration + 0.3f);
        Assert.Equal(0, second.debt);
        Assert.True(second.unitShop!.purchaseable!.gameObject.activeSelf);
        level.earnedCoins = 5;
        player.transform.position = second.unitShop.purchaseable.transform.position;
        Frames(0.1f);
        player.transform.position = new Vector3(3.5f, 0, 1.9f);
        Frames(Purchasable.updateTime + 0.2f);
        Assert.Equal(5, second.unitShop.payed);

        var before = Snapshot();
        DataManager.Save();
        w.Start();
        Assert.Equal(before, Snapshot());
    }
}
