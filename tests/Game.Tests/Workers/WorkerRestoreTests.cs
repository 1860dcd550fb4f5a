/*
 * Tests that workers survive a save and a load. A worker is run to a chosen phase of its loop,
 * saved and loaded through SaveWorld, and its state is compared before it has to finish a sale in
 * the new level. A second test loads without the saved positions and checks that the workers then
 * start one after another. Each Start builds a new level, so workers are fetched again from
 * Level.units after it.
 */
using Delve.Game.Tests.Save;

namespace Delve.Game.Tests.Workers;

public class WorkerRestoreTests
{
    public enum Phase { WalkingIn, Digging, Climbing, Delivering, Selling }

    /// <summary>
    /// The conditions are narrow so that the save falls well inside a phase: Digging wants more
    /// than 5 balls and a place clearly below ground, and Delivering leaves out the sale, which
    /// Selling covers.
    /// </summary>
    private static bool In(AIUnit u, Phase p) => p switch
    {
        Phase.WalkingIn => u.way == 0 && u.wayPoint >= 1 && u.ladder == 0,
        Phase.Digging => u.way == 1 && u.position.Y < -0.2f && u.collected > 5,
        Phase.Climbing => u.ladder == 1 && u.climb,
        Phase.Delivering => u.way == 2 && u.ladder == 0 && u.position.Y > -0.05f && !u.keepSelling,
        _ => u.keepSelling,
    };

    private static AIUnit FirstWorker() => (AIUnit)Level.units[1];

    private static void Step(float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++) Scene.Active.RunFrame(1f / 60f);
    }

    /// <summary>
    /// The condition is tested after each frame, so on true the world still stands in the very
    /// frame that met it and can be saved there.
    /// </summary>
    private static bool StepUntil(Func<bool> done, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            Scene.Active.RunFrame(1f / 60f);
            if (done()) return true;
        }
        return false;
    }

    [Theory]
    [InlineData(Phase.WalkingIn)]
    [InlineData(Phase.Digging)]
    [InlineData(Phase.Climbing)]
    [InlineData(Phase.Delivering)]
    [InlineData(Phase.Selling)]
    public void AWorkerSavedInAnyPhaseOfItsLoopTakesItUpAgainAfterALoad(Phase phase)
    {
        using var save = new SaveWorld();
        var level = save.Start();
        var worker = WorkerKit.Hire(level.firstTile, 0);
        // Confirms that slot 1 is the hired worker, since after the load it can be found only
        // through that slot.
        Assert.Same(worker, FirstWorker());
        // In sight throughout, so it sells ball by ball at the stall wherever the camera looks.
        worker.renderer = null;
        Assert.True(StepUntil(() => In(worker, phase), 150f), "never reached " + phase);
        int way = worker.way, point = worker.wayPoint, ladder = worker.ladder;
        var at = worker.position;
        DataManager.Save();

        level = save.Start();
        var back = FirstWorker();
        Assert.True(back.working && back.hired);
        Assert.Equal(way, back.way);
        Assert.Equal(point, back.wayPoint);
        Assert.Equal(ladder, back.ladder);
        Assert.True(Vector3.Distance(at, back.position) < 0.1f, "restored at " + back.position + ", saved at " + at);
        Assert.Contains(back, level.firstTile.units);

        // It carries on round its loop: at the latest a whole loop later it has sold at the stall.
        int coins = level.earnedCoins;
        // Both must hold in the same frame: coins have come in and the worker is digging again, so
        // the sale and the way back both worked.
        Assert.True(StepUntil(() => level.earnedCoins > coins && back.way == 1, 150f), "no sale after the load");
        Assert.True(back.position.Y < 0 || back.way == 1);
    }

    [Fact]
    public void ThreeWorkersRestoredWithoutTheirPosesSetOffTwoSecondsApart()
    {
        using var save = new SaveWorld();
        var level = save.Start();
        for (int i = 0; i < 3; i++) WorkerKit.Hire(level.firstTile, i);
        Step(1f);
        DataManager.Save();

        level = save.Start(restoreUnitPositions: false);
        var ws = new[] { (AIUnit)Level.units[1], (AIUnit)Level.units[2], (AIUnit)Level.units[3] };
        var started = new float[3];
        float t0 = Time.time;
        for (int f = 0; f < 6 * 60; f++)
        {
            for (int i = 0; i < 3; i++)
                if (started[i] == 0 && ws[i].walkSpeed > 0) started[i] = Time.time - t0 + 1e-3f;
            Scene.Active.RunFrame(1f / 60f);
        }
        // Expected starts are at 0, 2 and 4 s, with a few frames of slack: worker 1 has to fall
        // between 1.95 and 2.1 s.
        for (int i = 0; i < 3; i++) Assert.InRange(started[i], 2f * i - 0.05f, 2f * i + 0.1f);
    }
}
