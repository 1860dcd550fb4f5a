using System.Globalization;

namespace Delve.Game.Lifecycle;

/// <summary>
/// The log lines of adverts asked for and clicked, made once per location, flag and mission: every
/// sale's interstitial writes one, and the values repeat all through play.
/// </summary>
internal static class AdvertLines
{
    public const string impression = "*** Impression(\"{0}\",{1},{2})", clicked = "*** RvClicked(\"{0}\",{1},{2})",
        watched = "*** RVWatched(\"{0}\",{1})";

    private static readonly Dictionary<(string format, string location, int flag, int mission), string> made = new();

    /// <summary>The line of <paramref name="format"/>; an impression's flag is written True or False.</summary>
    public static string Of(string format, string location, int flag, int mission)
    {
        var key = (format, location, flag, mission);
        if (made.TryGetValue(key, out var line)) return line;
        line = ReferenceEquals(format, impression)
            ? string.Format(CultureInfo.InvariantCulture, format, location, flag != 0 ? "True" : "False", mission)
            : ReferenceEquals(format, watched)
                ? string.Format(CultureInfo.InvariantCulture, format, location, mission)
                : string.Format(CultureInfo.InvariantCulture, format, location, flag, mission);
        made[key] = line;
        return line;
    }
}
