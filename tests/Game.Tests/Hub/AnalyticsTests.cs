/*
 * Calls the reporting methods of Core in a started world and checks what reaches the publisher's
 * event list, the log's break count and the vibration lock.
 */
namespace Delve.Game.Tests.Hub;

public class AnalyticsTests
{
    [Fact]
    public void ShopAndMonumentReportsNameTheWorldAsSequencePlusOne()
    {
        using var w = new WorldFixture();
        Core.ItemsPurchased(300, "workers", "hire worker", 40, 0);
        Core.MonumentCompleted(2);
        var items = PublisherSdk.events.Find(e => e.name == "itemsPurchased")!;
        // Sequence 0 is reported as world 1, and the monument's 2 as world 3.
        Assert.Equal(1, items.parameters["world"]);
        Assert.Equal("hire worker", items.parameters["purchaseType"]);
        Assert.Equal(3, PublisherSdk.events.Find(e => e.name == "monumentCompleted")!.parameters["world"]);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void AnAdvertEventWithoutLocationIsOnlyLogged(string? loc)
    {
        using var w = new WorldFixture();
        int before = PublisherSdk.events.Count;
        int breaks = Log.breakCount;
        Core.Impression(loc, true, 0);
        Core.RvClicked(loc, 1, 0);
        Assert.Equal(before, PublisherSdk.events.Count);
        // Each of the two calls adds one break to the log in place of an event.
        Assert.Equal(breaks + 2, Log.breakCount);
    }

    [Fact]
    public void VibrationUnlocksATenthOfASecondAfterTheLastLock()
    {
        using var w = new WorldFixture();
        w.core.VibrationLock();
        w.Step(4);
        w.core.VibrationLock();
        w.Step(4);
        // Eight frames after the first lock but only four after the second: the second lock
        // restarted the wait.
        Assert.True(Util.vibrationIsLocked);
        w.Step(3);
        Assert.False(Util.vibrationIsLocked);
    }
}
