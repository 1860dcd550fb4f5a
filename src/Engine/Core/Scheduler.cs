/*
 * Run drives two lists once per frame, firing due timed calls first and resuming waiting routines
 * after them. Invoke and Start append entries. Cancel, Stop and StopAll only mark them ended, and
 * the sweeps inside Run take marked entries out, so indices stay valid while callbacks add or
 * cancel work. Start also runs a routine at once, up to its first wait. Each live entry counts
 * once in its owner's timedWorkCount, raised when it is accepted and lowered where it is marked
 * ended.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Delve.Engine.Core;

/// <summary>Timed calls by name and waiting routines; both run once per frame after Update.</summary>
internal sealed class Scheduler
{
    // Frame times are sums of float deltas: a wait of exactly 1 s at 50 steps of 0.02f must not slip a frame.
    internal const double Slack = 1e-5;

    private sealed class Timed
    {
        public Behaviour owner = null!;
        public string name = "";
        public Action<Behaviour> call = null!;
        /// <summary>
        /// Game time in seconds, on the clock of Time.timeAsDouble.
        /// </summary>
        public double due;
        /// <summary>
        /// Seconds between repeats; zero or less means a single call.
        /// </summary>
        public float rate;
        /// <summary>
        /// Set by Cancel, and by Run just before a single call fires; the entry stays listed until
        /// the sweep.
        /// </summary>
        public bool cancelled;
    }

    /// <summary>
    /// Shared by all schedulers. A null value records that the type has no such method, so a failed
    /// lookup is not repeated either.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> methods = new();
    private readonly List<Timed> timed = new(256);
    // Room for a busy world's routines from the start, so starting one in play adds no room.
    private readonly List<Coroutine> routines = new(256);
    /// <summary>
    /// Entries the sweep took out, for Invoke to use again.
    /// </summary>
    private readonly Stack<Timed> spare = new();

    public void Invoke(Behaviour b, string name, float delay, float rate)
    {
        var call = methods.GetOrAdd((b.GetType(), name), static key => Compile(key.Item1, key.Item2));
        if (call == null)
        {
            Debug.LogWarning($"Invoke: {b.GetType().Name} has no method '{name}'.");
            return;
        }
        if (b.destroyed || !b.gameObject.activeInHierarchy)
        {
            // Deactivation ends timed calls, so one asked for while inactive would never be cancelled by it.
            Debug.LogWarning($"Invoke '{name}' ignored: the game object '{b.name}' is inactive.");
            return;
        }
        var t = spare.Count > 0 ? spare.Pop() : new Timed();
        t.owner = b;
        t.name = name;
        t.call = call;
        // A negative delay counts as zero.
        t.due = Time.timeAsDouble + MathF.Max(0, delay);
        t.rate = rate;
        t.cancelled = false;
        timed.Add(t);
        b.timedWorkCount++;
    }

    /// <summary>
    /// Climbs from the concrete type one class at a time, because reflection does not return a base
    /// class's private methods through a derived type. The most derived match wins, and only
    /// methods without parameters qualify.
    /// </summary>
    private static Action<Behaviour>? Compile(Type type, string name)
    {
        MethodInfo? m = null;
        for (var t = type; t != null && m == null; t = t.BaseType)
            m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        if (m == null) return null;
        var p = Expression.Parameter(typeof(Behaviour), "b");
        return Expression.Lambda<Action<Behaviour>>(Expression.Call(Expression.Convert(p, type), m), p).Compile();
    }

    /// <summary>
    /// A null name matches all of the owner's calls. Skipping entries already cancelled keeps
    /// timedWorkCount from being lowered twice.
    /// </summary>
    public void Cancel(Behaviour b, string? name)
    {
        for (int i = 0; i < timed.Count; i++)
        {
            var t = timed[i];
            if (t.owner == b && !t.cancelled && (name == null || t.name == name))
            {
                t.cancelled = true;
                b.timedWorkCount--;
            }
        }
    }

    /// <summary>
    /// A single call is already marked when it runs, so asking from inside it gives false unless it
    /// was invoked again; a repeating one gives true.
    /// </summary>
    public bool IsInvoking(Behaviour b, string? name)
    {
        for (int i = 0; i < timed.Count; i++)
        {
            var t = timed[i];
            if (t.owner == b && !t.cancelled && (name == null || t.name == name)) return true;
        }
        return false;
    }

    public Coroutine Start(Behaviour b, IEnumerator routine, Coroutine? kept)
    {
        Coroutine c;
        // A handle is reused only once finished and for the same owner, so a running routine is
        // never overwritten.
        if (kept != null && kept.finished && kept.owner == b) { c = kept; c.Rearm(routine); }
        else c = new Coroutine(b, routine);
        // Raised before the inactive check because Finish lowers it again, leaving the count
        // unchanged on that path.
        b.timedWorkCount++;
        if (!b.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the game object '{b.name}' is inactive!");
            Finish(c);
            return c;
        }
        // A handle finished earlier in this frame is still in the list until the sweep.
        if (!c.listed)
        {
            c.listed = true;
            routines.Add(c);
        }
        // A routine that never waits is finished by the time its handle is returned.
        Advance(c);
        return c;
    }

    public void Stop(Coroutine c)
    {
        if (c.finished) return;
        Finish(c);
    }

    public void StopAll(Behaviour b)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].owner == b && !routines[i].finished) Finish(routines[i]);
    }

    private static void Finish(Coroutine c)
    {
        if (c.finished) return;
        c.finished = true;
        c.stack.Clear();
        c.owner.timedWorkCount--;
    }

    /// <summary>Runs due timed calls, then resumes routines whose wait is over.</summary>
    public void Run()
    {
        double time = Time.timeAsDouble, now = time + Slack;
        // The count is fixed first, so calls added by callbacks wait for the next frame, even with
        // no delay.
        int n = timed.Count;
        for (int i = 0; i < n; i++)
        {
            var t = timed[i];
            if (t.cancelled || t.due > now) continue;
            // Rescheduled or ended before the call, so the callback can cancel or invoke itself
            // again and an exception leaves the entry consistent. Stepping from due rather than
            // from the current time avoids drift: due 1.0 with rate 0.5, run at 1.01, gives 1.5.
            if (t.rate > 0) t.due += t.rate;
            else
            {
                t.cancelled = true;
                t.owner.timedWorkCount--;
            }
            if (t.owner.destroyed) continue;
            bool probe = AllocationProbe.Open("timed call", t.owner);
            try { t.call(t.owner); }
            catch (Exception e) { Debug.LogException(e); }
            if (probe) AllocationProbe.Close();
            // With due 1.0 and rate 0.1 in a frame at 1.35, due first becomes 1.1, still past, so
            // it moves to 1.45 and the beats between are dropped.
            if (t.rate > 0 && !t.cancelled && t.due <= now) t.due = time + t.rate; // a long frame does not fire a burst
        }
        int w = 0;
        // Compacts in place and keeps the order in which calls were added.
        for (int r = 0; r < timed.Count; r++)
        {
            var t = timed[r];
            if (t.cancelled)
            {
                // Cleared so that a spare entry does not keep its owner alive.
                t.owner = null!;
                t.call = null!;
                spare.Push(t);
            }
            else timed[w++] = t;
        }
        timed.RemoveRange(w, timed.Count - w);

        int m = routines.Count;
        for (int i = 0; i < m; i++)
        {
            var c = routines[i];
            if (!c.finished && Ready(c)) Advance(c);
        }
        int kept = 0;
        for (int i = 0; i < routines.Count; i++)
        {
            var c = routines[i];
            // Clearing the flag lets Start list a reused handle again; one rearmed before this
            // sweep is no longer finished and keeps its place.
            if (c.finished) c.listed = false;
            else routines[kept++] = c;
        }
        routines.RemoveRange(kept, routines.Count - kept);
    }

    private static bool Ready(Coroutine c)
    {
        // a routine never resumes in the frame it yielded
        if (Time.frameCount <= c.yieldFrame) return false;
        if (c.waitingFor != null)
        {
            if (!c.waitingFor.finished) return false;
            // Advance does not reset this field or until, so a satisfied wait is cleared here, or
            // it would be tested again in place of the next one.
            c.waitingFor = null;
            return true;
        }
        if (c.until != null)
        {
            // False means the predicate threw and Test has already finished the routine.
            if (!Test(c, c.until, out bool v)) return false;
            if (v != c.untilValue) return false;
            c.until = null;
            return true;
        }
        double now = c.realtime ? Time.realtimeSinceStartup : Time.timeAsDouble;
        return now + Slack >= c.resumeAt;
    }

    /// <summary>Runs a wait predicate; one that throws is logged and ends its routine.</summary>
    private static bool Test(Coroutine c, Func<bool> predicate, out bool value)
    {
        try
        {
            value = predicate();
            return true;
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            Finish(c);
            value = false;
            return false;
        }
    }

    private static void Advance(Coroutine c)
    {
        c.yieldFrame = Time.frameCount;
        c.resumeAt = 0;
        // Back to game time, or a game-time wait after a real-time one would be compared with the
        // wrong clock.
        c.realtime = false;
        while (!c.finished && c.stack.Count > 0)
        {
            var top = c.stack.Peek();
            bool moved;
            bool probe = AllocationProbe.Open("routine", top);
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                if (probe) AllocationProbe.Close();
                Debug.LogException(e);
                // An exception in a nested routine ends the enclosing ones too, since they share
                // this stack.
                Finish(c);
                return;
            }
            if (probe) AllocationProbe.Close();
            // Finish has emptied the stack by now, so the Pop below would throw.
            if (c.finished) return; // the routine stopped itself
            if (!moved)
            {
                c.stack.Pop();
                continue; // the enclosing routine goes on in the same frame
            }
            switch (top.Current)
            {
                case null:
                    c.resumeAt = double.MinValue; // next frame
                    return;
                case WaitForSeconds w:
                    c.resumeAt = Time.timeAsDouble + w.seconds;
                    return;
                case WaitForSecondsRealtime w:
                    c.realtime = true;
                    c.resumeAt = Time.realtimeSinceStartup + w.seconds;
                    return;
                case WaitUntil w:
                    // Tested at once: a condition already met costs no frame.
                    if (!Test(c, w.predicate, out bool done)) return;
                    if (done) continue;
                    c.until = w.predicate;
                    c.untilValue = true;
                    return;
                case WaitWhile w:
                    if (!Test(c, w.predicate, out bool waiting)) return;
                    if (!waiting) continue;
                    c.until = w.predicate;
                    c.untilValue = false;
                    return;
                case IEnumerator nested:
                    // Runs on the same handle, starting in this frame; the enclosing routine
                    // resumes when it is popped.
                    c.stack.Push(nested);
                    continue;
                case Coroutine other:
                    if (other.finished) continue;
                    c.waitingFor = other;
                    return;
                default:
                    // Any other yielded value waits one frame, as null does.
                    c.resumeAt = double.MinValue;
                    return;
            }
        }
        if (!c.finished) Finish(c);
    }
}
