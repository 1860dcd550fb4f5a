using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Tweening;

/// <summary>One preallocated tween record of the runner; reused once its tween ends.</summary>
internal struct TweenSlot
{
    public int generation;
    public bool alive;
    public bool started;
    public bool pingPong;
    public bool ignoreTimeScale;
    public TweenKind kind;
    public Ease ease;

    public GameObject? target;
    /// <summary>Seconds into the current loop; negative while the delay runs.</summary>
    public float elapsed;
    public float duration;
    /// <summary>Loops in all; −1 forever.</summary>
    public int loops;
    public int loop;

    /// <summary>Start and end values: positions, scales, Euler degrees, colours (r, g, b, a) or a float in X.</summary>
    public Vector4 from, to;
    public Quaternion rotationFrom, rotationTo;

    public Action<float>? onFloat;
    public Action<Vector3>? onVector;
    public Action<Color>? onColor;
    public Action<float>? onProgress;
    public Action? call;
    public Action? onComplete;

    /// <summary>Index in the runner's update order; −1 when not listed.</summary>
    public int orderIndex;
    /// <summary>Neighbours in the list of tweens of the same target (slot indices, −1 at the ends).</summary>
    public int prevOfTarget, nextOfTarget;
}
