namespace Delve.Game.Lifecycle;

// Progress questions the worker shop asks about the player's first workers.
public partial class Level
{
    /// <summary>Some worker of the first tile has been hired.</summary>
    public bool HasBoughtUnitsInFirstTile()
    {
        if (unitCount <= 1 || tileCount == 0) return false;
        var first = tiles[0];
        for (int i = 1; i < unitCount; i++)
            if (units[i] is AIUnit w && w.tile == first && w.debt == 0) return true;
        return false;
    }

    /// <summary>The player is on the first tile and has not hired anyone there yet.</summary>
    public bool IsFirstUnit() => playerTile != null && playerTile.sequence == 0 && !HasBoughtUnitsInFirstTile();

    /// <summary>The player may be asked to hire the first worker now: not yet visited, none hired, and the coins are there.</summary>
    public bool CanBuyFistUnit()
    {
        if (unitShopVisited || tileCount == 0 || HasBoughtUnitsInFirstTile()) return false;
        return tiles[0].CanBuyUnit(earnedCoins);
    }

    /// <summary>A purchase has started in a worker shop.</summary>
    public void UnitShopVisited() => unitShopVisited = true;

    /// <summary>
    /// A sleeping worker's load sold as a count: <paramref name="nuggets"/> balls at <paramref name="value"/>
    /// coins, times the pets' <paramref name="boost"/>; the counter counts up, an open shop window refreshes.
    /// </summary>
    public void SellVirtualNuggets(int nuggets, int value, float boost)
    {
        long coins = (long)nuggets * value;
        if (boost > 1f) coins = (long)(coins * boost);
        int old = earnedCoins;
        earnedCoins = AddClamped(earnedCoins, coins > int.MaxValue ? int.MaxValue : (int)coins);
        currentVendor?.Enable(false);
        MainUI.current?.UpdateCoins(old, earnedCoins);
    }
}
