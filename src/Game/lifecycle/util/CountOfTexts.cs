using System.Globalization;

namespace Delve.Game.Lifecycle.Utilities;

/// <summary>
/// The "3/10" texts of the basket counter and the level bar, each made once per run: the count
/// changes with every ball picked up or sold and every layer dug, the capacity only now and then.
/// </summary>
public static class CountOfTexts
{
    private const int limit = 1024;
    private static readonly string?[]?[] rows = new string?[limit][];

    /// <summary>"<paramref name="count"/>/<paramref name="max"/>"; values past the table are made each time.</summary>
    public static string Of(int count, int max)
    {
        if (count < 0 || max < 0 || count > max || max >= limit) return Make(count, max);
        // A row holds the counts up to its capacity, all made when that capacity is first shown: a
        // count that goes up (a layer dug, a ball picked up) then only looks its text up.
        var row = rows[max] ??= Row(max);
        return row[count] ??= Make(count, max);
    }

    /// <summary>Makes the texts of capacity <paramref name="max"/> ahead of their first showing (a tile's build, the level's load).</summary>
    public static void Prepare(int max)
    {
        if (max >= 0 && max < limit) rows[max] ??= Row(max);
    }

    private static string?[] Row(int max)
    {
        var row = new string?[max + 1];
        for (int i = 0; i <= max; i++) row[i] = Make(i, max);
        return row;
    }

    private static string Make(int count, int max) =>
        count.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
}
