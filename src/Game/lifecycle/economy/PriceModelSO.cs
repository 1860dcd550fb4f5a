namespace Delve.Game.Lifecycle.Economy;

/// <summary>
/// Compound growth for repeated upgrades: each level multiplies the previous price by
/// 1 + <see cref="increment"/> in single precision and truncates, so 100 at +25 % runs
/// 100, 125, 156, 195, 243, 303.
/// </summary>
public partial class PriceModelSO
{
    public string name = "PriceModel";
    /// <summary>Price at level 0.</summary>
    public int basePrice;
    /// <summary>Growth per level; 0.25 is +25 % per level.</summary>
    public float increment;

    public int GetPrice(int level) => GetPrice(basePrice, level);

    /// <summary>The price at <paramref name="level"/> starting from <paramref name="basePrice"/>; level ≤ 0 gives the start unchanged.</summary>
    public int GetPrice(int basePrice, int level) => Compound(basePrice, increment, level);

    /// <summary>The truncating compound loop shared by every level price of the game.</summary>
    public static int Compound(int start, float increment, int level)
    {
        int price = start;
        if (level <= 0) return price;
        float m = 1f + increment;
        for (int i = 0; i < level; i++)
        {
            // Truncate at every step: the curve is not start·m^level rounded once.
            float next = (float)price * m;
            price = (int)next;
        }
        return price;
    }
}
