using Delve.Game.Tests.Workers;

namespace Delve.Game.Tests.Look;

/// <summary>A worker hired during play climbs out of the ground; one coming back from the save stands there already.</summary>
public class HiredWorkerRisesTests
{
    [Fact]
    public void AHiredWorkerStartsUnderTheGroundAndStandsUp()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var tile = w.level.player!.currentTile!;
        var worker = WorkerKit.Hire(tile, 0);
        var pose = worker.gameObject.GetComponent<DiggerPose>()!;
        Assert.Equal(DiggerPose.riseDepth, pose.sunk, 3);
        w.StepSeconds(DiggerPose.riseTime * 0.5f);
        Assert.InRange(pose.sunk, -0.3f, DiggerPose.riseDepth * 0.9f);
        w.StepSeconds(DiggerPose.riseTime);
        Assert.Equal(0f, pose.sunk, 3);

        var restored = WorkerKit.Workers(tile)[1];
        restored.StartWorking();
        Assert.Equal(0f, restored.gameObject.GetComponent<DiggerPose>()!.sunk);
    }
}
