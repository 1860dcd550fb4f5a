using System.Globalization;

namespace Delve.Game.Lifecycle.Save;

/// <summary>
/// The small checks every record's reader runs on its values before anything of the world is
/// touched. Each failure throws <see cref="InvalidDataException"/> naming the record and the field
/// ("tile 2: shovelLevel -1 is outside 0..100"), which is the reason the refusal line gives.
/// A record adds its fields by calling these from its own <c>Check</c> method.
/// </summary>
public static class SaveCheck
{
    public static void Range(string where, string field, int value, int min, int max)
    {
        if (value < min || value > max)
            throw new InvalidDataException(where + ": " + field + " " + N(value) + " is outside " + N(min) + ".." + N(max));
    }

    /// <summary>−1 (none) or a value within <paramref name="min"/>..<paramref name="max"/>.</summary>
    public static void NoneOrRange(string where, string field, int value, int min, int max)
    {
        if (value != -1) Range(where, field, value, min, max);
    }

    public static void Finite(string where, string field, float value, float limit)
    {
        if (!float.IsFinite(value) || value < -limit || value > limit)
            throw new InvalidDataException(where + ": " + field + " " + F(value) + " is not a number within ±" + F(limit));
    }

    /// <summary>A finite value within <paramref name="min"/>..<paramref name="max"/> (a colour channel, an angle).</summary>
    public static void Within(string where, string field, float value, float min, float max)
    {
        if (!float.IsFinite(value) || value < min || value > max)
            throw new InvalidDataException(where + ": " + field + " " + F(value) + " is outside " + F(min) + ".." + F(max));
    }

    /// <summary>A saved position inside the world's box (see <see cref="SaveLimits"/>).</summary>
    public static void InWorld(string where, string field, SaveLimits limits, float x, float y, float z)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y) || !float.IsFinite(z) || !limits.Contains(x, y, z))
            throw new InvalidDataException(where + ": " + field + " (" + F(x) + ", " + F(y) + ", " + F(z) + ") is outside the world");
    }

    /// <summary>An array of at most <paramref name="max"/> entries (null allowed when <paramref name="nullable"/>).</summary>
    public static void Length(string where, string field, Array? array, int min, int max, bool nullable = true)
    {
        if (array == null)
        {
            if (!nullable) throw new InvalidDataException(where + ": " + field + " is missing");
            return;
        }
        if (array.Length < min || array.Length > max)
            throw new InvalidDataException(where + ": " + field + " has " + N(array.Length) + " entries, not " + N(min) + ".." + N(max));
    }

    /// <summary>Every entry within <paramref name="min"/>..<paramref name="max"/>, none twice when <paramref name="distinct"/>.</summary>
    public static void Entries(string where, string field, int[]? values, int min, int max, bool distinct = false)
    {
        if (values == null) return;
        for (int i = 0; i < values.Length; i++)
        {
            Range(where, field + "[" + N(i) + "]", values[i], min, max);
            if (distinct && Array.IndexOf(values, values[i], 0, i) >= 0)
                throw new InvalidDataException(where + ": " + field + " holds " + N(values[i]) + " twice");
        }
    }

    /// <summary>A count read between the groups of records.</summary>
    public static int Count(string group, int value, int max)
    {
        Range(group, "count", value, 0, max);
        return value;
    }

    /// <summary>A lock-and-payment record: nothing below zero.</summary>
    public static void ItemInfo(string where, string field, UnlockableItemInfo? info)
    {
        if (info == null) return;
        Range(where, field + ".cost", info.cost, 0, int.MaxValue);
        Range(where, field + ".payed", info.payed, 0, int.MaxValue);
    }

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
    private static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}
