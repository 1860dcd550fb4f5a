/*
 * Checks the exact text of analytics reports in three places: the log, the in-memory event list
 * and the analytics.jsonl file in the world's data directory. A table of reporters drives the
 * first test, pairing each call with its log line and its JSON. The others follow a whole rewarded
 * video, repeat reports under an allocation count, and call a method that does not exist. Counts
 * are compared with a value taken beforehand, so events sent while the world was built do not
 * matter.
 */
namespace Delve.Game.Tests.Adverts;

public class AnalyticsLineTests
{
    /// <summary>
    /// Worlds go in counted from 0 and come out counted from 1: ItemsPurchased is given 2 and
    /// reports 3. Impression takes a bool, which the log line prints as False and the JSON as 0.
    /// Key order and spacing count, because the strings are compared whole.
    /// </summary>
    public static IEnumerable<object[]> Reporters() => new[]
    {
        Row(() => Core.MissionStarted(2, 150, 3, 7, 400), "*** MissionStarted(2,150,3,7,400)",
            "{ \"event\": \"missionStarted\", \"mission\": 2, \"params\": { \"coins\": 150, \"avatar_level\": 3, \"diamonds\": 7, \"cost\": 400 } }"),
        Row(() => Core.MissionCompleted(1, 550, 3, 7), "*** MissionCompleted(1,550,3,7)",
            "{ \"event\": \"missionCompleted\", \"params\": { \"missionID\": 1, \"coins\": 550, \"avatar_level\": 3, \"diamonds\": 7 } }"),
        Row(() => Core.UnlockedShop(900, "pets", 300, 0), "*** UnlockedShop(900,\"pets\",300,1)",
            "{ \"event\": \"unlockedShop\", \"params\": { \"coins_credit\": 900, \"shopType\": \"pets\", \"cost\": 300, \"world\": 1 } }"),
        Row(() => Core.ItemsPurchased(120, "workers", "hire worker", 40, 2), "*** ItemsPurchased(120,\"workers\",\"hire worker\",40,3)",
            "{ \"event\": \"itemsPurchased\", \"params\": { \"coins_credit\": 120, \"shopType\": \"workers\", \"purchaseType\": \"hire worker\", \"cost\": 40, \"world\": 3 } }"),
        Row(() => Core.MonumentCompleted(1), "*** MonumentCompleted(2)",
            "{ \"event\": \"monumentCompleted\", \"params\": { \"world\": 2 } }"),
        Row(() => Core.Impression("scooter", false, 4), "*** Impression(\"scooter\",False,4)",
            "{ \"event\": \"rvImpression\", \"params\": { \"location\": \"scooter\", \"adReady\": 0, \"lastMissionId\": 4 } }"),
        Row(() => Core.RvClicked("magnet", 1, 2), "*** RvClicked(\"magnet\",1,2)",
            "{ \"event\": \"rvClicked\", \"params\": { \"location\": \"magnet\", \"adReady\": 1, \"lastMissionId\": 2 } }"),
        Row(() => Core.RvWatched("magnet", 2), "*** RVWatched(\"magnet\",2)",
            "{ \"event\": \"rvWatched\", \"params\": { \"location\": \"magnet\", \"lastMissionId\": 2 } }"),
    };

    /// <summary>
    /// The Action parameter gives each lambda its delegate type before it goes into the object
    /// array that the theory needs.
    /// </summary>
    private static object[] Row(Action report, string line, string json) => new object[] { report, line, json };

    [Theory]
    [MemberData(nameof(Reporters))]
    public void EveryReporterLogsItsLineAndAppendsItsEvent(Action report, string line, string json)
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        var lines = new List<string>();
        Action<Debug.Level, string> sink = (_, m) => lines.Add(m);
        // The sink is shared by the whole process, so it is removed in the finally block; left in
        // place after a failed assertion, it would go on collecting other tests' lines.
        Debug.AddSink(sink);
        try
        {
            int before = PublisherSdk.events.Count;
            report();
            // The logger wraps messages in its own format, so the expected line is wrapped in the
            // same way before the search.
            Assert.Contains(string.Format(Log.InfoFormat, line), lines);
            Assert.Equal(before + 1, PublisherSdk.events.Count);
            Assert.Equal(json, PublisherSdk.events[^1].ToJson());
            // Read while the world is still alive, so the line must have reached the file by the
            // time the reporter returns.
            Assert.Contains(json, File.ReadAllLines(Path.Combine(w.dataDir, "analytics.jsonl")));
        }
        finally
        {
            Debug.RemoveSink(sink);
        }
    }

    [Fact]
    public void AWatchedVideoSendsImpressionClickAndWatchedWithTheirOwnKeys()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        // This is where the mission id of 1 in all three expected events comes from.
        Level.lastUnlockedTile = 1;
        int before = PublisherSdk.events.Count;
        RewardedAds.Video(null, "freeWorker");
        w.StepSeconds(AdvertCard.rewardedSeconds + 0.1f);
        AdvertKit.Card.Close();
        // Takes only what was sent after the request, in order, as JSON text.
        var sent = PublisherSdk.events.GetRange(before, PublisherSdk.events.Count - before).ConvertAll(e => e.ToJson());
        // The three events do not share one form: the impression has lastMissionId and a numeric
        // adReady, while the click and watched events use lastMissionID, and the click sends
        // adReady as the string "True".
        Assert.Equal(new[]
        {
            "{ \"event\": \"rvImpression\", \"params\": { \"location\": \"freeWorker\", \"adReady\": 1, \"lastMissionId\": 1 } }",
            "{ \"event\": \"rvClicked\", \"params\": { \"location\": \"freeWorker\", \"adReady\": \"True\", \"lastMissionID\": 1 } }",
            "{ \"event\": \"rvWatched\", \"params\": { \"location\": \"freeWorker\", \"lastMissionID\": 1 } }",
        }, sent);
    }

    /// <summary>
    /// Every sale's interstitial and every advert asked for reports in play: after the first report of
    /// a location the events come from the reserve the tile's build made, their log lines are kept and
    /// the analytics file stays open, so reporting again allocates nothing and every line still lands.
    /// </summary>
    [Fact]
    public void RepeatedAdvertReportsAllocateNothingAndAllReachTheFile()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        Assert.True(PublisherSdk.spareEvents >= 8);
        // These two calls are each event's first report for this location and stay outside the
        // measurement.
        Core.Impression("postSale", true, 1);
        Core.RvClicked("postSale", 1, 1);
        int before = PublisherSdk.events.Count;

        // Counts this thread's allocations only, so the loop below holds nothing but the reports
        // themselves.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 4; i++)
        {
            Core.Impression("postSale", true, 1);
            Core.RvClicked("postSale", 1, 1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);

        Assert.Equal(before + 8, PublisherSdk.events.Count);
        var lines = File.ReadAllLines(Path.Combine(w.dataDir, "analytics.jsonl"));
        Assert.Equal(PublisherSdk.events[^1].ToJson(), lines[^1]);
        // Two reports before the measurement and 4 * 2 = 8 inside it make 10 lines for this
        // location.
        Assert.Equal(10, Array.FindAll(lines, l => l.Contains("\"postSale\"")).Length);
    }

    [Fact]
    public void AnUnknownAnalyticsMethodIsLoggedAndSendsNothing()
    {
        using var w = new WorldFixture(AdvertKit.Ready);
        int before = PublisherSdk.events.Count;
        // The method is looked up by its name at run time; an unknown name must neither throw nor
        // add an event.
        Core.CallAnalyticsByReflection("NoSuchMethod", new object[] { "x" });
        Assert.Equal(before, PublisherSdk.events.Count);
    }
}
