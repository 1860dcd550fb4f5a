using System.Collections;
using Delve.Engine.Core;
using Xunit;

namespace Delve.Engine.Tests.Core;

/// <summary>A routine handle its owner starts again: it runs the new routine as a new handle would, and only when that is safe.</summary>
public sealed class RoutineReuseTests
{
    /// <summary>Counts its steps into a log, one a frame, for <see cref="steps"/> frames; armed again for each start.</summary>
    private sealed class Steps : IEnumerator
    {
        public readonly List<int> log = new(64);
        public int steps = 3;
        private int done;

        public void Arm() => done = 0;
        public object? Current => null;

        public bool MoveNext()
        {
            if (done == steps) return false;
            done++;
            log.Add(Time.frameCount);
            return true;
        }

        public void Reset() => done = 0;
    }

    private sealed class Owner : Behaviour { }

    private static void Frames(Scene scene, int n)
    {
        for (int i = 0; i < n; i++) scene.RunFrame(0.02f);
    }

    public enum Kept { MadeAhead, FinishedFramesAgo, StoppedThisFrame, StillRunning, AnotherOwners }

    [Theory]
    // A handle made with its owner and never started yet.
    [InlineData(Kept.MadeAhead, true)]
    [InlineData(Kept.FinishedFramesAgo, true)]
    // Stopped and started again before the frame's sweep, while the scheduler still lists the handle.
    [InlineData(Kept.StoppedThisFrame, true)]
    [InlineData(Kept.StillRunning, false)]
    [InlineData(Kept.AnotherOwners, false)]
    public void AKeptHandleRunsTheNewRoutineOnceAFrameAndIsOnlyTakenWhenFinishedAndOwn(Kept kept, bool reused)
    {
        var scene = Scene.Reset();
        var owner = new GameObject("owner").AddComponent<Owner>();
        var other = new GameObject("other").AddComponent<Owner>();
        var first = new Steps { steps = kept == Kept.StillRunning ? 100 : 1 };
        var handle = kept == Kept.MadeAhead ? owner.RoutineHandle() : (kept == Kept.AnotherOwners ? other : owner).StartCoroutine(first);
        Frames(scene, 3);
        if (kept == Kept.StoppedThisFrame)
        {
            first.steps = 100;
            first.Arm();
            handle = owner.StartCoroutine(first);
            Frames(scene, 2);
            owner.StopCoroutine(handle);
        }

        var second = new Steps();
        int start = Time.frameCount;
        var again = owner.StartCoroutine(second, handle);
        Frames(scene, 5);

        Assert.Equal(reused, ReferenceEquals(again, handle));
        // The first step runs at the start, the next ones one a frame, then the routine ends.
        Assert.Equal(new[] { start, start + 1, start + 2 }, second.log);
        Assert.True(again.finished);
        Assert.Equal(kept == Kept.StillRunning, !handle.finished);
    }

    [Fact]
    public void StartingAKeptRoutineOnItsKeptHandleAgainAndAgainAllocatesNothing()
    {
        var scene = Scene.Reset();
        var owner = new GameObject("owner").AddComponent<Owner>();
        var steps = new Steps { steps = 1 };
        var handle = owner.StartCoroutine(steps);
        Frames(scene, 3);
        long bytes = AllocationMeter.Least(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                steps.Arm();
                handle = owner.StartCoroutine(steps, handle);
                Frames(scene, 2);
            }
        });
        Assert.Equal(0, bytes);
        Assert.True(handle.finished);
    }
}
