using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Tweening;

/// <summary>
/// The tweening library. Every tween belongs to a target object; <see cref="Cancel"/> stops all
/// tweens of one object. Tweens run once per frame after timed calls and routines.
/// CONTRACT STUB: the running implementation replaces the bodies; the signatures stay.
/// </summary>
public static class Tween
{
    /// <summary>Prepares room for <paramref name="capacity"/> simultaneous tweens (the game asks for 5000).</summary>
    public static void Init(int capacity) { }

    public static TweenHandle Move(GameObject target, Vector3 to, float duration) => default;
    public static TweenHandle MoveLocal(GameObject target, Vector3 to, float duration) => default;
    public static TweenHandle MoveLocalY(GameObject target, float to, float duration) => default;
    public static TweenHandle Scale(GameObject target, Vector3 to, float duration) => default;
    /// <summary>Blends the local Euler angles (degrees) towards <paramref name="toEuler"/>.</summary>
    public static TweenHandle Rotate(GameObject target, Vector3 toEuler, float duration) => default;
    /// <summary>Slerps the local rotation towards <paramref name="to"/>.</summary>
    public static TweenHandle RotateTo(GameObject target, Quaternion to, float duration) => default;
    public static TweenHandle Value(GameObject target, float from, float to, float duration, Action<float> onUpdate) => default;
    public static TweenHandle Value(GameObject target, Vector3 from, Vector3 to, float duration, Action<Vector3> onUpdate) => default;
    public static TweenHandle Value(GameObject target, Color from, Color to, float duration, Action<Color> onUpdate) => default;
    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> (a tween of nothing).</summary>
    public static TweenHandle DelayedCall(GameObject target, float seconds, Action action) => default;
    /// <summary>Stops every tween of the object; completion callbacks run only when asked.</summary>
    public static void Cancel(GameObject target, bool callOnComplete = false) { }
    public static bool IsTweening(GameObject target) => false;
    /// <summary>Number of running tweens.</summary>
    public static int count => 0;
}

/// <summary>A running tween; the fluent setters return the same handle. A stale handle does nothing.</summary>
public readonly struct TweenHandle
{
    internal readonly int slot;
    internal readonly int generation;

    internal TweenHandle(int slot, int generation)
    {
        this.slot = slot;
        this.generation = generation;
    }

    public bool isRunning => false;
    public TweenHandle SetDelay(float seconds) => this;
    public TweenHandle SetEase(Ease ease) => this;
    /// <summary>Repeats <paramref name="count"/> times in all (−1 forever); ping-pong plays every other repeat backwards.</summary>
    public TweenHandle SetLoops(int count, bool pingPong = false) => this;
    /// <summary>Called every update with the eased progress 0..1.</summary>
    public TweenHandle SetOnUpdate(Action<float> onUpdate) => this;
    public TweenHandle SetOnComplete(Action onComplete) => this;
    public TweenHandle SetIgnoreTimeScale(bool ignore) => this;
    public void Cancel() { }
}
