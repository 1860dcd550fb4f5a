using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Tweening;

internal sealed partial class TweenRunner
{
    // Elapsed times are sums of float frame deltas: a 0.2 s tween at 0.02 s frames ends on the 10th update.
    private const float Slack = 1e-5f;

    /// <summary>Advances every tween by <paramref name="dt"/> seconds (the frame's tween phase).</summary>
    public void Tick(float dt)
    {
        ticking = true;
        try
        {
            // tweens created by callbacks during this pass get their first update next frame
            int n = orderCount;
            for (int r = 0; r < n; r++)
            {
                int i = order[r];
                if (i < 0) continue;
                int generation = slots[i].generation;
                try { Step(i, dt); }
                catch (Exception e)
                {
                    // a throwing update callback would throw every frame: log it once and end the tween
                    Debug.LogException(e);
                    if (slots[i].generation == generation) Kill(i);
                }
            }
        }
        finally { ticking = false; }
        if (holes > 0) Compact();
    }

    private void Step(int i, float dt)
    {
        ref var s = ref slots[i];
        var target = s.target;
        if (target != null && !target.activeInHierarchy)
        {
            // an inactive (or destroyed) target ends its tweens silently
            Kill(i);
            return;
        }
        s.elapsed += s.ignoreTimeScale ? Time.unscaledDeltaTime : dt;
        if (s.elapsed < 0) return; // still in its delay
        if (!s.started)
        {
            s.started = true;
            CaptureStart(ref s);
        }

        bool finished = false;
        float progress;
        if (s.duration <= 0)
        {
            // zero length: one whole loop per update
            progress = 1f;
            if (s.loops > 0 && s.loop + 1 >= s.loops) finished = true;
            else
            {
                int generation = s.generation;
                Apply(ref s, Direction(ref s, 1f));
                s = ref slots[i];
                if (s.generation != generation) return;
                s.loop++;
                s.elapsed = 0;
                progress = 0f;
            }
        }
        else if (s.elapsed + Slack >= s.duration)
        {
            int wraps = Math.Max(1, (int)((s.elapsed + Slack) / s.duration));
            if (s.loops > 0 && s.loop + wraps >= s.loops)
            {
                s.loop = s.loops - 1;
                finished = true;
                progress = 1f;
            }
            else
            {
                s.loop += wraps;
                if (s.loop > 1 << 30) s.loop &= 1; // endless loops keep their ping-pong phase
                s.elapsed = MathF.Max(0, s.elapsed - wraps * s.duration);
                progress = s.elapsed / s.duration;
            }
        }
        else progress = s.elapsed / s.duration;

        if (s.duration > 0 || finished)
        {
            int generation = s.generation;
            float eased = Direction(ref s, progress);
            Apply(ref s, eased);
            // callbacks may end this tween or create others (which can move the slot array)
            s = ref slots[i];
            if (s.generation != generation) return;
            if (s.onProgress != null)
            {
                s.onProgress(eased);
                s = ref slots[i];
                if (s.generation != generation) return;
            }
        }
        if (!finished) return;
        var call = s.call;
        var complete = s.onComplete;
        Kill(i);
        if (call != null) Run(call);
        if (complete != null) Run(complete);
    }

    /// <summary>The eased value for progress p of the current loop; ping-pong plays odd loops backwards.</summary>
    private static float Direction(ref TweenSlot s, float p)
    {
        if (s.pingPong && (s.loop & 1) == 1) p = 1f - p;
        return Easing.Evaluate(s.ease, p);
    }

    /// <summary>Transform tweens start from where the target is when their delay is over.</summary>
    private static void CaptureStart(ref TweenSlot s)
    {
        var t = s.target?.transform;
        if (t == null) return;
        switch (s.kind)
        {
            case TweenKind.Move: s.from = new Vector4(t.position, 0); break;
            case TweenKind.MoveLocal: s.from = new Vector4(t.localPosition, 0); break;
            case TweenKind.MoveLocalY: s.from.X = t.localPosition.Y; break;
            case TweenKind.Scale: s.from = new Vector4(t.localScale, 0); break;
            case TweenKind.Rotate: s.from = new Vector4(t.EulerStartFor(new Vector3(s.to.X, s.to.Y, s.to.Z)), 0); break;
            case TweenKind.RotateTo: s.rotationFrom = t.localRotation; break;
        }
    }

    private static void Apply(ref TweenSlot s, float e)
    {
        var v = s.from + (s.to - s.from) * e;
        switch (s.kind)
        {
            case TweenKind.Move: s.target!.transform.position = Xyz(v); break;
            case TweenKind.MoveLocal: s.target!.transform.localPosition = Xyz(v); break;
            case TweenKind.MoveLocalY:
            {
                var t = s.target!.transform;
                var p = t.localPosition;
                p.Y = v.X;
                t.localPosition = p;
                break;
            }
            case TweenKind.Scale: s.target!.transform.localScale = Xyz(v); break;
            case TweenKind.Rotate: s.target!.transform.localEulerAngles = Xyz(v); break;
            case TweenKind.RotateTo: s.target!.transform.localRotation = Quaternion.Normalize(Quaternion.Slerp(s.rotationFrom, s.rotationTo, e)); break;
            case TweenKind.ValueFloat: s.onFloat?.Invoke(v.X); break;
            case TweenKind.ValueVector: s.onVector?.Invoke(Xyz(v)); break;
            case TweenKind.ValueColor: s.onColor?.Invoke(new Color(v.X, v.Y, v.Z, v.W)); break;
        }
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
}
