namespace Delve.Game.Lifecycle.Economy;

/// <summary>
/// Tile prices: the home tile has its own set, then the sets of <see cref="model"/> repeat in
/// cycles, each later cycle scaled by another factor of <see cref="mulitplier"/>.
/// </summary>
public partial class TilePriceModelSO
{
    public string name = "TilePriceModel";
    public int eggBasePrice = 500;
    public int eggPriceIncrease = 50;
    /// <summary>Scale per completed cycle of <see cref="model"/>.</summary>
    public int mulitplier;
    public TilePriceSO firstTile = new();
    /// <summary>One cycle of price sets; must not be empty.</summary>
    public TilePriceSO[] model = Array.Empty<TilePriceSO>();

    /// <summary>
    /// The price set of the tile with sequence <paramref name="pitNo"/>. The home tile and the first
    /// cycle get the assets themselves (not copies); later cycles get a fresh scaled set.
    /// </summary>
    public TilePriceSO GetPrice(int pitNo)
    {
        // A negative sequence has no tile; the home tile's set is the harmless answer.
        if (pitNo <= 0) return firstTile;
        int n = model.Length;
        int k = pitNo - 1;
        int i = k % n;
        int q = k / n;
        var entry = model[i];
        if (q == 0) return entry;

        int f = (int)MathF.Pow(mulitplier, q);
        return new TilePriceSO
        {
            name = entry.name,
            tilePrice = Scale(entry.tilePrice, f),
            unitShopPrice = Scale(entry.unitShopPrice, f),
            petShopPrice = Scale(entry.petShopPrice, f),
            monumentPrice = Scale(entry.monumentPrice, f),
            unitBuyPrice = Scale(entry.unitBuyPrice, f),
            unitUpgradePrice = Scale(entry.unitUpgradePrice, f),
            holeUpgradePrice = Scale(entry.holeUpgradePrice, f),
            // Eggs are priced in gems and climb linearly instead of by the cycle factor.
            eggPrice = eggBasePrice + (pitNo - n) * eggPriceIncrease,
        };
    }

    // Very late cycles leave the 32-bit range; a wrapped product would make a tile cost a negative
    // amount (free), so prices saturate at the largest balance instead.
    private static int Scale(int value, int factor)
    {
        long p = (long)value * factor;
        return p > int.MaxValue ? int.MaxValue : p < int.MinValue ? int.MinValue : (int)p;
    }
}
