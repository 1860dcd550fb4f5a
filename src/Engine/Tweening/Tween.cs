using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Tweening;

/// <summary>
/// The tweening library. Every tween belongs to a target object and runs once per frame after timed
/// calls and routines, on game time. A new tween gets its first update in the next tween phase (a
/// duration of 0 completes there); transform tweens start from where the target is when their delay ends.
/// A tween whose target is deactivated or destroyed ends silently (no completion), at once when the
/// target goes inactive, and at its next update when it was created on an inactive target.
/// Callbacks that throw are logged; a throwing update callback ends its tween.
/// </summary>
public static class Tween
{
    /// <summary>Slots every new scene's runner preallocates; set by <see cref="Init"/>.</summary>
    internal static int capacity { get; private set; } = 1024;

    /// <summary>Prepares room for <paramref name="capacity"/> simultaneous tweens (the game asks for 5000); every later scene's runner starts with it.</summary>
    public static void Init(int capacity)
    {
        Tween.capacity = Math.Max(1, capacity);
        runner.EnsureCapacity(Tween.capacity);
    }

    /// <summary>The tween system of the active scene (each scene gets one when made; replaced if someone unset it).</summary>
    internal static TweenRunner runner
    {
        get
        {
            var scene = Scene.Active;
            if (scene.tweens is TweenRunner r && r.scene == scene) return r;
            r = new TweenRunner(scene, capacity);
            scene.tweens = r;
            return r;
        }
    }

    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static TweenHandle Move(GameObject target, Vector3 to, float duration) => To(TweenKind.Move, target, new Vector4(to, 0), duration);
    public static TweenHandle MoveLocal(GameObject target, Vector3 to, float duration) => To(TweenKind.MoveLocal, target, new Vector4(to, 0), duration);
    public static TweenHandle MoveLocalY(GameObject target, float to, float duration) => To(TweenKind.MoveLocalY, target, new Vector4(to, 0, 0, 0), duration);
    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public static TweenHandle Scale(GameObject target, Vector3 to, float duration) => To(TweenKind.Scale, target, new Vector4(to, 0), duration);

    /// <summary>
    /// Blends the local Euler angles (degrees) towards <paramref name="toEuler"/>, each angle on its own.
    /// It starts from the angles last set through localEulerAngles (so (0, 0, 0) to (0, 360, 0) turns once
    /// round), or, when the rotation was set otherwise, from the current angles taken within 180° of the target.
    /// </summary>
    public static TweenHandle Rotate(GameObject target, Vector3 toEuler, float duration) => To(TweenKind.Rotate, target, new Vector4(toEuler, 0), duration);

    /// <summary>Slerps the local rotation towards <paramref name="to"/>.</summary>
    public static TweenHandle RotateTo(GameObject target, Quaternion to, float duration)
    {
        var h = To(TweenKind.RotateTo, target, default, duration);
        h.runner!.Find(h.slot, h.generation).rotationTo = Quaternion.Normalize(to);
        return h;
    }

    /// <summary>Calls <paramref name="onUpdate"/> every update with the value between the two. A null target is allowed (never cancelled by an object).</summary>
    public static TweenHandle Value(GameObject target, float from, float to, float duration, Action<float> onUpdate)
    {
        var h = runner.Create(TweenKind.ValueFloat, target, duration);
        ref var s = ref h.runner!.Find(h.slot, h.generation);
        s.from = new Vector4(from, 0, 0, 0);
        s.to = new Vector4(to, 0, 0, 0);
        s.onFloat = onUpdate;
        return h;
    }

    public static TweenHandle Value(GameObject target, Vector3 from, Vector3 to, float duration, Action<Vector3> onUpdate)
    {
        var h = runner.Create(TweenKind.ValueVector, target, duration);
        ref var s = ref h.runner!.Find(h.slot, h.generation);
        s.from = new Vector4(from, 0);
        s.to = new Vector4(to, 0);
        s.onVector = onUpdate;
        return h;
    }

    public static TweenHandle Value(GameObject target, Color from, Color to, float duration, Action<Color> onUpdate)
    {
        var h = runner.Create(TweenKind.ValueColor, target, duration);
        ref var s = ref h.runner!.Find(h.slot, h.generation);
        s.from = from.ToVector4();
        s.to = to.ToVector4();
        s.onColor = onUpdate;
        return h;
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> (a tween of nothing); it runs before any on-complete callback.</summary>
    public static TweenHandle DelayedCall(GameObject target, float seconds, Action action)
    {
        var h = runner.Create(TweenKind.Call, target, seconds);
        h.runner!.Find(h.slot, h.generation).call = action;
        return h;
    }

    /// <summary>
    /// Stops every tween of the object where it stands. With <paramref name="callOnComplete"/> their
    /// delayed-call actions and completion callbacks then run (the values do not jump to their ends).
    /// </summary>
    public static void Cancel(GameObject target, bool callOnComplete = false)
    {
        if (target == null || target.tweenHead < 0) return;
        runner.Cancel(target, callOnComplete);
    }

    public static bool IsTweening(GameObject target) => target != null && target.tweenHead >= 0;

    /// <summary>Number of running tweens (delayed ones included) in the active scene.</summary>
    public static int count => Scene.Active.tweens is TweenRunner r ? r.count : 0;

    private static TweenHandle To(TweenKind kind, GameObject target, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var h = runner.Create(kind, target, duration);
        h.runner!.Find(h.slot, h.generation).to = to;
        return h;
    }
}
