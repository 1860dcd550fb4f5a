/*
 * Time-driven work of the running level is checked here by stepping a simulated world and reading
 * the level's counters afterwards. Each test owns a WorldFixture, which is disposed at the end of
 * the test. Tests that need the state before play pass start: false. The periodic save is observed
 * through the save file on disk, the vendor and the fragment sets through the level's own fields.
 */
namespace Delve.Game.Tests.Hub;

public class LoopTests
{
    [Fact]
    public void PhysicsStepWorkWaitsForPlay()
    {
        using var w = new WorldFixture(start: false);
        w.HoldStart();
        var level = WorldFixture.BareLevel();
        level.InitializeWithoutFile();
        // Forty seconds exceeds the thirty-second save period, so a timer that ran before play
        // would leave a file behind.
        w.StepSeconds(40f);
        Assert.False(level.isReady);
        Assert.Equal(0f, level.saveTime);
        Assert.Equal(Level.sneakySpawnTime, level.sneakyTime);
        Assert.False(File.Exists(DataManager.FileName));
    }

    [Fact]
    public void PlaySavesEveryThirtySecondsOfPhysicsTime()
    {
        using var w = new WorldFixture();
        Assert.False(File.Exists(DataManager.FileName));
        w.StepSeconds(29.5f);
        Assert.False(File.Exists(DataManager.FileName));
        // 29.5 + 0.6 = 30.1 seconds crosses the thirty-second mark once; the counter restarts,
        // leaving about 0.1.
        w.StepSeconds(0.6f);
        Assert.True(File.Exists(DataManager.FileName));
        Assert.True(w.level.saveTime < 0.2f);
    }

    [Fact]
    public void SneakyVendorComesOutAfterSixtySeconds()
    {
        using var w = new WorldFixture();
        w.StepSeconds(59f);
        Assert.False(w.level.sneakyEnabled);
        w.StepSeconds(1.1f);
        Assert.True(w.level.sneakyEnabled);
        float onboard = w.level.sneakyOnboardTime;
        w.StepSeconds(1f);
        Assert.True(w.level.sneakyOnboardTime < onboard);
        w.level.SneakyVendorVanished();
        Assert.False(w.level.sneakyEnabled);
        Assert.Equal(60f, w.level.sneakyTime);
    }

    [Fact]
    public void AnExpiredFragmentSetIsRemovedThatFrameAndTheOthersKeepTheirOrder()
    {
        using var w = new WorldFixture();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var c = new GameObject("c");
        w.level.fragmentList.Add(new Level.Fragment(a, 1f));
        // 0.01 seconds is shorter than one frame of a sixtieth of a second, so this middle entry
        // expires in the single step below.
        w.level.fragmentList.Add(new Level.Fragment(b, 0.01f));
        w.level.fragmentList.Add(new Level.Fragment(c, 2f));
        w.Step(1);
        Assert.Equal(new[] { a, c }, w.level.fragmentList.ConvertAll(f => f.root));
        Assert.False(b.activeSelf);
        Assert.True(b.destroyed);
    }

    [Fact]
    public void DelayedPlayFindsTheFragmentStoreOneFrameLater()
    {
        using var w = new WorldFixture(start: false);
        var store = new GameObject("Storage_Fragments");
        w.Step(1);
        Assert.Null(w.level.fragments);
        w.Step(1);
        Assert.Same(store.transform, w.level.fragments);
    }
}
