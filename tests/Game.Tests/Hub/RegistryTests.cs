/*
 * Covers the static registries in Level through which units, tiles, shop tiles and nuggets are
 * found. Units and shop tiles are kept free of duplicates, while nuggets are not. Objects may also
 * register themselves when enabled, so the tests compare against a count taken beforehand or keep
 * the object inactive.
 */
namespace Delve.Game.Tests.Hub;

public class RegistryTests
{
    private sealed class Unit : UnitController { }

    [Fact]
    public void UnitsRegisterOnceAndCountTheList()
    {
        using var w = new WorldFixture();
        // Units also register themselves when enabled; count from whatever is there already.
        int before = Level.unitCount;
        var a = new GameObject("a").AddComponent<Unit>();
        var b = new GameObject("b").AddComponent<Unit>();
        a.id = 101;
        b.id = 102;
        Level.RegisterUnit(a);
        Level.RegisterUnit(a);
        Level.RegisterUnit(b);
        // Three calls add two units, because the repeated registration of a is ignored.
        Assert.Equal(before + 2, Level.unitCount);
        Assert.Equal(Level.units.Count, Level.unitCount);
        Assert.Same(b, Level.FindUnit(102));
        Assert.Null(Level.FindUnit(999));
        Level.UnregisterUnit(a);
        // Removing a unit that is already gone must leave the count alone.
        Level.UnregisterUnit(a);
        Assert.Equal(before + 1, Level.unitCount);
        Assert.Null(Level.FindUnit(101));
    }

    [Fact]
    public void TilesAreFoundByIdAmongTheCountedTilesOnly()
    {
        using var w = new WorldFixture();
        Assert.Same(Level.tiles[1], Level.FindTile(2));
        Assert.Null(Level.FindTile(3));
        // The search stops at tileCount, so lowering it hides tile 2 although the tile itself has
        // not been removed.
        Level.tileCount = 1;
        Assert.Null(Level.FindTile(2));
    }

    [Fact]
    public void OnlyShopTilesJoinTheUnlockableRegistry()
    {
        using var w = new WorldFixture();
        foreach (var t in Level.unlockable) Assert.False(t is MapTile);
        var shop = new GameObject("shop").AddComponent<UnlockableTile>();
        Assert.Contains(shop, Level.unlockable);
        // Adding the component to an active object has already registered the shop, so this call
        // is the duplicate.
        Level.RegisterUnlockableTile(shop);
        Assert.Single(Level.unlockable, t => t == shop);
        shop.gameObject.SetActive(false);
        Assert.DoesNotContain(shop, Level.unlockable);
    }

    [Fact]
    public void NuggetsRegisterWithoutADuplicateCheck()
    {
        using var w = new WorldFixture();
        int before = Level.nuggets.Count;
        // Inactive, so the nugget's own enable does not register it as well.
        var go = new GameObject("n");
        go.SetActive(false);
        var n = go.AddComponent<Nugget>();
        Level.RegisterNugget(n);
        Level.RegisterNugget(n);
        Assert.Equal(before + 2, Level.nuggets.Count);
        // One call takes out one of the two entries, so registrations and removals must be paired.
        Level.UnregisterNugget(n);
        Assert.Equal(before + 1, Level.nuggets.Count);
    }
}
