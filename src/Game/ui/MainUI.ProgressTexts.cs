namespace Delve.Game.UI;

public partial class MainUI
{
    // The bar's "dug/target" texts are made once per target, all at once: there are three targets (the
    // gem mine, the elevator, the portal), so a finished layer only looks its text up.
    private static readonly List<string[]> progressTables = new(4);
    private const int MaxTabledTarget = 10_000;

    /// <summary>"<paramref name="lc"/>/<paramref name="max"/>", from the table of its target when it has one.</summary>
    internal static string ProgressText(int lc, int max)
    {
        if (max <= 0 || max > MaxTabledTarget || lc < 0 || lc > max) return Format(lc, max);
        for (int i = 0; i < progressTables.Count; i++)
            if (progressTables[i].Length == max + 1) return progressTables[i][lc];
        var table = new string[max + 1];
        for (int i = 0; i <= max; i++) table[i] = Format(i, max);
        progressTables.Add(table);
        return table[lc];
    }

    private static string Format(int lc, int max) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", lc, max);
}
