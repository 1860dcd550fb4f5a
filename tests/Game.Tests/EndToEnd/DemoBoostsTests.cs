using System.Text.Json;

namespace Delve.Game.Tests.EndToEnd;

/// <summary>Adverts, boosts and the sneaky vendor as the demo player reaches them through the pad and the interface.</summary>
public class DemoBoostsTests
{
    [Fact]
    public void InEightMinutesTheDemoTakesTwoKindsOfBoostLetsOtherOffersGoAndSellsToTheSneakyVendorThroughWatchedAdverts()
    {
        using var run = new DemoRun(demo: true);
        try
        {
            run.Started();
            run.StepSeconds(480f);
            using var doc = run.Dump();
            var root = doc.RootElement;
            var kinds = new HashSet<string>();
            int sneaky = 0;
            foreach (var m in root.GetProperty("milestones").EnumerateArray())
            {
                var name = m.GetProperty("name").GetString();
                if (name == "boostTaken") kinds.Add(m.GetProperty("boost").GetString()!);
                if (name == "sneakySale") sneaky++;
            }
            // The demo takes an offer only when its boost pays and no advert was just watched, so in
            // eight minutes it tries two kinds or more, not every one offered.
            Assert.True(kinds.Count >= 2, "boosts taken: " + string.Join(", ", kinds));
            Assert.True(sneaky >= 1, "no sale to the sneaky vendor");
            var adverts = root.GetProperty("adverts");
            Assert.True(adverts.GetProperty("rewardedWatched").GetInt32() >= kinds.Count + sneaky);
            int watched = 0;
            foreach (var e in root.GetProperty("analytics").EnumerateArray())
                if (e.GetProperty("event").GetString() == "rvWatched") watched++;
            Assert.Equal(adverts.GetProperty("rewardedWatched").GetInt32(), watched);
            Assert.Equal("ready", root.GetProperty("ads").GetString());
            Assert.False(PublisherSdk.isShowingAdvert && PublisherSdk.card!.elapsed > 30f, "an advert card was left open");
            // Not every offer: with an advert watched a moment ago, or no use for the boost, it is let go.
            var demo = GameObject.Find("DemoPlayer")!.GetComponent<Delve.Game.Demo.DemoPlayer>()!;
            Assert.True(demo.offersDeclined > 0, "the demo took every offer");
            Assert.Empty(run.diagnostics);
            Assert.Equal(0, run.exceptions);
        }
        finally
        {
            DemoRun.DeleteFolder(run.folder);
        }
    }
}
