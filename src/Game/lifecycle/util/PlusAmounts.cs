using System.Globalization;

namespace Delve.Game.Lifecycle.Utilities;

/// <summary>
/// The "+12" texts that rise from a sale, each made once per run: units sell ball by ball all
/// through play, and the amounts repeat (a tile's ball price, a basket's worth).
/// </summary>
public static class PlusAmounts
{
    private const int limit = 100000;
    private static readonly string?[] texts = new string?[limit];

    /// <summary>"+" and the whole number; amounts below zero or past the table are made each time.</summary>
    public static string Of(int amount)
    {
        if (amount < 0 || amount >= limit) return "+" + amount.ToString(CultureInfo.InvariantCulture);
        return texts[amount] ??= "+" + amount.ToString(CultureInfo.InvariantCulture);
    }
}
