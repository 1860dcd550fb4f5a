using System.Runtime.CompilerServices;

namespace Delve.Engine.Tweening;

/// <summary>A running tween; the fluent setters return the same handle. A stale handle (its tween ended) does nothing.</summary>
public readonly struct TweenHandle
{
    internal readonly TweenRunner? runner;
    internal readonly int slot;
    internal readonly int generation;

    internal TweenHandle(TweenRunner runner, int slot, int generation)
    {
        this.runner = runner;
        this.slot = slot;
        this.generation = generation;
    }

    private ref TweenSlot state => ref runner == null ? ref Unsafe.NullRef<TweenSlot>() : ref runner.Find(slot, generation);

    public bool isRunning => !Unsafe.IsNullRef(ref state);

    /// <summary>Waits this many seconds before starting; only before the tween has started.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        ref var s = ref state;
        if (!Unsafe.IsNullRef(ref s) && !s.started) s.elapsed = -(seconds > 0 ? seconds : 0);
        return this;
    }

    public TweenHandle SetEase(Ease ease)
    {
        ref var s = ref state;
        if (!Unsafe.IsNullRef(ref s)) s.ease = ease;
        return this;
    }

    /// <summary>Repeats <paramref name="count"/> times in all (−1 forever; 0 counts as 1); ping-pong plays every other repeat backwards.</summary>
    public TweenHandle SetLoops(int count, bool pingPong = false)
    {
        ref var s = ref state;
        if (Unsafe.IsNullRef(ref s)) return this;
        s.loops = count < 0 ? -1 : Math.Max(1, count);
        s.pingPong = pingPong;
        return this;
    }

    /// <summary>Called every update with the eased progress (0 at the start, 1 at the end; back and elastic curves overshoot).</summary>
    public TweenHandle SetOnUpdate(Action<float> onUpdate)
    {
        ref var s = ref state;
        if (!Unsafe.IsNullRef(ref s)) s.onProgress = onUpdate;
        return this;
    }

    /// <summary>Called once after the last loop (never for endless loops unless cancelled with completion).</summary>
    public TweenHandle SetOnComplete(Action onComplete)
    {
        ref var s = ref state;
        if (!Unsafe.IsNullRef(ref s)) s.onComplete = onComplete;
        return this;
    }

    /// <summary>Runs on unscaled frame time (the engine has no time scale, so both clocks agree today).</summary>
    public TweenHandle SetIgnoreTimeScale(bool ignore)
    {
        ref var s = ref state;
        if (!Unsafe.IsNullRef(ref s)) s.ignoreTimeScale = ignore;
        return this;
    }

    /// <summary>Stops this tween where it stands, without completion.</summary>
    public void Cancel()
    {
        if (isRunning) runner!.Kill(slot);
    }
}
