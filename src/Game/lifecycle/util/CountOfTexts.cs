using System.Globalization;

namespace Delve.Game.Lifecycle.Utilities;

/// <summary>
/// The basket counter's "3/10" texts, each made once per run: the count changes with every ball
/// picked up or sold, while the capacity changes only with an upgrade.
/// </summary>
public static class CountOfTexts
{
    private const int limit = 1024;
    private static readonly string?[]?[] rows = new string?[limit][];

    /// <summary>"<paramref name="count"/>/<paramref name="max"/>"; values past the table are made each time.</summary>
    public static string Of(int count, int max)
    {
        if (count < 0 || max < 0 || count >= limit || max >= limit) return Make(count, max);
        var row = rows[max] ??= new string?[limit];
        return row[count] ??= Make(count, max);
    }

    private static string Make(int count, int max) =>
        count.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
}
