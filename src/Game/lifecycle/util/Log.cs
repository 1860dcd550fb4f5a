namespace Delve.Game.Lifecycle.Utilities;

/// <summary>The game's debug log lines, written to the engine log.</summary>
public static class Log
{
    public const string InfoFormat = "<color=cyan>[StudioVelmora.Debug]</color> {0}";
    public const string BreakFormat = "<color=yellow>[StudioVelmora.Debug]</color> {0}";

    /// <summary>Counts of lines written since the last reset (the run summary reports them).</summary>
    public static int infoCount, breakCount;

    public static void Info(string msg)
    {
        infoCount++;
        Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, InfoFormat, msg));
    }

    public static void Break(string msg)
    {
        breakCount++;
        Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, BreakFormat, msg));
    }

    // Formatted lines of the messages callers keep and write again and again (a button's press).
    private static readonly Dictionary<string, string> keptLines = new();

    /// <summary>
    /// <see cref="Info"/> for a message the caller keeps and repeats: its line is formatted once, so
    /// writing it again in play makes no garbage.
    /// </summary>
    public static void InfoKept(string msg)
    {
        // Nobody reads it: counted as written, and no line is made or kept for it.
        if (!Heard()) return;
        infoCount++;
        if (!keptLines.TryGetValue(msg, out var line))
        {
            line = string.Format(System.Globalization.CultureInfo.InvariantCulture, InfoFormat, msg);
            keptLines[msg] = line;
        }
        Debug.Log(line);
    }

    public static void ResetCounts() => infoCount = breakCount = 0;

    /// <summary>Whether log lines reach anyone now (the console, the log file, a test's capture).</summary>
    public static bool heard => Debug.heard;

    /// <summary>
    /// For a caller that builds its message only to log it: true when someone reads the lines; else
    /// the line is counted as written (the run summary's figures stay the same) and false is
    /// returned, so <c>if (Log.Heard()) Log.Info("..." + x);</c> builds nothing for nobody.
    /// </summary>
    public static bool Heard()
    {
        if (Debug.heard) return true;
        infoCount++;
        Debug.CountUnheardInfo();
        return false;
    }
}
