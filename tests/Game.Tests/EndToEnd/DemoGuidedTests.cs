using System.Text.Json;

namespace Delve.Game.Tests.EndToEnd;

/// <summary>A new player who follows the guide arrow and the tutorial hand gets through the first steps.</summary>
public class DemoGuidedTests
{
    [Fact]
    public void FollowingTheGuidanceSellsHiresHatchesAndBuysTheSecondTileInItsOrder()
    {
        using var run = new DemoRun(demo: true, guided: true);
        // Twelve minutes: the second tile is paced for eight to twelve.
        run.StepSeconds(720f);
        using var dump = run.Dump();
        var milestones = dump.RootElement.GetProperty("milestones");
        var steps = new List<string>();
        float firstSale = -1, hired = -1, hatched = -1, bought = -1, firstBlock = -1;
        var purchases = new HashSet<string>();
        foreach (var m in milestones.EnumerateArray())
        {
            string name = m.GetProperty("name").GetString()!;
            float t = (float)m.GetProperty("seconds").GetDouble();
            if (name == "onboardingStep") steps.Add(m.GetProperty("step").GetString()!);
            else if (name == "firstSale" && firstSale < 0) firstSale = t;
            else if (name == "workerHired" && hired < 0) hired = t;
            else if (name == "petHatched" && hatched < 0) hatched = t;
            else if (name == "tileBought" && bought < 0) bought = t;
            else if (name == "firstBlock" && firstBlock < 0) firstBlock = t;
            else if (name == "purchase") purchases.Add(m.GetProperty("what").GetString()!);
        }
        // The guidance's steps in the order a new player meets them.
        Assert.True(steps.Count >= 4, string.Join(", ", steps));
        int at = 0;
        foreach (var want in new[] { "pit", "buyUnit", "buyPet", "buyLand" })
        {
            at = steps.IndexOf(want, at);
            Assert.True(at >= 0, want + " missing or out of order in " + string.Join(", ", steps));
        }
        Assert.True(firstSale > 0 && firstSale < hired && hired < hatched && hatched < bought,
            $"sale {firstSale}, worker {hired}, pet {hatched}, tile {bought}");
        // Every purchase is in the summary by kind, and the first block comes within seconds.
        Assert.InRange(firstBlock, 0f, 10f);
        Assert.Superset(new HashSet<string> { "shop", "worker", "egg", "tile" }, purchases);
        Assert.Empty(run.diagnostics);
        Assert.Equal(0, run.exceptions);
    }
}
