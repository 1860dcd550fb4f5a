/*
 * Saves a world while a worker is carrying a full basket to the portal, loads it, and checks that
 * the worker keeps its target and sells there promptly. StepUntil advances the active scene frame
 * by frame, and SaveWorld starts both the first world and the reloaded one.
 */
using Delve.Game.Tests.Save;

namespace Delve.Game.Tests.Workers;

/// <summary>A worker saved on its way to the portal with its load walks on to it after a load.</summary>
public class PortalWalkReloadTests
{
    /// <summary>
    /// Returns the seconds run until the condition held, or -1 when time ran out. The condition is
    /// tested after a frame, so success is at least 1/60 and callers can test for &gt; 0.
    /// </summary>
    private static float StepUntil(Func<bool> done, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            Scene.Active.RunFrame(1f / 60f);
            if (done()) return (i + 1) / 60f;
        }
        return -1f;
    }

    [Fact]
    public void AWorkerSavedWalkingToThePortalWalksOnToItAndSellsThere()
    {
        using var save = new SaveWorld();
        var level = save.Start();
        var home = level.firstTile;
        home.SetMineDepth(home.portalUnlockLevel);
        Assert.True(home.portalEnabled);
        var worker = WorkerKit.Hire(home, 0);
        worker.renderer = null;
        var portal = home.portal!.position;
        // The distance, measured on the floor, keeps the save from falling on a worker that has
        // already arrived.
        Assert.True(StepUntil(() => worker.way == 2 && worker.collected == worker.maxNuggets
            && Vector2.Distance(new Vector2(worker.position.X, worker.position.Z), new Vector2(portal.X, portal.Z)) > 1.5f, 200f) > 0, "never set off for the portal");
        DataManager.Save();

        level = save.Start();
        // The load builds new objects, so the worker is looked up again instead of using the
        // earlier reference.
        var back = (AIUnit)Level.units[1];
        Assert.True(back.goToPortal);
        Assert.Equal(2, back.way);
        Assert.Equal(back.portalPosition, back.targetPoint);
        int coins = level.earnedCoins;
        float t = StepUntil(() => level.earnedCoins >= coins + back.maxNuggets * level.firstTile.nuggetSellPrice, 30f);
        // The short limit rules out a worker that sold only after some longer detour.
        Assert.True(t > 0 && t < 5f, "sold at the portal after " + t + " s");
    }
}
