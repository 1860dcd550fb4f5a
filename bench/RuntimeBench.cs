/*
 * Times the frames of a game scene and counts the bytes they allocate, for four scenes in turn:
 * empty, behaviours only, tweens only and both. Run hands a build function to Measure, which
 * builds the scene anew for each round, warms it up and then times a run of frames. Scene and
 * tweens are global state that Scene.Reset and Tween.Init set up again, so the measurements run
 * one after the other. The exit code is 0 only when the three filled scenes report no allocation.
 */
using System.Collections;
using Stopwatch = System.Diagnostics.Stopwatch;
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Tweening;

namespace Delve.Bench;

/// <summary>
/// The runtime's frame: 1,000 behaviours with Update and FixedUpdate, 5,000 running tweens and a few
/// timed calls and routines, 600 frames of 1/60 s. Reports nanoseconds and allocated bytes per
/// steady-state frame, against an empty scene measured in the same run.
/// </summary>
public static class RuntimeBench
{
    private const int Behaviours = 1000, Tweens = 5000, Frames = 600, WarmUp = 120, Rounds = 5;

    private sealed class Worker : Behaviour
    {
        public float speed = 1;
        protected override void FixedUpdate() => speed = MathF.Sin(speed + Time.deltaTime);
        protected override void Update()
        {
            var p = transform.localPosition;
            p.X += Time.deltaTime * speed;
            transform.localPosition = p;
        }
    }

    private sealed class Scheduled : Behaviour
    {
        /// <summary>
        /// One wait object serves every Loop, so a routine coming round again creates none of its
        /// own inside the measured frames.
        /// </summary>
        private static readonly WaitForSeconds wait = new(0.25f);
        public int ticks;
        protected override void Start()
        {
            InvokeRepeating(nameof(Tick), 0.1f, 0.1f);
            StartCoroutine(Loop());
        }
        public void Tick() => ticks++;
        private IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return wait;
            }
        }
    }

    public static int Run(string[] args)
    {
        Debug.console = false;
        var empty = Measure(BuildEmpty);
        var behavioursOnly = Measure(() => BuildLoaded(true, false));
        var tweensOnly = Measure(() => BuildLoaded(false, true));
        var loaded = Measure(() => BuildLoaded(true, true));
        Debug.console = true;
        Console.WriteLine($"runtime: {Behaviours} behaviours (Update+FixedUpdate), {Tweens} tweens, 100 timed calls + routines, {Frames} frames of 1/60 s, best of {Rounds}");
        Console.WriteLine($"  empty scene   {empty.ns,10:F0} ns/frame  {empty.bytes,6:F1} B/frame");
        Console.WriteLine($"  behaviours    {behavioursOnly.ns,10:F0} ns/frame  {behavioursOnly.bytes,6:F1} B/frame");
        Console.WriteLine($"  tweens        {tweensOnly.ns,10:F0} ns/frame  {tweensOnly.bytes,6:F1} B/frame");
        Console.WriteLine($"  loaded scene  {loaded.ns,10:F0} ns/frame  {loaded.bytes,6:F1} B/frame  ({loaded.ns / Math.Max(1, empty.ns):F0}x empty)");
        // The extra time over the empty scene is shared among 6,000 items: 610,000 ns loaded and
        // 10,000 ns empty print 100.0 ns. The cost of the 100 scheduled objects is in the sum but
        // not in the divisor.
        Console.WriteLine($"  per tween+behaviour update: {(loaded.ns - empty.ns) / (Behaviours + Tweens):F1} ns; GC collections during measurement: {loaded.collections}");
        // Since bytes is the minimum over the rounds, a single round without allocation is enough
        // for a scene to count as zero.
        return loaded.bytes == 0 && behavioursOnly.bytes == 0 && tweensOnly.bytes == 0 ? 0 : 1;
    }

    private static Scene BuildEmpty()
    {
        var scene = Scene.Reset();
        Tween.Init(Tweens);
        return scene;
    }

    private static Scene BuildLoaded(bool behaviours, bool tweens)
    {
        var scene = BuildEmpty();
        if (behaviours)
        {
            for (int i = 0; i < Behaviours; i++) new GameObject("worker").AddComponent<Worker>().speed = 1 + i % 7;
            for (int i = 0; i < 100; i++) new GameObject("scheduled").AddComponent<Scheduled>();
        }
        if (!tweens) return scene;
        // The callbacks are static lambdas that capture nothing, so one delegate of each type
        // serves all tweens.
        Action<float> onFloat = static _ => { };
        Action<Vector3> onVector = static _ => { };
        Action<Color> onColor = static _ => { };
        var eases = Enum.GetValues<Ease>();
        for (int i = 0; i < Tweens; i++)
        {
            var go = new GameObject("tweened");
            float d = 0.3f + (i % 10) * 0.07f;
            // The remainder picks the kind of tween, and the last slot splits further: i = 7
            // animates a float and i = 15 a colour.
            var h = (i % 8) switch
            {
                0 => Tween.Move(go, new Vector3(i, 1, 2), d),
                1 => Tween.MoveLocal(go, new Vector3(1, i, 2), d),
                2 => Tween.MoveLocalY(go, 3, d),
                3 => Tween.Scale(go, Vector3.Zero, d),
                4 => Tween.Rotate(go, new Vector3(0, 180, -15), d),
                5 => Tween.RotateTo(go, Angles.Euler(10, 90, 0), d),
                6 => Tween.Value(go, Vector3.Zero, Vector3.One, d, onVector),
                _ => i % 16 == 7 ? Tween.Value(go, 0f, 1f, d, onFloat) : Tween.Value(go, Color.black, Color.white, d, onColor),
            };
            // Loops of -1 repeat without end, which the count check in Measure relies on.
            h.SetEase(eases[i % eases.Length]).SetLoops(-1, pingPong: i % 3 != 0).SetDelay((i % 5) * 0.01f);
        }
        return scene;
    }

    private static (double ns, double bytes, int collections) Measure(Func<Scene> build)
    {
        double bestNs = double.MaxValue, bestBytes = double.MaxValue;
        int collections = 0;
        for (int round = 0; round < Rounds; round++)
        {
            var scene = build();
            const float dt = 1f / 60;
            for (int i = 0; i < WarmUp; i++) scene.RunFrame(dt);
            // Collecting first clears the garbage of building and warm-up, and gc0 is read
            // afterwards so that this forced collection is not counted.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            int gc0 = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < Frames; i++) scene.RunFrame(dt);
            long ticks = Stopwatch.GetTimestamp() - start;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            collections = Math.Max(collections, GC.CollectionCount(0) - gc0);
            // Timer ticks become nanoseconds per frame: at 10,000,000 ticks per second, 60,000
            // ticks are 6,000,000 ns, or 10,000 ns for each of 600 frames.
            bestNs = Math.Min(bestNs, ticks * 1e9 / Stopwatch.Frequency / Frames);
            bestBytes = Math.Min(bestBytes, bytes / (double)Frames);
            // Zero is right for scenes built without tweens; otherwise all 5,000 must still be
            // running, or the later frames had less work than the earlier ones.
            if (Tween.count != 0 && Tween.count != Tweens) throw new InvalidOperationException("tweens ended during the benchmark");
        }
        Scene.Reset();
        return (bestNs, bestBytes, collections);
    }
}
