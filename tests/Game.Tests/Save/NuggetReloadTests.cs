using static Delve.Game.Tests.Items.ItemsTestKit;

namespace Delve.Game.Tests.Save;

/// <summary>A reload keeps every nugget the load rules keep, each where it was, and drops only what they drop.</summary>
public sealed class NuggetReloadTests
{
    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++) Scene.Active.RunFrame(1f / 60f);
    }

    /// <summary>Where a live nugget is: carried by unit k (registry index), in a block of tile t's dug or waiting layer, loose.</summary>
    private static string Place(Nugget n)
    {
        if (n.collected) return "carried by unit " + Level.units.IndexOf(n.unit!);
        if (n.tile != null) return $"hidden in tile {n.tile.id} {(n.tile.IsCurrentLayer(n.layer!) ? "waiting" : "dug")} layer";
        return n.transform.position.Y < -0.1f ? "loose in the pit" : "loose on the ground";
    }

    private static SortedDictionary<string, int> Census()
    {
        var counts = new SortedDictionary<string, int>();
        foreach (var n in Level.nuggets)
        {
            if (!n.gameObject.activeInHierarchy) continue;
            var p = Place(n);
            counts[p] = counts.GetValueOrDefault(p) + 1;
        }
        return counts;
    }

    [Fact]
    public void EveryNuggetThatShouldStayComesBackWhereItWas()
    {
        using var w = new SaveWorld();
        var level = w.Start();
        var home = Level.tiles[0];
        Map.MapTestKit.DigLayers(home, 3);
        Frames(10);
        // Loose balls on the waiting layer, out of a few broken blocks of the layer being dug.
        var (_, digger) = Map.MapTestKit.Digger(shovelLevel: 100);
        int broken = 0;
        foreach (var b in home.previousLayer.blocks)
            if (b.active && b.nuggets.Count > 0 && broken++ < 4) b.Hit(digger);
        Frames(180);

        // Two workers with balls; the second carries the id the first one has, as a worker of a tile
        // bought after a load can (new workers are numbered by their tile, loaded ones by position).
        var workers = Level.units.OfType<AIUnit>().Take(2).ToArray();
        foreach (var u in workers) u.Unlock(0);
        workers[1].id = workers[0].id;
        Carry(level, workers[0], 3, home.nuggetValue);
        Carry(level, workers[1], 4, home.nuggetValue);
        Carry(level, level.player!, 5, home.nuggetValue);
        // A loose ball on the grass: no block below it, so the load drops it.
        var stray = level.CreateNugget(new Vector3(-4f, 0.2f, -2f), false, NuggetType.Ball, false)!;
        stray.Release(true);
        Frames(2);

        var before = Census();
        Assert.Contains("hidden in tile 1 dug layer", before.Keys);
        Assert.Contains("loose in the pit", before.Keys);
        int forSale = before["hidden in tile 2 waiting layer"];
        DataManager.Save();

        w.Start();
        Frames(3);
        var after = Census();
        // The rules drop the ball with nothing below it and the hidden balls of the tile for sale
        // (which comes back with its own new ones).
        before.Remove("loose on the ground");
        Assert.DoesNotContain("loose on the ground", after.Keys);
        before.Remove("hidden in tile 2 waiting layer");
        after.Remove("hidden in tile 2 waiting layer", out int fresh);
        Assert.True(fresh > 0 && forSale > 0);
        Assert.Equal(before, after);
    }
    [Fact]
    public void BallsSoldButStillFlyingToTheStallAreNotSavedAsLooseBalls()
    {
        using var w = new SaveWorld();
        var level = w.Start();
        var home = Level.tiles[0];
        var player = level.player!;
        player.effects = true;
        Carry(level, player, 6, home.nuggetValue);
        int coinsBefore = level.earnedCoins;
        // A sale at once (no selling rate): the coins are paid now, the balls fly for a while,
        // here over the pit, where a loose ball would stay on reload.
        var overPit = home.currentLayer.blocks[0].transform.position + new Vector3(0, 1f, 0);
        player.transform.position = overPit;
        Assert.True(player.SellNuggets(overPit + new Vector3(0.5f, 0, 0), 0f, 5f, home.nuggetValue, 3, false));
        Frames(2);
        int paid = level.earnedCoins;
        Assert.Equal(coinsBefore + 18, paid);
        int flying = Level.nuggets.Count(n => n.gameObject.activeInHierarchy && n.sold);
        Assert.Equal(6, flying);
        var before = CensusOfUnsold();
        DataManager.Save();

        level = w.Start();
        Frames(3);
        Assert.Equal(paid, level.earnedCoins);
        // Nothing came back in their place: every other ball is where it was (the tile for sale
        // comes back with new ones of its own).
        var after = Census();
        before.Remove("hidden in tile 2 waiting layer");
        after.Remove("hidden in tile 2 waiting layer");
        Assert.Equal(before, after);
    }

    private static SortedDictionary<string, int> CensusOfUnsold()
    {
        var counts = new SortedDictionary<string, int>();
        foreach (var n in Level.nuggets)
        {
            if (!n.gameObject.activeInHierarchy || n.sold) continue;
            var p = Place(n);
            counts[p] = counts.GetValueOrDefault(p) + 1;
        }
        return counts;
    }

    [Fact]
    public void AReloadedPitIsExactlyAsDeepAsTheSavedOne()
    {
        using var w = new SaveWorld();
        w.Start();
        var home = Level.tiles[0];
        Map.MapTestKit.DigLayers(home, 71);
        float depth = home.depth;
        int layers = home.layerCount;
        DataManager.Save();

        w.Start();
        Assert.Equal(layers, Level.tiles[0].layerCount);
        Assert.Equal(depth, Level.tiles[0].depth);
    }
}
