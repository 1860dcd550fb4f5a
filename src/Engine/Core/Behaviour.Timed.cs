using System.Collections;

namespace Delve.Engine.Core;

public abstract partial class Behaviour
{
    internal int timedWorkCount;

    private Scheduler scheduler => gameObject.scene.scheduler;

    /// <summary>
    /// Calls the named parameterless method after <paramref name="delay"/> seconds of game time, in the
    /// timed-call phase of the frame. Ignored (with a warning) while the object is inactive.
    /// </summary>
    public void Invoke(string methodName, float delay) => scheduler.Invoke(this, methodName, delay, -1);

    /// <summary>Calls the named method after <paramref name="delay"/> seconds, then every <paramref name="rate"/> seconds (at most once a frame).</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) =>
        scheduler.Invoke(this, methodName, delay, MathF.Max(rate, 0.0001f));

    public void CancelInvoke(string methodName) => scheduler.Cancel(this, methodName);
    public void CancelInvoke() => scheduler.Cancel(this, null);
    public bool IsInvoking(string methodName) => scheduler.IsInvoking(this, methodName);
    public bool IsInvoking() => scheduler.IsInvoking(this, null);

    /// <summary>Starts a routine; it runs at once up to its first yield, then once per frame after Update.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => scheduler.Start(this, routine, null);

    /// <summary>
    /// Starts <paramref name="routine"/> on <paramref name="kept"/> when that is this behaviour's own
    /// finished handle, so a routine started again and again allocates no handle; otherwise on a new
    /// one. Only for a handle nobody else waits on: the old routine's waiters would see it run again.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine, Coroutine? kept) => scheduler.Start(this, routine, kept);
    /// <summary>A finished handle of this behaviour's own, to start routines on later with <see cref="StartCoroutine(IEnumerator, Coroutine?)"/>: made with the owner, a first start in play makes nothing.</summary>
    public Coroutine RoutineHandle() => new(this);

    public void StopCoroutine(Coroutine? routine) { if (routine != null) scheduler.Stop(routine); }
    public void StopAllCoroutines() => scheduler.StopAll(this);

    /// <summary>Deactivation and destruction end every timed call and routine of this behaviour.</summary>
    internal void StopTimedWork()
    {
        if (timedWorkCount == 0) return;
        var s = scheduler;
        s.Cancel(this, null);
        s.StopAll(this);
    }
}
