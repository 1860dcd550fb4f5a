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

    public static void ResetCounts() => infoCount = breakCount = 0;
}
