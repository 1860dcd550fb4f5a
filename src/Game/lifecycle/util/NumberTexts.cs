using System.Globalization;

namespace Delve.Game.Lifecycle.Utilities;

/// <summary>
/// Short texts of a number between a fixed prefix and suffix ("LVL 3", "+20%", "12"), each made once
/// per run: shop windows write them again at every opening. Past <see cref="Kept"/> texts a new one is
/// made each time.
/// </summary>
public static class NumberTexts
{
    public const int Kept = 4096;
    // Room for the first thousand texts (about 40 KB): a new number in play adds its string only.
    private static readonly Dictionary<(string, int, string), string> made = new(1024);

    public static string Of(int value) => Of("", value, "");

    public static string Of(string prefix, int value, string suffix = "")
    {
        var key = (prefix, value, suffix);
        if (made.TryGetValue(key, out var text)) return text;
        text = prefix + value.ToString(CultureInfo.InvariantCulture) + suffix;
        if (made.Count < Kept) made[key] = text;
        return text;
    }
}
