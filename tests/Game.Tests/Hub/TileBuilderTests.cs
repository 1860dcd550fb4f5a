/*
 * Exercises the level's builders: AddTile, which extends the row of map tiles, and CreateNugget,
 * which draws from the nugget pool. An id of 0 asks AddTile for a new tile, while another value
 * restores a saved one under that id. Name, sequence, price and position follow from the tile's
 * place in the row, not from its id.
 */
namespace Delve.Game.Tests.Hub;

public class TileBuilderTests
{
    [Fact]
    public void NewTilesTakeTheNextIdAndTheirSequencesPrice()
    {
        using var w = new WorldFixture();
        var third = w.level.AddTile(0)!;
        Assert.Equal(("Tile002", 3, 2), (third.name, third.id, third.sequence));
        Assert.Equal(w.level.tilePriceModel.GetPrice(2).tilePrice, third.cost);
        Assert.Equal(3, third.nuggetValue);
        Assert.Equal(2f * third.tileLength, third.transform.position.X);
        // The strip moves along with the row: three tiles now, so three tile lengths less the
        // bridge.
        Assert.Equal(3f * third.tileLength - w.level.bridgeLength, w.level.environment!.position.X);
    }

    [Fact]
    public void RestoredIdsAreKeptAndTheNextNewTileFollowsThem()
    {
        using var w = new WorldFixture(start: false);
        w.HoldStart();
        var level = WorldFixture.BareLevel();
        var home = level.AddTile(5)!;
        var restored = level.AddTile(9)!;
        // The new id is one more than the last restored one, 9 + 1 = 10, even though this is only
        // the third tile.
        var fresh = level.AddTile(0)!;
        Assert.Equal((5, 9, 10), (home.id, restored.id, fresh.id));
        Assert.Equal(0, home.cost);
        // Only the new tile is put up for sale; a restored one waits for its record.
        Assert.NotNull(fresh.purchaseable);
        Assert.Same(fresh, fresh.purchaseable!.tile);
        Assert.Null(restored.purchaseable!.tile);
    }

    private sealed class CountingScooter : ScooterContainer
    {
        public int enables;
        public override void Enable() => enables++;
    }

    [Fact]
    public void OnlyTheThirdTileEnablesTheHomeTilesScooter()
    {
        using var w = new WorldFixture();
        var counter = new GameObject("scooter").AddComponent<CountingScooter>();
        Level.tiles[0].scooter = counter;
        w.level.AddTile(0);
        Assert.Equal(1, counter.enables);
        // These calls add the fourth and fifth tiles, which must not enable the scooter again.
        w.level.AddTile(0);
        w.level.AddTile(0);
        Assert.Equal(1, counter.enables);
    }

    [Fact]
    public void CreateNuggetYieldsTheForcedKindOrABall()
    {
        using var w = new WorldFixture();
        var level = w.level;
        // The pool is replaced by one whose template makes bare nuggets, so only the choice of
        // kind is under test.
        level.nuggetPool = new Pool<Nugget>("nugget", new Template("nugget", p =>
        {
            var o = new GameObject("nugget");
            o.transform.SetParent(p, false);
            o.AddComponent<Nugget>();
            return o;
        }), null);
        Assert.Equal(NuggetType.Gem, level.CreateNugget(Vector3.Zero, false, NuggetType.Gem, true)!.type);
        Assert.Equal(NuggetType.Ball, level.CreateNugget(Vector3.Zero, false, NuggetType.Gem, false)!.type);
        // A probability above 1 beats any roll between 0 and 1, which makes the random branch
        // certain; 0 below rules it out.
        level.gemProbability = 1.01f;
        Assert.Equal(NuggetType.Magnet, level.CreateNugget(Vector3.One, true, NuggetType.Magnet, false)!.type);
        level.gemProbability = 0f;
        Assert.Equal(NuggetType.Ball, level.CreateNugget(Vector3.One, true, NuggetType.Magnet, false)!.type);
    }
}
