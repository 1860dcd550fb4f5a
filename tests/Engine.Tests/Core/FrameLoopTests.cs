/*
 * Pins down the frame loop by feeding a fresh scene chosen frame deltas, so the expected counts
 * and times can be worked out by hand. Small behaviours record what reaches them: fixed steps with
 * their delta, or application events in order. Each test begins with Scene.Reset, because the
 * scene and the clock are shared. The last test keeps 200 busy objects and their tweens running
 * and measures the bytes allocated once they are warmed up.
 */
using System.Collections;
using Delve.Engine.Core;
using Delve.Engine.Tweening;
using Xunit;

namespace Delve.Engine.Tests.Core;

public sealed class FrameLoopTests
{
    private sealed class StepCounter : Behaviour
    {
        public int steps;
        public readonly List<float> times = new();
        protected override void FixedUpdate()
        {
            steps++;
            times.Add(Time.deltaTime);
        }
    }

    /// <summary>
    /// The fixed step is 0.02 s. Two frames of 0.05 give 2 steps with 0.01 left over, then 0.06
    /// gives 3. At 1/60 the sum is 0.0167, no step; then 0.0333, one step with 0.0133 left; then
    /// 0.03, one more. After the 1 s frame a delta of 0.02 yields a single step, which shows that
    /// no backlog was kept.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.02f, 0.02f, 0.02f }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 0.01f, 0.01f, 0.01f, 0.01f }, new[] { 0, 1, 0, 1 })]
    [InlineData(new[] { 0.05f, 0.05f }, new[] { 2, 3 })]             // the remainder carries over
    [InlineData(new[] { 1f, 0.02f }, new[] { 5, 1 })]                 // a slow frame is capped and its excess dropped
    [InlineData(new[] { 1f / 60, 1f / 60, 1f / 60 }, new[] { 0, 1, 1 })]
    [InlineData(new[] { 0f, -1f, float.NaN }, new[] { 0, 0, 0 })]
    public void FixedStepCountComesFromAccumulatedTime(float[] deltas, int[] stepsPerFrame)
    {
        var scene = Scene.Reset();
        var c = new GameObject("c").AddComponent<StepCounter>();
        for (int i = 0; i < deltas.Length; i++)
        {
            int before = c.steps;
            scene.RunFrame(deltas[i]);
            Assert.Equal(stepsPerFrame[i], c.steps - before);
        }
        // Inside FixedUpdate, deltaTime reads as the fixed step whatever the frame's length; the
        // row without steps passes with an empty list.
        Assert.All(c.times, t => Assert.Equal(0.02f, t));
    }

    [Fact]
    public void TimeAdvancesByTheFrameAndFrameCountCounts()
    {
        var scene = Scene.Reset();
        for (int i = 0; i < 30; i++) scene.RunFrame(0.05f);
        Assert.Equal(30, Time.frameCount);
        Assert.Equal(1.5f, Time.time, 4);
        // Fixed steps ran within these frames, so deltaTime has to be back at the frame's own
        // value after them.
        Assert.Equal(0.05f, Time.deltaTime);
        // 1.5 s is 75 steps of 0.02; a single step lost to rounding would already fail this.
        Assert.Equal(1.5f, Time.fixedTime, 4);
        // No wall clock paces these frames: real time is what they added up to, so runs repeat.
        Assert.Equal(1.5f, Time.realtimeSinceStartup, 4);
    }

    private sealed class AppListener : Behaviour
    {
        public readonly List<string> log = new();
        protected internal override void OnApplicationFocus(bool hasFocus) => log.Add("focus " + hasFocus);
        protected internal override void OnApplicationPause(bool paused) => log.Add("pause " + paused);
        protected internal override void OnApplicationQuit() => log.Add("quit");
    }

    [Fact]
    public void ApplicationEventsReachLiveBehavioursOnly()
    {
        var scene = Scene.Reset();
        var live = new GameObject("live").AddComponent<AppListener>();
        var off = new GameObject("off").AddComponent<AppListener>();
        off.gameObject.SetActive(false);
        var disabled = new GameObject("disabled").AddComponent<AppListener>();
        disabled.enabled = false;
        var gone = new GameObject("gone").AddComponent<AppListener>();
        Component.Destroy(gone.gameObject);
        // One frame passes before the events, so a destroy that is put off to the end of the frame
        // has been carried out by then.
        scene.RunFrame(0.02f);

        scene.SendApplicationFocus(false);
        scene.SendApplicationPause(true);
        scene.SendApplicationPause(false);
        scene.SendApplicationFocus(true);
        scene.SendApplicationQuit();

        Assert.Equal(new[] { "focus False", "pause True", "pause False", "focus True", "quit" }, live.log);
        Assert.Empty(off.log);
        Assert.Empty(disabled.log);
        Assert.Empty(gone.log);
    }

    private sealed class ThrowingListener : Behaviour
    {
        protected internal override void OnApplicationQuit() => throw new InvalidOperationException("quit");
    }

    [Fact]
    public void AnApplicationCallbackThatThrowsDoesNotStopTheOthers()
    {
        var scene = Scene.Reset();
        // Added before the listener: with delivery in creation order, an exception that ended the
        // loop would leave the listener's log empty.
        new GameObject("t").AddComponent<ThrowingListener>();
        var after = new GameObject("a").AddComponent<AppListener>();
        Debug.console = false;
        try { scene.SendApplicationQuit(); }
        finally { Debug.console = true; }
        Assert.Equal(new[] { "quit" }, after.log);
    }

    // ---------------------------------------------------------------- allocation

    private sealed class Busy : Behaviour
    {
        /// <summary>
        /// One shared wait object; a new one on each pass of the loop would count as an allocation
        /// per frame.
        /// </summary>
        private static readonly WaitForSeconds wait = new(0.1f);
        public float sum;
        protected override void Start()
        {
            InvokeRepeating(nameof(Tick), 0.05f, 0.05f);
            StartCoroutine(Loop());
        }
        protected override void FixedUpdate() => sum += Time.deltaTime;
        protected override void Update() => transform.localPosition += new System.Numerics.Vector3(0, 0, 0.001f);
        protected override void LateUpdate() => sum -= 0.0001f;
        public void Tick() => sum += 1;
        private IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return wait;
            }
        }
    }

    [Fact]
    public void AWarmedUpWorldAllocatesNothingPerFrame()
    {
        var scene = Scene.Reset();
        Tween.Init(512);
        Action<float> onValue = static v => { };
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("busy");
            go.AddComponent<Busy>();
            // Both tweens loop without end, so none finishes during the run and the count at the
            // end is still 2 for each of the 200 objects.
            Tween.Move(go, new System.Numerics.Vector3(i, 1, 0), 0.5f).SetLoops(-1, true).SetEase(Ease.InOutQuad);
            Tween.Value(go, 0f, 1f, 0.3f, onValue).SetLoops(-1, true).SetEase(Ease.OutElastic);
        }
        // One second of warm-up outlasts the 0.05 s invoke delay, the 0.1 s wait and both tween
        // durations, so each of them has come round at least once before measuring.
        for (int i = 0; i < 60; i++) scene.RunFrame(1f / 60);

        // The closure is created before the meter takes its first reading, so it does not count.
        // Each run covers 5 s of game time, and a run that reads zero ends the measurement early.
        long allocated = AllocationMeter.Least(() => { for (int i = 0; i < 300; i++) scene.RunFrame(1f / 60); });
        Assert.Equal(0, allocated);
        Assert.Equal(400, Tween.count);
    }
}
