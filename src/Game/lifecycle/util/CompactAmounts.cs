using System.Globalization;

namespace Delve.Game.Lifecycle.Utilities;

/// <summary>
/// The HUD's compact amounts, each made once per run: the coin and gem counters change many times a
/// second during a count-up and at every sleeping worker's find, so a new string per change would be
/// garbage all through play. There are few distinct texts (10,000 whole numbers, then tenths of "k"
/// and of "m"), so whole numbers are made at start and the tenths block by block as amounts reach them.
/// </summary>
public static class CompactAmounts
{
    private const int wholeLimit = 10000, block = 100;
    private static readonly string[] whole = MakeWhole();
    // Indexed by tenths of a thousand (100 = "10.0k" up to 10000 = "1000.0k") and of a million.
    private static readonly string?[] thousands = new string?[10001];
    private static readonly string?[] millions = new string?[int.MaxValue / 100000 + 2];

    /// <summary>"1.2m" above 999999, "12.3k" above 9999, else the whole number (tenths rounded half up).</summary>
    public static string Of(int amount)
    {
        if (amount < 0) return amount.ToString(CultureInfo.InvariantCulture);
        if (amount < wholeLimit) return whole[amount];
        if (amount <= 999999) return Tenths(thousands, (amount + 50) / 100, 'k');
        return Tenths(millions, (int)((amount + 50000L) / 100000), 'm');
    }

    private static string Tenths(string?[] table, int tenths, char unit)
    {
        var s = table[tenths];
        if (s != null) return s;
        int first = tenths - tenths % block;
        int end = Math.Min(table.Length, first + block);
        for (int t = first; t < end; t++) table[t] ??= Make(t, unit);
        return table[tenths]!;
    }

    private static string Make(int tenths, char unit)
    {
        Span<char> buf = stackalloc char[16];
        (tenths / 10).TryFormat(buf, out int n, provider: CultureInfo.InvariantCulture);
        buf[n++] = '.';
        buf[n++] = (char)('0' + tenths % 10);
        buf[n++] = unit;
        return new string(buf[..n]);
    }

    private static string[] MakeWhole()
    {
        var list = new string[wholeLimit];
        for (int i = 0; i < wholeLimit; i++) list[i] = i.ToString(CultureInfo.InvariantCulture);
        return list;
    }
}
