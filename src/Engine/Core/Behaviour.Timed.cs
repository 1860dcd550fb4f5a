using System.Collections;

namespace Delve.Engine.Core;

public abstract partial class Behaviour
{
    internal int timedWorkCount;

    /// <summary>Calls the named parameterless method after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Scene.Active.scheduler.Invoke(this, methodName, delay, -1);

    /// <summary>Calls the named method after <paramref name="delay"/> seconds, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) =>
        Scene.Active.scheduler.Invoke(this, methodName, delay, MathF.Max(rate, 0.0001f));

    public void CancelInvoke(string methodName) => Scene.Active.scheduler.Cancel(this, methodName);
    public void CancelInvoke() => Scene.Active.scheduler.Cancel(this, null);
    public bool IsInvoking(string methodName) => Scene.Active.scheduler.IsInvoking(this, methodName);
    public bool IsInvoking() => Scene.Active.scheduler.IsInvoking(this, null);

    /// <summary>Starts a routine; it runs at once up to its first yield, then once per frame after Update.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Scene.Active.scheduler.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) { if (routine != null) Scene.Active.scheduler.Stop(routine); }
    public void StopAllCoroutines() => Scene.Active.scheduler.StopAll(this);

    /// <summary>Deactivation and destruction end every timed call and routine of this behaviour.</summary>
    internal void StopTimedWork()
    {
        if (timedWorkCount == 0) return;
        var s = Scene.Active.scheduler;
        s.Cancel(this, null);
        s.StopAll(this);
    }
}
