using Delve.Game.Demo;

namespace Delve.Game.Tests.EndToEnd;

/// <summary>The ways in and out of a deep pit as the demo uses them: the elevator both ways, the portal for a full basket.</summary>
public class DemoShaftsTests
{
    /// <param name="depth">The home pit is dug this far first: past the elevator's depth, or past the portal's too.</param>
    [Theory]
    [InlineData(120)]
    [InlineData(1002)]
    public void InADeepPitTheDemoRidesTheElevatorAndSellsFullBasketsThroughThePortalOnceThereIsOne(int depth)
    {
        using var run = new DemoRun(demo: true, mineDepth: depth);
        // The demo's decisions, to show with a failure.
        var decisions = new List<string>();
        Action<Debug.Level, string> trace = (_, m) => { if (m.Contains("Demo:", StringComparison.Ordinal)) decisions.Add(m); };
        Debug.AddSink(trace);
        try
        {
            var level = run.Started();
            run.StepSeconds(1f);
            var home = Level.tiles[0];
            bool portal = depth >= home.portalUnlockLevel;
            Assert.True(home.elevatorEnabled && home.portalEnabled == portal);
            var demo = GameObject.Find("DemoPlayer")!.GetComponent<DemoPlayer>()!;
            int coins = level.earnedCoins;
            // Without a portal a basket goes up in the elevator and down again: two rides a load.
            bool Done() => portal ? demo.portalTrips >= 2 && demo.elevatorRides >= 1 : demo.elevatorRides >= 3;
            for (int i = 0; i < 300 && !Done(); i++) run.StepSeconds(1f);
            Assert.True(Done(), demo.elevatorRides + " elevator rides, " + demo.portalTrips + " portal trips in " + run.seconds + " s; state " + demo.state
                + "; last decisions:\n" + string.Join("\n", decisions.Skip(Math.Max(0, decisions.Count - 25))));
            if (!portal) Assert.Equal(0, demo.portalTrips);
            Assert.True(level.earnedCoins > coins, "the trips earned nothing");
            Assert.Empty(run.diagnostics);
            Assert.Equal(0, run.exceptions);
        }
        finally
        {
            Debug.RemoveSink(trace);
            DemoRun.DeleteFolder(run.folder);
        }
    }
}
