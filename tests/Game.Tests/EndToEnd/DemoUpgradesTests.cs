/*
 * Plays ten minutes of the demo over a home pit dug 30 deep, then checks the player's upgrades in
 * the run summary from two sides: the levels its unit holds and the purchases the milestone log
 * records.
 */
namespace Delve.Game.Tests.EndToEnd;

public class DemoUpgradesTests
{
    [Fact]
    public void WithTheHomePitDeepEnoughTheDemoWalksIntoTheUpgradeShopAndBuysThroughItsButtons()
    {
        using var run = new DemoRun(true, mineDepth: 30);
        run.Started();
        run.StepSeconds(600);
        using var dump = run.Dump();
        var root = dump.RootElement;
        int levels = 0;
        foreach (var u in root.GetProperty("units").EnumerateArray())
        {
            if (!u.GetProperty("player").GetBoolean()) continue;
            foreach (var level in u.GetProperty("upgrades").EnumerateObject()) levels += level.Value.GetInt32();
        }
        int bought = 0;
        foreach (var m in root.GetProperty("milestones").EnumerateArray())
            if (m.GetProperty("name").GetString() == "upgradeBought" && m.GetProperty("what").GetString() == "playerUpgrade") bought++;
        Assert.True(levels >= 2, "player upgrade levels: " + levels);
        // Equality fails both a level gained without a logged purchase and a purchase that gave no
        // level.
        Assert.Equal(levels, bought);
        Assert.Equal(0, run.exceptions);
    }
}
