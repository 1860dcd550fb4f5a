namespace Delve.Game.Platform;

/// <summary>
/// The publisher's services as this game ships them: local adverts whose readiness the command line
/// chooses, and analytics appended as JSON lines to analytics.jsonl in the data folder.
/// Main thread only.
/// </summary>
public static partial class PublisherSdk
{
    /// <summary>Advert readiness: "ready", "never" (requests never become ready) or "off" (no adverts).</summary>
    public static string adsMode = "ready";

    /// <summary>Raised with true to pause the game's music while an advert plays, false to resume it.</summary>
    public static event Action<bool>? pauseGameMusic;

    /// <summary>Every analytics event sent in this run, oldest first (the run summary lists them).</summary>
    public static readonly List<AnalyticsEvent> events = new();

    /// <summary>Where events are appended; none writes no file (tests that only look at <see cref="events"/>).</summary>
    public static string? analyticsPath;

    /// <summary>A rewarded advert can be shown now: always, except with "never". With "off" the game shows none and grants at once.</summary>
    public static bool isRewardedAdReady => adsMode != "never";

    public static void Configure(string ads, string? dataFolder)
    {
        adsMode = ads == "never" || ads == "off" ? ads : "ready";
        CloseAnalyticsFile();
        analyticsPath = dataFolder == null ? null : Path.Combine(dataFolder, "analytics.jsonl");
    }

    public static void CustomEvent(string name, Dictionary<string, object> parameters) => Send(new AnalyticsEvent(name, null, parameters));

    public static void MissionStarted(int mission, Dictionary<string, object> parameters) =>
        Send(new AnalyticsEvent("missionStarted", mission, parameters));

    public static void MissionCompleted(Dictionary<string, object> parameters) =>
        Send(new AnalyticsEvent("missionCompleted", null, parameters));

    /// <summary>
    /// An empty event named <paramref name="name"/> from the reserve, to fill with its parameters and
    /// hand to <see cref="Send"/>: reporting in play then allocates nothing.
    /// </summary>
    public static AnalyticsEvent Event(string name, int? mission = null) =>
        (spare.Count > 0 ? spare.Pop() : new AnalyticsEvent()).Start(name, mission);

    public static void RaisePauseGameMusic(bool pause) => pauseGameMusic?.Invoke(pause);

    public static void Reset()
    {
        adsMode = "ready";
        events.Clear();
        CloseAnalyticsFile();
        analyticsPath = null;
        pauseGameMusic = null;
        ResetAdverts();
        ResetPrivacy();
    }

    /// <summary>Records the event and appends its line to the analytics file.</summary>
    public static void Send(AnalyticsEvent e)
    {
        events.Add(e);
        if (analyticsPath == null) return;
        line.Clear();
        e.Write(line);
        line.Append('\n');
        AppendLine(line.span);
    }

}
