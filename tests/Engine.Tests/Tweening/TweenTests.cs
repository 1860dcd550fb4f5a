/*
 * Drives the tween system through whole scene frames and checks values, callbacks, cancelling,
 * target lifetime, handles and allocation. Tween's static methods work on the active scene, so
 * each test begins with Scene.Reset and then creates its objects. With frames of 0.02 s, durations
 * translate into frame counts: 0.1 s is 5 frames and 0.2 s is 10. Values written at the end of a
 * tween are often compared exactly, while values on the way get a tolerance. The last test also
 * changes the start-up capacity, which outlives a scene and is set again at its end.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Tweening;
using Xunit;

namespace Delve.Engine.Tests.Tweening;

public sealed class TweenTests
{
    private const float Dt = 0.02f;

    private static void Frames(Scene scene, int n)
    {
        for (int i = 0; i < n; i++) scene.RunFrame(Dt);
    }

    /// <summary>
    /// For results that pass through transforms or interpolation, where the last digits may differ.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void AFreshSceneHasAnEmptyWorkingTweenSystem()
    {
        var scene = Scene.Reset();
        // Left running on purpose, so the second reset has something to drop.
        Tween.Move(new GameObject("old"), Vector3.One, 1f);
        Assert.Equal(1, Tween.count);

        scene = Scene.Reset();
        Assert.NotNull(scene.tweens);
        Assert.Equal(0, Tween.count);
        var go = new GameObject("a");
        Tween.MoveLocal(go, new Vector3(2, 0, 0), 0.2f);
        // Ten frames of 0.02 s cover the whole 0.2 s, which shows that the new scene updates its
        // own tweens.
        Frames(scene, 10);
        Near(new Vector3(2, 0, 0), go.transform.localPosition);
        Assert.Equal(0, Tween.count);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    public void AMoveFollowsItsCurveAndEndsOnTheTarget(Ease ease, float halfway)
    {
        var scene = Scene.Reset();
        var go = new GameObject("a");
        go.transform.position = new Vector3(0, 0, 0);
        bool done = false;
        Tween.Move(go, new Vector3(4, 0, 0), 0.2f).SetEase(ease).SetOnComplete(() => done = true);
        Frames(scene, 5);
        // Five of ten frames is half the time, so X is 4 times the eased half: InQuad gives 4 ·
        // 0.25 = 1.
        Assert.Equal(4 * halfway, go.transform.position.X, 3);
        Assert.False(done);
        Frames(scene, 5);
        Assert.True(done);
        // Exact equality: the last update has to land on the target itself, with no rounding left
        // from the curve.
        Assert.Equal(new Vector3(4, 0, 0), go.transform.position);
    }

    [Fact]
    public void EachKindWritesItsOwnValue()
    {
        var scene = Scene.Reset();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        var go = new GameObject("a");
        // Passing false keeps the local position at zero, so the child starts at the parent's
        // place, world x = 10.
        go.transform.SetParent(parent.transform, false);
        float f = 0;
        Vector3 v = default;
        Color c = default;
        Tween.Move(go, new Vector3(10, 0, 5), 0.1f);
        Tween.Scale(go, new Vector3(2, 2, 2), 0.1f);
        Tween.Value(go, 1f, 3f, 0.1f, x => f = x);
        Tween.Value(go, Vector3.Zero, Vector3.One, 0.1f, x => v = x);
        Tween.Value(go, Color.black, Color.white, 0.1f, x => c = x);
        var other = new GameObject("b");
        Tween.MoveLocalY(other, -2f, 0.1f);
        Tween.RotateTo(other, Angles.Euler(0, 90, 0), 0.1f);
        Frames(scene, 5);
        Near(new Vector3(10, 0, 5), go.transform.position);
        // Move takes a world position. Under a parent at x = 10 the target (10, 0, 5) becomes (0,
        // 0, 5) locally, which would differ had the target been taken as local.
        Near(new Vector3(0, 0, 5), go.transform.localPosition);
        Near(new Vector3(2, 2, 2), go.transform.localScale);
        Assert.Equal(3f, f);
        Assert.Equal(Vector3.One, v);
        Assert.Equal(Color.white, c);
        Assert.Equal(-2f, other.transform.localPosition.Y);
        Assert.True(Angles.Angle(Angles.Euler(0, 90, 0), other.transform.localRotation) < 0.01f);
    }

    [Fact]
    public void EulerRotationBlendsTheAnglesItWasGiven()
    {
        var scene = Scene.Reset();
        var egg = new GameObject("egg");
        egg.transform.localEulerAngles = new Vector3(0, 180, 0);
        Tween.Rotate(egg, new Vector3(0, 180, -15), 0.2f);
        Frames(scene, 10);
        // -15° reads back as 345°. A tween starting from that reading would blend 345 to 0 through
        // 172.5, so the angles must be remembered as they were given.
        Assert.Equal(345f, egg.transform.localEulerAngles.Z, 2);
        // back again: through −7.5°, never the long way round through 172°
        Tween.Rotate(egg, new Vector3(0, 180, 0), 0.2f);
        Frames(scene, 5);
        Assert.Equal(352.5f, egg.transform.localEulerAngles.Z, 2);
        Frames(scene, 5);
        Assert.True(Angles.Angle(Angles.Euler(0, 180, 0), egg.transform.localRotation) < 0.01f);

        // a full turn from angles set as such
        var wheel = new GameObject("wheel");
        wheel.transform.localEulerAngles = Vector3.Zero;
        // 0° and 360° are the same orientation, so a blend by the shortest way would not move at
        // all. Blending the angles themselves gives 180° at half time.
        Tween.Rotate(wheel, new Vector3(0, 360, 0), 0.2f);
        Frames(scene, 5);
        Assert.Equal(180f, wheel.transform.localEulerAngles.Y, 2);
    }

    [Fact]
    public void ARotationSetAsAQuaternionBlendsTheShortWay()
    {
        var scene = Scene.Reset();
        var go = new GameObject("a");
        // Set as a quaternion, there are no given angles to blend. From 350° to 10° the short way
        // is 20° through 0°, while averaging the numbers would pass through 180°.
        go.transform.localRotation = Angles.Euler(0, 350, 0);
        Tween.Rotate(go, new Vector3(0, 10, 0), 0.2f);
        Frames(scene, 5);
        Assert.True(Angles.Angle(Angles.Euler(0, 0, 0), go.transform.localRotation) < 0.01f);
    }

    [Fact]
    public void ZeroDurationCompletesAtTheNextTweenUpdate()
    {
        var scene = Scene.Reset();
        var go = new GameObject("a");
        float fill = -1;
        int completed = 0;
        Tween.Value(go, 0f, 1f, 0f, x => fill = x).SetOnComplete(() => completed++);
        // Creating the tween calls nothing, even with zero duration; the first write waits for the
        // frame.
        Assert.Equal(-1, fill);
        scene.RunFrame(Dt);
        Assert.Equal(1f, fill);
        Assert.Equal(1, completed);
        // Further frames must not complete it a second time.
        Frames(scene, 3);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void ADelayHoldsTheTweenAndItStartsFromWhereTheTargetIsThen()
    {
        var scene = Scene.Reset();
        var go = new GameObject("a");
        Tween.MoveLocal(go, new Vector3(0, 0, 2), 0.1f).SetDelay(0.1f);
        // Four frames are 0.08 s, still inside the delay of 0.1 s, so the tween has not yet read
        // its start value.
        Frames(scene, 4);
        go.transform.localPosition = new Vector3(0, 0, 1); // moved by someone else during the delay
        Frames(scene, 1);
        Assert.Equal(1f, go.transform.localPosition.Z, 4); // the delay just ended
        Frames(scene, 3);
        // Three frames of five are 0.6 of the way from 1 to 2. A start value taken at creation
        // would give 0.6 · 2 = 1.2 instead.
        Assert.Equal(1.6f, go.transform.localPosition.Z, 3);
        Frames(scene, 2);
        Assert.Equal(2f, go.transform.localPosition.Z);
    }

    [Fact]
    public void DelayedCallRunsOnceAfterItsSeconds()
    {
        var scene = Scene.Reset();
        var calls = new List<int>();
        Tween.DelayedCall(new GameObject("a"), 0.1f, () => calls.Add(Time.frameCount));
        Frames(scene, 10);
        // 0.1 s is reached in the fifth frame after the reset. The list holds one entry, so the
        // call also did not repeat in the later frames.
        Assert.Equal(new[] { 5 }, calls);
    }

    [Fact]
    public void LoopsRepeatAndCompleteOnceAtTheEnd()
    {
        var scene = Scene.Reset();
        var go = new GameObject("a");
        int completed = 0;
        Tween.MoveLocal(go, new Vector3(1, 0, 0), 0.1f).SetLoops(3).SetOnComplete(() => completed++);
        Frames(scene, 7);
        // Seven frames are 0.14 s: one full loop of 0.1 s and 0.04 s of the next, which must be
        // carried over.
        Assert.Equal(0.4f, go.transform.localPosition.X, 3); // restarted from the start for the second loop
        Frames(scene, 7);
        // After 14 frames 0.28 s of 0.3 s have passed; the ends of the first two loops do not
        // count as completion.
        Assert.Equal(0, completed);
        Frames(scene, 1);
        Assert.Equal(1, completed);
        Assert.Equal(1f, go.transform.localPosition.X);
        Assert.False(Tween.IsTweening(go));
    }

    [Theory]
    [InlineData(2, 0f)]  // forth and back
    [InlineData(3, 1f)]  // forth, back, forth
    public void PingPongPlaysEveryOtherLoopBackwards(int loops, float end)
    {
        var scene = Scene.Reset();
        var go = new GameObject("a");
        Tween.MoveLocal(go, new Vector3(1, 0, 0), 0.1f).SetLoops(loops, true);
        Frames(scene, 8);
        // 0.16 s is one loop forth and 0.06 s of the way back, so 1 - 0.6 = 0.4.
        Assert.Equal(0.4f, go.transform.localPosition.X, 3); // on the way back
        // More frames than the remaining loops need, so the tween has ended and its final value
        // must hold.
        Frames(scene, 5 * loops);
        Assert.Equal(end, go.transform.localPosition.X, 4);
        Assert.Equal(0, Tween.count);
    }

    [Fact]
    public void EndlessLoopsNeverComplete()
    {
        var scene = Scene.Reset();
        var go = new GameObject("a");
        bool done = false;
        // A loop count of -1 never runs out. The 500 frames below are 10 s, or 200 turns of 0.05
        // s, and that length is not a whole number of frames, so some turns fall inside a frame.
        var h = Tween.Scale(go, Vector3.Zero, 0.05f).SetLoops(-1, true).SetOnComplete(() => done = true);
        Frames(scene, 500);
        Assert.True(h.isRunning);
        Assert.False(done);
    }

    [Fact]
    public void CancelStopsEveryTweenOfOneObjectOnly()
    {
        var scene = Scene.Reset();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var completed = new List<string>();
        Tween.MoveLocal(a, Vector3.One, 0.2f).SetOnComplete(() => completed.Add("a move"));
        Tween.Scale(a, Vector3.Zero, 0.2f).SetOnComplete(() => completed.Add("a scale"));
        Tween.MoveLocal(b, Vector3.One, 0.2f).SetOnComplete(() => completed.Add("b"));
        Frames(scene, 5);
        var stoppedAt = a.transform.localPosition;
        // Cancel without its second argument drops the tweens where they stand and calls no
        // completion.
        Tween.Cancel(a);
        Assert.False(Tween.IsTweening(a));
        Assert.True(Tween.IsTweening(b));
        Frames(scene, 10);
        Assert.Equal(stoppedAt, a.transform.localPosition);
        // Fifteen frames in all pass the 0.2 s, so b's tween has finished, while neither of a's
        // callbacks was called.
        Assert.Equal(new[] { "b" }, completed);
    }

    [Fact]
    public void CancelWithCompletionRunsTheCallbacks()
    {
        var scene = Scene.Reset();
        var a = new GameObject("a");
        var completed = new List<string>();
        Tween.MoveLocal(a, Vector3.One, 0.2f).SetOnComplete(() => completed.Add("move"));
        Tween.DelayedCall(a, 1f, () => completed.Add("call"));
        // The callbacks run inside this call, as no frame follows. The delayed call belongs to the
        // object too and is brought forward with the move.
        Tween.Cancel(a, callOnComplete: true);
        Assert.Equal(2, completed.Count);
        Assert.Contains("move", completed);
        Assert.Contains("call", completed);
        Assert.Equal(0, Tween.count);
    }

    [Fact]
    public void ACompletionThatCancelsAnotherObjectLosesNoCallback()
    {
        Scene.Reset();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var completed = new List<string>();
        Tween.MoveLocal(b, Vector3.One, 1f).SetOnComplete(() => completed.Add("b1"));
        Tween.Scale(b, Vector3.One, 1f).SetOnComplete(() => completed.Add("b2"));
        // This callback cancels b while the outer Cancel is still working through a's tweens, so
        // the running pass must cope with tweens vanishing under it.
        Tween.MoveLocal(a, Vector3.One, 1f).SetOnComplete(() => { completed.Add("a1"); Tween.Cancel(b, true); });
        Tween.Scale(a, Vector3.One, 1f).SetOnComplete(() => completed.Add("a2"));
        Tween.Cancel(a, true);
        // Sorted because only the set of callbacks matters, not their order; a lost or doubled one
        // still shows.
        completed.Sort(StringComparer.Ordinal);
        Assert.Equal(new[] { "a1", "a2", "b1", "b2" }, completed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TweensOfADeactivatedOrDestroyedTargetStopSilently(bool destroy)
    {
        var scene = Scene.Reset();
        var parent = new GameObject("parent");
        var go = new GameObject("a");
        go.transform.SetParent(parent.transform);
        bool done = false;
        Tween.MoveLocal(go, Vector3.One, 0.2f).SetOnComplete(() => done = true);
        Frames(scene, 2);
        // The parent is switched off or destroyed, not the target itself, so the tween has to
        // notice what happens higher up in the hierarchy.
        if (destroy) Component.Destroy(parent);
        else parent.SetActive(false);
        Frames(scene, 1);
        Assert.Equal(0, Tween.count);
        // Coming back must not revive the tween: the position stays put for 20 more frames, twice
        // its whole duration.
        parent.SetActive(true);
        var at = go.transform.localPosition;
        Frames(scene, 20);
        Assert.False(done);
        Assert.Equal(at, go.transform.localPosition);
    }

    [Fact]
    public void ATweenOfAPooledObjectDoesNotSurviveItsReturnToThePool()
    {
        var scene = Scene.Reset();
        var go = new GameObject("pooled");
        Tween.MoveLocal(go, new Vector3(5, 0, 0), 1f);
        Frames(scene, 2);
        go.SetActive(false); // back to the pool
        go.SetActive(true);  // handed out again in the same frame
        // Had the old tween survived, 12 of its 50 frames would have passed by the check, leaving
        // the object near x = 1.2. Looking at the active state only once a frame would miss the
        // quick switch off and on.
        go.transform.localPosition = Vector3.Zero;
        Frames(scene, 10);
        Assert.Equal(Vector3.Zero, go.transform.localPosition);
    }

    [Fact]
    public void ATweenCreatedOnAnInactiveObjectEndsAtItsFirstUpdate()
    {
        var scene = Scene.Reset();
        var go = new GameObject("a");
        go.SetActive(false);
        Tween.Scale(go, Vector3.Zero, 0.1f);
        scene.RunFrame(Dt);
        Assert.Equal(0, Tween.count);
        // The tween ends without writing anything, so the scale is still the default.
        Assert.Equal(Vector3.One, go.transform.localScale);
    }

    [Fact]
    public void ThrowingCallbacksAreLoggedAndTheOtherTweensGoOn()
    {
        var scene = Scene.Reset();
        var go = new GameObject("a");
        // The count may already hold exceptions from earlier, so only the difference is checked.
        int before = Debug.exceptionCount;
        int updates = 0;
        Tween.Value(go, 0f, 1f, 0.1f, _ => { updates++; throw new InvalidOperationException("update"); });
        // With no delay this throws from completion in the first frame, the same frame in which
        // the update callback above throws.
        Tween.DelayedCall(go, 0f, () => throw new InvalidOperationException("complete"));
        var mover = Tween.MoveLocal(go, Vector3.One, 0.1f);
        // Silences the expected log output. The switch is static, so it is put back in finally
        // even when a frame throws.
        Debug.console = false;
        try { Frames(scene, 10); }
        finally { Debug.console = true; }
        // One exception from the update and one from the completion, neither of which got out of
        // RunFrame.
        Assert.Equal(before + 2, Debug.exceptionCount);
        Assert.Equal(1, updates); // a throwing update ends its tween instead of throwing every frame
        Assert.Equal(Vector3.One, go.transform.localPosition);
        Assert.False(mover.isRunning);
    }

    [Fact]
    public void AStaleHandleCannotTouchTheTweenThatReusedItsSlot()
    {
        var scene = Scene.Reset();
        var go = new GameObject("a");
        // Zero duration ends this tween in the next frame, which leaves its handle stale before
        // the second tween is created.
        var first = Tween.MoveLocal(go, Vector3.One, 0f);
        scene.RunFrame(Dt);
        Assert.False(first.isRunning);
        var second = Tween.MoveLocal(go, new Vector3(2, 0, 0), 0.1f);
        // Calls on a stale handle do nothing and do not throw. Reaching the second tween, this one
        // would end it and the next would change its curve and loops.
        first.Cancel();
        first.SetEase(Ease.OutBounce).SetLoops(5);
        Assert.True(second.isRunning);
        Frames(scene, 5);
        Assert.Equal(new Vector3(2, 0, 0), go.transform.localPosition);
    }

    [Fact]
    public void ACompletionCanChainTheNextTween()
    {
        var scene = Scene.Reset();
        var window = new GameObject("window");
        // The completion starts a tween on the same object while the tween update is still
        // running, so the system has to accept additions at that moment.
        Tween.Scale(window, Vector3.Zero, 0.1f).SetEase(Ease.InQuad)
            .SetOnComplete(() => Tween.Scale(window, Vector3.One * 2, 0.1f).SetEase(Ease.OutQuad));
        Frames(scene, 5);
        // The chained tween has written nothing beyond its start value in the frame that created
        // it; its five frames begin with the next one.
        Assert.Equal(Vector3.Zero, window.transform.localScale);
        Frames(scene, 5);
        Assert.Equal(Vector3.One * 2, window.transform.localScale);
    }

    [Fact]
    public void TheStartUpCapacityIsPreallocatedAndRunningTweensAllocateNothing()
    {
        var scene = Scene.Reset();
        Tween.Init(5000);
        // A static lambda captures nothing, and one delegate shared by all value tweens keeps the
        // test's own allocations out of the measurement.
        Action<float> sink = static _ => { };
        var objects = new GameObject[100];
        for (int i = 0; i < objects.Length; i++) objects[i] = new GameObject("t");

        // A first round runs every path once, so one-time runtime work (type set-up, the first
        // frames) is not counted as the tweens' own allocation.
        Start(objects, sink, 200);
        for (int i = 0; i < 10; i++) scene.RunFrame(1f / 60);
        for (int i = 0; i < objects.Length; i++) Tween.Cancel(objects[i]);
        scene.RunFrame(1f / 60);

        // Starting the whole capacity, two seconds of loops and ping-pong turns, and cancelling.
        var runner = (TweenRunner)scene.tweens!;
        int running = 0;
        // The action cancels all it started, so it can be repeated from an empty system. The
        // running count is read before cancelling, and 120 frames at 1/60 s are the two seconds.
        long allocated = AllocationMeter.Least(() =>
        {
            Start(objects, sink, 5000);
            for (int i = 0; i < 120; i++) scene.RunFrame(1f / 60);
            running = Tween.count;
            for (int i = 0; i < objects.Length; i++) Tween.Cancel(objects[i]);
            scene.RunFrame(1f / 60);
        });
        Assert.Equal(5000, running);
        // The capacity is still what Init asked for, so the pool did not grow to hold the 5000
        // tweens.
        Assert.Equal(5000, runner.capacity);
        Assert.Equal(0, allocated);

        Start(objects, sink, 5000);
        Tween.Cancel(objects[0]);
        // 5000 tweens over 100 objects are 50 for each, so cancelling one object leaves 4950.
        Assert.Equal(4950, Tween.count);
        Tween.Init(1024); // later scenes start smaller again
    }

    /// <summary>
    /// Spreads count endless tweens evenly over the objects. Because there is an even number of
    /// objects, those at even indexes only get moves and those at odd indexes only get values.
    /// Endless loops keep the count constant until the caller cancels them.
    /// </summary>
    private static void Start(GameObject[] objects, Action<float> sink, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var go = objects[i % objects.Length];
            if (i % 2 == 0) Tween.MoveLocal(go, Vector3.One, 0.5f).SetLoops(-1, true).SetEase(Ease.OutBack);
            else Tween.Value(go, 0f, 1f, 0.3f, sink).SetLoops(-1);
        }
    }
}
