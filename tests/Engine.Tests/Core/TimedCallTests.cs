/*
 * Checks timed calls and coroutines against frame numbers. Each test resets the scene, attaches a
 * small behaviour that records what ran, and steps through frames of 0.02 s with Frames.
 * Scene.Reset also restarts Time.frameCount: it reads 0 before the first frame and 1 during it, so
 * a delay of 0.1 s is due in frame 5. The expected values are absolute frame numbers and depend on
 * that restart.
 */
using System.Collections;
using Delve.Engine.Core;
using Xunit;

namespace Delve.Engine.Tests.Core;

public sealed class TimedCallTests
{
    /// <summary>
    /// Timed calls find their method by name, so Ping and Stop must match the strings used in the
    /// tests.
    /// </summary>
    private sealed class Caller : Behaviour
    {
        public readonly List<int> fired = new();
        public void Ping() => fired.Add(Time.frameCount);
        public void Stop() => CancelInvoke("Ping");
    }

    private static void Frames(Scene scene, int n)
    {
        for (int i = 0; i < n; i++) scene.RunFrame(0.02f);
    }

    [Theory]
    [InlineData(0f, 1)]    // next timed-call phase
    [InlineData(0.02f, 1)]
    [InlineData(0.1f, 5)]
    [InlineData(1f, 50)]   // 50 frames of 0.02 s, despite float sums falling just short of 1
    public void InvokeFiresOnceInTheFrameItsDelayIsReached(float delay, int frame)
    {
        var scene = Scene.Reset();
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke("Ping", delay);
        Assert.True(c.IsInvoking("Ping"));
        // Runs past the latest expected frame, 50, so that a second firing would be seen.
        Frames(scene, 60);
        Assert.Equal(new[] { frame }, c.fired);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void InvokeRepeatingKeepsItsRateUntilCancelled()
    {
        var scene = Scene.Reset();
        var c = new GameObject("c").AddComponent<Caller>();
        c.InvokeRepeating("Ping", 0.1f, 0.2f);
        Frames(scene, 30);
        // First at 0.1 / 0.02 = frame 5, then every 0.2 / 0.02 = 10 frames. The next would be
        // frame 35, after the 30 that ran.
        Assert.Equal(new[] { 5, 15, 25 }, c.fired);
        c.CancelInvoke("Ping");
        Assert.False(c.IsInvoking("Ping"));
        Frames(scene, 30);
        Assert.Equal(3, c.fired.Count);
    }

    [Fact]
    public void CancelInvokeStopsOnlyTheNamedCall()
    {
        var scene = Scene.Reset();
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke("Ping", 0.1f);
        c.Invoke("Stop", 0.5f);
        c.CancelInvoke("Stop");
        Assert.True(c.IsInvoking("Ping"));
        Assert.False(c.IsInvoking("Stop"));
        Frames(scene, 10);
        Assert.Single(c.fired);
    }

    [Fact]
    public void ARepeatingCallCanCancelItself()
    {
        var scene = Scene.Reset();
        var c = new GameObject("c").AddComponent<Caller>();
        c.InvokeRepeating("Ping", 0, 0.02f);
        c.Invoke("Stop", 0.1f);
        Frames(scene, 20);
        // Stop is itself a timed call, due at 0.1 s in frame 5. Ping still fires in that frame,
        // ahead of Stop, and then no more.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, c.fired);
    }

    [Theory]
    [InlineData(false)] // deactivated
    [InlineData(true)]  // destroyed
    public void DeactivationOrDestructionEndsTimedCalls(bool destroy)
    {
        var scene = Scene.Reset();
        var c = new GameObject("c").AddComponent<Caller>();
        c.InvokeRepeating("Ping", 0.02f, 0.02f);
        Frames(scene, 2);
        if (destroy) Component.Destroy(c.gameObject);
        else c.gameObject.SetActive(false);
        // Destruction is carried out only within a frame, so one has to run before the count is
        // taken.
        Frames(scene, 1);
        int fired = c.fired.Count;
        Assert.False(c.IsInvoking());
        // Switching the object on again must not bring the old calls back.
        c.gameObject.SetActive(true);
        Frames(scene, 10);
        Assert.Equal(fired, c.fired.Count);
    }

    [Fact]
    public void InvokeOnAnInactiveObjectIsIgnored()
    {
        var scene = Scene.Reset();
        var c = new GameObject("c").AddComponent<Caller>();
        c.gameObject.SetActive(false);
        Debug.console = false;
        try { c.Invoke("Ping", 0); }
        finally { Debug.console = true; }
        // Switched on again to show that the call was dropped and not merely postponed.
        c.gameObject.SetActive(true);
        Frames(scene, 3);
        Assert.Empty(c.fired);
    }

    [Fact]
    public void DisablingTheBehaviourAloneKeepsItsTimedCalls()
    {
        var scene = Scene.Reset();
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke("Ping", 0.04f);
        // Only the behaviour is switched off, not its object, so the call still fires at 0.04 s,
        // in frame 2.
        c.enabled = false;
        Frames(scene, 3);
        Assert.Single(c.fired);
    }

    // ---------------------------------------------------------------- routines

    private sealed class Runner : Behaviour
    {
        public readonly List<string> log = new();

        public IEnumerator Frames3()
        {
            log.Add("a" + Time.frameCount);
            yield return null;
            log.Add("b" + Time.frameCount);
            yield return null;
            log.Add("c" + Time.frameCount);
        }

        public IEnumerator Seconds()
        {
            log.Add("start" + Time.frameCount);
            yield return new WaitForSeconds(0.1f);
            log.Add("after" + Time.frameCount);
        }

        public IEnumerator Outer()
        {
            log.Add("outer" + Time.frameCount);
            // Yields a bare IEnumerator, which the scheduler has to run to its end before it
            // resumes this one.
            yield return Inner();
            log.Add("back" + Time.frameCount);
        }

        private IEnumerator Inner()
        {
            log.Add("inner" + Time.frameCount);
            yield return new WaitForSeconds(0.04f);
            log.Add("innerDone" + Time.frameCount);
        }

        /// <summary>
        /// Never ends by itself, so it can finish only by being stopped from outside.
        /// </summary>
        public IEnumerator Forever()
        {
            while (true)
            {
                log.Add("tick");
                yield return null;
            }
        }
    }

    [Fact]
    public void YieldNullWaitsExactlyOneFrame()
    {
        var scene = Scene.Reset();
        var r = new GameObject("r").AddComponent<Runner>();
        scene.RunFrame(0.02f);
        r.StartCoroutine(r.Frames3());
        Frames(scene, 4);
        // The first part runs inside StartCoroutine, when the count is already 1; each yield then
        // costs one frame.
        Assert.Equal(new[] { "a1", "b2", "c3" }, r.log);
    }

    [Fact]
    public void WaitForSecondsResumesInTheFrameTheTimeIsReached()
    {
        var scene = Scene.Reset();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine(r.Seconds());
        Frames(scene, 10);
        Assert.Equal(new[] { "start0", "after5" }, r.log);
    }

    [Fact]
    public void NestedRoutinesRunToTheirEndBeforeTheOuterGoesOn()
    {
        var scene = Scene.Reset();
        var r = new GameObject("r").AddComponent<Runner>();
        var co = r.StartCoroutine(r.Outer());
        Frames(scene, 5);
        // The inner routine starts in the same frame as the outer. Its 0.04 s wait ends in frame
        // 2, and the outer goes on in that same frame, without losing one to the nesting.
        Assert.Equal(new[] { "outer0", "inner0", "innerDone2", "back2" }, r.log);
        Assert.True(co.finished);
    }

    [Fact]
    public void StopAllCoroutinesEndsEveryRoutine()
    {
        var scene = Scene.Reset();
        var r = new GameObject("r").AddComponent<Runner>();
        var a = r.StartCoroutine(r.Forever());
        var b = r.StartCoroutine(r.Seconds());
        Frames(scene, 2);
        r.StopAllCoroutines();
        // Counted after the stop, so any later entry would come from a routine that is still
        // running.
        int n = r.log.Count;
        Frames(scene, 10);
        Assert.Equal(n, r.log.Count);
        Assert.True(a.finished && b.finished);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DeactivationOrDestructionEndsRoutines(bool destroy)
    {
        var scene = Scene.Reset();
        var r = new GameObject("r").AddComponent<Runner>();
        var co = r.StartCoroutine(r.Forever());
        Frames(scene, 2);
        if (destroy) Component.Destroy(r.gameObject);
        else r.gameObject.SetActive(false);
        Frames(scene, 1);
        int n = r.log.Count;
        r.gameObject.SetActive(true);
        Frames(scene, 5);
        // Neither reactivation nor more frames may resume the routine once it has ended.
        Assert.Equal(n, r.log.Count);
        Assert.True(co.finished);
    }

    private sealed class Waiter : Behaviour
    {
        public bool done;
        public IEnumerator WaitFor(Func<bool> p)
        {
            yield return new WaitUntil(p);
            done = true;
        }
    }

    [Fact]
    public void AWaitPredicateThatThrowsEndsItsRoutineAndNotTheFrame()
    {
        var scene = Scene.Reset();
        var w = new GameObject("w").AddComponent<Waiter>();
        int calls = 0;
        // The first check returns false, so the routine really waits; the second throws from
        // inside the scheduler.
        var co = w.StartCoroutine(w.WaitFor(() => ++calls > 1 ? throw new InvalidOperationException("bad") : false));
        Debug.console = false;
        try { Frames(scene, 3); }
        finally { Debug.console = true; }
        // The routine is ended by the exception, and done stays false because the code after the
        // yield is never reached.
        Assert.True(co.finished);
        Assert.False(w.done);
    }
}
